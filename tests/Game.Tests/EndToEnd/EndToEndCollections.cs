using Xunit.v3;

namespace Sniper.Tests.EndToEnd;

/// <summary>
/// How the tests are grouped for running side by side. A class marked <see cref="EndToEndAttribute"/> only starts
/// the executable, in a display of its own, and reads what its run left in a folder of its own: it runs beside the
/// other such classes. Tests in this process share its statics (the running application, the game's single
/// instances, the library's lists, one native window): their classes run one at a time, after the end-to-end ones,
/// in the order of their names (<see cref="Sniper.Testing.NameOrder"/>). A class that is marked and also drives an
/// application in this process must not be.
/// </summary>
public sealed class EndToEndCollections(IXunitTestAssembly testAssembly) : TestCollectionFactoryBase(testAssembly)
{
    private readonly CollectionPerClassTestCollectionFactory perClass = new(testAssembly);

    /// <inheritdoc />
    public override string DisplayName => "a collection per class; end-to-end classes in parallel, in-process ones alone";

    /// <inheritdoc />
    protected override IXunitTestCollection GetDefaultTestCollection(Type testClass)
    {
        var collection = perClass.Get(testClass);
        return testClass.IsDefined(typeof(EndToEndAttribute), inherit: false)
            ? collection
            : new XunitTestCollection(TestAssembly, collection.CollectionDefinition, disableParallelization: true,
                collection.TestCollectionDisplayName, collection.UniqueID);
    }
}
