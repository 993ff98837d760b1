/*
 * Checks that DeferredChildren builds a child on the first Get and puts it in the place where it
 * was declared. Add takes a finished child, while Defer takes a name and a factory and returns the
 * place to pass to Get. PlaceProbe notes its sibling index on creation, which shows whether the
 * child was already in position by then.
 */
using Sniper.Engine;
using Velmora.Standard;

namespace Sniper.Tests.Standard;

public sealed class DeferredChildrenTests
{
    private sealed class PlaceProbe : Behaviour
    {
        /// <summary>
        /// No sibling index is negative, so -1 means that OnCreate has not run.
        /// </summary>
        public int CreatedAt = -1;

        protected override void OnCreate()
        {
            base.OnCreate();
            CreatedAt = Transform.SiblingIndex;
        }
    }

    [Theory]
    [InlineData("C", "A C D")]
    [InlineData("B", "A B D")]
    [InlineData("C B", "A B C D")]
    [InlineData("B C", "A B C D")]
    [InlineData("X C", "A C D")]
    public void A_child_is_built_when_first_asked_for_in_its_place_among_its_siblings_its_creation_waiting_until_it_is_there(string asks, string order)
    {
        using var studio = new StudioTest();
        var parent = StudioTest.Ui("Parent");
        var children = new DeferredChildren();
        var builds = 0;
        children.Add(StudioTest.Ui("A", parent.Transform));
        var places = new Dictionary<string, int>();
        foreach (var name in new[] { "B", "C" })
        {
            places[name] = children.Defer(name, () =>
            {
                builds++;
                var child = StudioTest.Ui(name, parent.Transform);
                child.AddComponent<PlaceProbe>();
                return child;
            });
        }
        // A factory that throws must yield null and stay unbuilt, without stopping the children
        // asked for after it.
        places["X"] = children.Defer("X", () => throw new InvalidOperationException("no child"));
        children.Add(StudioTest.Ui("D", parent.Transform));
        Assert.Equal(0, builds);

        foreach (var ask in asks.Split(' '))
        {
            var child = children.Get(places[ask]);
            // The second Get must return the same object; the count of builds at the end would
            // show a repeated build.
            Assert.Same(child, children.Get(places[ask]));
            if (child is not null)
            {
                Assert.Equal(child.Transform.SiblingIndex, child.GetComponent<PlaceProbe>()!.CreatedAt);
            }
            Assert.Equal(child is not null, children.IsBuilt(places[ask]));
        }
        Assert.Equal(order, string.Join(" ", parent.Transform.Children.Select(c => c.GameObject.Name)));
        Assert.Equal(asks.Split(' ').Count(a => a != "X"), builds);
    }
}
