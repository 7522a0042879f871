namespace Warline.Server.Tests.Fixtures;

/// <summary>A test that needs the PostgreSQL cluster test.sh starts; skipped, saying so, where there is none.</summary>
public sealed class PostgresFactAttribute : FactAttribute
{
    public const string NoCluster =
        $"no PostgreSQL cluster: {TestServer.PostgresVariable} is not set (test.sh starts one when the postgresql packages are installed)";

    public PostgresFactAttribute()
    {
        if (TestServer.PostgresAdmin == null) Skip = NoCluster;
    }
}
