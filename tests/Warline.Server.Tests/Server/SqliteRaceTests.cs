using Warline.Server.Tests.Flow;

namespace Warline.Server.Tests.Server;

/// <summary>The races on a SQLite file.</summary>
public sealed class SqliteRaceTests(SqliteServerFixture fixture) : RaceTests(fixture.Server), IClassFixture<SqliteServerFixture>;
