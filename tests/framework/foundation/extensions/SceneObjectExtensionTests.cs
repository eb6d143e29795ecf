/*
 * Builds small object trees from text and checks what the scene object extensions do to them as a
 * whole: walking, searching, layers, colliders, switching, delayed destruction and bounds. Two
 * tests share the Dinosaur tree, whose Tail lies two levels down and whose Saddle is switched off,
 * so a walk that stops early or skips inactive objects gives a different list. Passenger sits on
 * the Tail and records the hooks that reach it.
 */
using Kiroa.Engine.Physics;
using Kiroa.Engine.Rendering;
using Kiroa.Extensions;

namespace Kiroa.Tests.Foundation;

public sealed class SceneObjectExtensionTests : TestWorld
{
    /// <summary>
    /// The text names Passenger by its nested type name, so renaming either class means changing
    /// this string too.
    /// </summary>
    private const string Dinosaur = """
        children:
          Body: { children: { Tail: { BoxCollider: {}, SceneObjectExtensionTests.Passenger: {} } } }
          Saddle: { active: false, BoxCollider: {} }
        """;

    [Fact]
    public void Walks_and_searches_reach_what_is_deep_or_switched_off()
    {
        var dinosaur = Spawn(Dinosaur);
        dinosaur.Name = "Rex";

        dinosaur.SetLayer(9);
        dinosaur.EnableColliders(false);

        List<string> met = [];
        dinosaur.ForEach(each => met.Add($"{each.Name} {each.Layer}"));
        Assert.Equal(["Rex 9", "Body 9", "Tail 9", "Saddle 9"], met);
        Assert.DoesNotContain(dinosaur.GetComponentsInChildren<Collider>(true), collider => collider.Enabled);
        // The search takes part of a name, ignores case and includes the root: Rex and the
        // inactive Saddle hold an "e", Body and Tail don't.
        Assert.Equal(["Rex", "Saddle"], dinosaur.FindChilds("E").Select(found => found.Name));
        Assert.Null(dinosaur.FindChildWithName("Tail"));
        Assert.Same(dinosaur.FindChildWithName("Body/Tail")!.Transform, dinosaur.Transform.FindDeepChild("Tail"));
        Assert.Equal("Tail", dinosaur.GetComponentInChildren(typeof(Collider), includeInactive: false)!.Name);
        // Once inactive objects count, the Saddle one level down wins over the deeper Tail,
        // although ForEach meets the Tail first.
        Assert.Equal("Saddle", dinosaur.GetComponentInChildren(typeof(Collider), includeInactive: true)!.Name);
    }

    [Fact]
    public void A_tree_is_told_before_it_is_switched_or_destroyed()
    {
        var dinosaur = Spawn(Dinosaur);
        dinosaur.Name = "Rex";
        var passenger = dinosaur.GetComponentInChildren<Passenger>()!;

        // Only real changes are announced: the first true and the second false find the tree
        // already in that state and add nothing.
        foreach (var active in new[] { true, false, false, true })
            dinosaur.SetActiveAndNotifyChildren(active);
        SceneObjectExtension.Destroy(dinosaur, delay: 1);

        // "destroyed" is heard before any time has run, so the hook fires on the call and not when
        // the delay ends.
        Assert.Equal(["Rex off, was True", "Rex on, was False", "Rex destroyed"], passenger.Heard);
        Run(0.9f);
        Assert.True(dinosaur.Exists());
        Run(0.2f);
        Assert.False(dinosaur.Exists());
    }

    [Fact]
    public void Local_bounds_stretch_from_the_origin_to_the_meshes_that_show()
    {
        var cart = Spawn(
            """
            position: [100, 0, 0]
            scale: 2
            children:
              Load: { position: [0, 3, 0], MeshRenderer: {} }
              Hidden: { position: [0, 9, 0], MeshRenderer: { enabled: false } }
            """
        );
        var slope = new Mesh();
        slope.Set([Corner(-1, 0), Corner(1, 0), Corner(1, 1)], [0, 1, 2]);
        cart.ForEachComponent<MeshRenderer>(renderer => renderer.Mesh = slope);

        var bounds = cart.GetLocalBounds();

        // Load's mesh spans y 3 to 4 in the cart's space, and stretching to the origin gives 0 to
        // 4, so centre 2 and half-height 2. Hidden would have raised the top to 10. The cart's
        // scale shows only in the world centre, 2 * 2 = 4.
        Assert.Equal((new Vector3(0, 2, 0), new Vector3(1, 2, 0)), (bounds.Center, bounds.Extents));
        Assert.Equal(new(100, 4, 0), cart.GetWorldCenter());

        static Vertex Corner(float x, float y) => new(new(x, y, 0), Color.White, Vector2.Zero);
    }

    private sealed class Passenger : Component
    {
        public List<string> Heard { get; } = [];

        private void OnParentBeingActivated(SceneObject root) => Heard.Add($"{root.Name} on, was {root.IsSwitchedOn}");

        private void OnParentBeingDeactivated(SceneObject root) =>
            Heard.Add($"{root.Name} off, was {root.IsSwitchedOn}");

        private void OnParentBeingDestroyed(SceneObject root) => Heard.Add($"{root.Name} destroyed");
    }
}
