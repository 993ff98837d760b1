using Xunit.Sdk;
using Xunit.v3;

namespace Sniper.Testing;

/// <summary>
/// Runs test collections, classes, methods and cases in the order of their names. The library's own order follows
/// unique IDs, which are worked out from the test assembly's path, so a checkout in another folder ran the tests
/// that share this process's statics in another order than a developer's clone: a test that leaned on what an
/// earlier one left could pass in one and fail in the other. By name, every checkout runs them alike.
/// </summary>
public sealed class NameOrder : ITestCollectionOrderer, ITestClassOrderer, ITestMethodOrderer, ITestCaseOrderer
{
    /// <inheritdoc />
    public IReadOnlyCollection<TTestCollection> OrderTestCollections<TTestCollection>(IReadOnlyCollection<TTestCollection> testCollections)
        where TTestCollection : ITestCollection =>
        testCollections.OrderBy(c => NameOf(c), StringComparer.Ordinal).ThenBy(c => c.TestCollectionDisplayName, StringComparer.Ordinal).ToArray();

    /// <inheritdoc />
    public IReadOnlyCollection<TTestClass?> OrderTestClasses<TTestClass>(IReadOnlyCollection<TTestClass?> testClasses)
        where TTestClass : ITestClass =>
        testClasses.OrderBy(c => c?.TestClassName, StringComparer.Ordinal).ToArray();

    /// <inheritdoc />
    public IReadOnlyCollection<TTestMethod?> OrderTestMethods<TTestMethod>(IReadOnlyCollection<TTestMethod?> testMethods)
        where TTestMethod : ITestMethod =>
        testMethods.OrderBy(m => m?.MethodName, StringComparer.Ordinal).ToArray();

    /// <inheritdoc />
    public IReadOnlyCollection<TTestCase> OrderTestCases<TTestCase>(IReadOnlyCollection<TTestCase> testCases)
        where TTestCase : notnull, ITestCase =>
        testCases.OrderBy(c => c.TestClassName, StringComparer.Ordinal)
            .ThenBy(c => c.TestMethodName, StringComparer.Ordinal)
            .ThenBy(c => c.TestCaseDisplayName, StringComparer.Ordinal)
            .ToArray();

    // A collection made for one class is named after the class and an ID worked out from the assembly's path.
    private static string NameOf(ITestCollection collection)
    {
        var name = collection.TestCollectionDisplayName;
        var id = name.IndexOf(" (id: ", StringComparison.Ordinal);
        return id < 0 ? name : name[..id];
    }
}
