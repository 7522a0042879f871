using Warline.Server.Tests.Flow;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Warline.Server.Tests.Fixtures;

/// <summary>Finds a <see cref="StoreFactAttribute"/> test as a fact, or as skipped in a class whose server needs the missing cluster.</summary>
public sealed class StoreFactDiscoverer : IXunitTestCaseDiscoverer
{
    private readonly IMessageSink diagnostics;
    private readonly FactDiscoverer facts;

    public StoreFactDiscoverer(IMessageSink diagnosticMessageSink)
    {
        diagnostics = diagnosticMessageSink;
        facts = new FactDiscoverer(diagnosticMessageSink);
    }

    public IEnumerable<IXunitTestCase> Discover(ITestFrameworkDiscoveryOptions discoveryOptions, ITestMethod testMethod, IAttributeInfo factAttribute)
    {
        // The class names its store by the server fixture it asks for.
        var onPostgres = typeof(IClassFixture<PostgresServerFixture>).IsAssignableFrom(testMethod.TestClass.Class.ToRuntimeType());
        if (!onPostgres || TestServer.PostgresAdmin != null) return facts.Discover(discoveryOptions, testMethod, factAttribute);
        return new[]
        {
            new XunitSkippedDataRowTestCase(diagnostics, discoveryOptions.MethodDisplayOrDefault(), discoveryOptions.MethodDisplayOptionsOrDefault(),
                testMethod, PostgresFactAttribute.NoCluster),
        };
    }
}
