using Xunit.Sdk;

namespace Warline.Server.Tests.Fixtures;

/// <summary>
/// A test written once for every store: it runs in each class that derives from its class, and is
/// skipped, saying so, in a class on the PostgreSQL server where test.sh started no cluster.
/// </summary>
[XunitTestCaseDiscoverer("Warline.Server.Tests.Fixtures.StoreFactDiscoverer", "Warline.Server.Tests")]
[AttributeUsage(AttributeTargets.Method)]
public sealed class StoreFactAttribute : FactAttribute
{
}
