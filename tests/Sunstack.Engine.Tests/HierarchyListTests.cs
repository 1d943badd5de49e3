/*
 * Checks that a transform's children and an object's components keep their order as members come
 * and go, and what happens to a walk when its list changes. A walk over children throws, while one
 * over components carries on with those it began with. The first test uses detached objects; the
 * second needs a host, because a destroyed component leaves its list at a step.
 */
namespace Sunstack.Engine.Tests;

public class HierarchyListTests
{
    static string Names(Transform t) => string.Join(",", t.Children.Select(c => c.Name));

    [Fact]
    public void ChildrenKeepTheirOrderThroughAddsAndRemovesAndAWalkOverThemRefusesAChangeUnderIt()
    {
        var parent = new SceneObject("Parent");
        // ToList runs the lazy query once; walking the query again would create the children
        // again.
        var kids = Enumerable.Range(0, 6).Select(i => parent.CreateChild("C" + i)).ToList();
        Assert.Equal("C0,C1,C2,C3,C4,C5", Names(parent.Transform));

        kids[2].Transform.SetParent(null);
        kids[0].Transform.SetParent(null);
        kids[5].Transform.SetParent(kids[1].Transform);
        Assert.Equal("C1,C3,C4", Names(parent.Transform));
        Assert.Equal(3, parent.Transform.ChildCount);
        // Sibling indexes close up after a removal: C4 is now third, after C1 and C3.
        Assert.Equal(2, kids[4].Transform.GetSiblingIndex());
        Assert.Same(kids[3].Transform, parent.Transform.Find("C3"));
        Assert.Null(parent.Transform.Find("C2"));
        Assert.Equal("C5", Names(kids[1].Transform));
        // A lone child leaves and others come: the list goes from one to none to several.
        kids[5].Transform.SetParent(null);
        Assert.Equal(0, kids[1].Transform.ChildCount);
        kids[0].Transform.SetParent(kids[1].Transform);
        kids[5].Transform.SetParent(kids[1].Transform);
        kids[2].Transform.SetParent(kids[1].Transform);
        // New children go to the end, so the order is that of the SetParent calls, not of
        // creation.
        Assert.Equal("C0,C5,C2", Names(kids[1].Transform));
        Assert.Equal(1, kids[5].Transform.GetSiblingIndex());
        Assert.Throws<ArgumentOutOfRangeException>(() => parent.Transform.GetChild(3));
        Assert.Throws<ArgumentOutOfRangeException>(() => parent.Transform.Children[3]);

        Assert.Throws<InvalidOperationException>(() =>
        {
            foreach (var child in parent.Transform.Children) child.SetParent(null);
        });
        // The first pass detached C1 before the walk noticed the change and threw, so only that
        // child is gone.
        Assert.Equal("C3,C4", Names(parent.Transform));
    }

    sealed class Marker : Component
    {
        public int Id;
    }

    [Fact]
    public void ComponentsReadAsTheyAreNowAndADestroyedOneLeavesTheRestInOrder()
    {
        SceneObject o = null!;
        using var host = Fixture.Host(s => o = s.Create("Holder"));
        // Taken while the object has no components, to show that the view follows later additions.
        var view = o.Components;
        var marks = Enumerable.Range(0, 4).Select(i => o.Add(new Marker { Id = i })).ToList();
        Assert.Equal(4, view.Count);
        Assert.Same(marks[3], view[3]);
        Assert.Throws<ArgumentOutOfRangeException>(() => view[4]);

        // A walk sees the components it began with, though one is added on the way.
        int walked = 0;
        foreach (var c in o.Components)
        {
            walked++;
            if (walked == 1) o.Add(new Marker { Id = 9 });
        }
        Assert.Equal(4, walked);

        World.Destroy(marks[1]);
        // Destroy only marks the component for now: the four first markers and the one added
        // during the walk are still listed until the step.
        Assert.Equal(5, o.Components.Count);
        host.Step();
        Assert.Equal(new[] { 0, 2, 3, 9 }, o.Components.OfType<Marker>().Select(m => m.Id));
        // Get returns the first match in list order.
        Assert.Same(marks[0], o.Get<Marker>());
    }
}
