namespace Warline.Server.Tests.Flow;

/// <summary>The game's calls against the real server on a fresh PostgreSQL database (skipped where test.sh found no cluster).</summary>
public sealed class PostgresFlowTests(PostgresServerFixture fixture) : FlowTests(fixture.Server!), IClassFixture<PostgresServerFixture>;
