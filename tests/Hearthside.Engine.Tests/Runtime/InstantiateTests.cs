/*
 * Checks that Instantiate copies a whole object tree and redirects references. A reference to
 * something inside the tree must lead to its copy, while one to an outside object stays as it is.
 * Holder carries the kinds of reference tested, namely an object, a component, an array and a
 * list, and it is also the target of a button's click binding.
 */
using Hearthside.Engine.Runtime;
using Hearthside.Engine.Scene;
using Hearthside.Engine.UI;

namespace Hearthside.Engine.Tests.Runtime;

public sealed class InstantiateTests
{
    private sealed class Holder : ScriptComponent
    {
        public SceneObject? Inside;
        public SceneObject? Outside;
        public Holder? Peer;
        public SceneObject[] Items = Array.Empty<SceneObject>();
        public List<Transform> Points = new();
        public int Woken;
        public int Clicks;

        protected internal override void Awake() => Woken++;

        public void Clicked() => Clicks++;
    }

    [Fact]
    public void Copies_the_tree_and_points_references_inside_it_at_the_copies()
    {
        var rt = new GameRuntime();
        var outside = new SceneObject("outside");
        var root = new SceneObject("prefab");
        var a = new SceneObject("a", root);
        var b = new SceneObject("b", a);
        var holder = root.AddComponent<Holder>();
        var peer = b.AddComponent<Holder>();
        holder.Inside = b;
        holder.Outside = outside;
        holder.Peer = peer;
        holder.Items = new[] { a, outside };
        holder.Points = new List<Transform> { b.Transform };
        var button = a.AddComponent<Button>();
        button.OnClick.Bind(holder, nameof(Holder.Clicked));

        var copy = rt.Instantiate(root);
        var h = copy.GetComponent<Holder>()!;
        var ca = copy.GetChild(0);
        var cb = ca.GetChild(0);
        Assert.Equal("prefab(Clone)", copy.Name);
        Assert.Same(cb, h.Inside);
        Assert.Same(outside, h.Outside);
        Assert.Same(cb.GetComponent<Holder>(), h.Peer);
        // Redirection goes element by element: "a" becomes its copy while "outside" in the same
        // array is kept.
        Assert.Equal(new[] { ca, outside }, h.Items);
        Assert.Same(cb.Transform, Assert.Single(h.Points));
        Assert.Same(b, holder.Inside);
        // The copy takes over the source's count and its own Awake adds one, so a source at 1
        // gives a copy at 2.
        Assert.Equal(holder.Woken + 1, h.Woken);

        // The binding must have moved to the copied holder, so the click counts there and not on
        // the source.
        ca.GetComponent<Button>()!.Click();
        Assert.Equal(1, h.Clicks);
        Assert.Equal(0, holder.Clicks);
    }
}
