using Warline.Server.Tests.Flow;

namespace Warline.Server.Tests.Server;

/// <summary>The races on PostgreSQL, where several server nodes may share the store.</summary>
public sealed class PostgresRaceTests(PostgresServerFixture fixture) : RaceTests(fixture.Server!), IClassFixture<PostgresServerFixture>;
