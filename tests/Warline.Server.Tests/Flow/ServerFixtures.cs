using Warline.Server.Tests.Fixtures;

namespace Warline.Server.Tests.Flow;

/// <summary>One server on a SQLite file, shared by the tests of a class.</summary>
public sealed class SqliteServerFixture : IAsyncLifetime
{
    public TestServer Server { get; private set; } = null!;

    public async Task InitializeAsync() => Server = await TestServer.StartSqliteAsync();

    public async Task DisposeAsync() => await Server.DisposeAsync();
}

/// <summary>One server on a fresh PostgreSQL database, when test.sh has a cluster running.</summary>
public sealed class PostgresServerFixture : IAsyncLifetime
{
    public TestServer? Server { get; private set; }

    public async Task InitializeAsync()
    {
        if (TestServer.PostgresAdmin != null) Server = await TestServer.StartPostgresAsync();
    }

    public async Task DisposeAsync()
    {
        if (Server != null) await Server.DisposeAsync();
    }
}
