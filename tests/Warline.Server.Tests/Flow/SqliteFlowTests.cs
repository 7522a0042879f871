namespace Warline.Server.Tests.Flow;

/// <summary>The game's calls against the real server on a real SQLite file.</summary>
public sealed class SqliteFlowTests(SqliteServerFixture fixture) : FlowTests(fixture.Server), IClassFixture<SqliteServerFixture>;
