/*
 * Tries the actions that find, change, create, message and destroy scene objects on a small tree
 * that the constructor spawns anew for each test case. Nest is passed as $Self, and its children
 * differ in distance, tag, activity and components so that each search has a wrong candidate to
 * pass over. Results are read from the machine's parameters or from the tree itself, and two
 * private components serve as things to find and as listeners.
 */
using Kiroa.Engine.Rendering;
using Kiroa.StateMachine;

namespace Kiroa.Tests.StateMachines;

public sealed class SceneObjectActionTests : GraphWorld
{
    private const string Self = "sceneObject: $Self";

    private readonly SceneObject nest;

    /// <summary>
    /// Child positions are relative to Nest, which puts Near 2 and Far 5 units away from it. Far is
    /// listed before Near, so taking the first match would not pass for finding the closest, and
    /// Nest bears the tag too, so the search must leave out its own origin.
    /// </summary>
    public SceneObjectActionTests() =>
        nest = Spawn(
            """
            name: Nest
            tag: Player
            position: [1, 2, 3]
            Ear:
            children:
              Far: { tag: Player, position: [5, 0, 0] }
              Near: { tag: Player, position: [2, 0, 0], Ear: }
              Asleep: { active: false, Shell: }
            """
        );

    /// <summary>
    /// A type that no class bears leaves the parameter alone: $Self still holds Nest. Once Nest
    /// loses the tag, FindWithTag moves on to Far, the next in the tree; switching Nest off hides
    /// the children as well, so nothing is found.
    /// </summary>
    [Theory]
    [InlineData($"FindClosestWithTag: {{ {Self}, tag: Player, result: $Object }}", "Near (SceneObject)")]
    [InlineData("FindWithTag: { tag: Player, result: $Object }", "Nest (SceneObject)")]
    [InlineData($"FindChildWithName: {{ {Self}, childName: Far, result: $Object }}", "Far (SceneObject)")]
    [InlineData($"GetComponent: {{ {Self}, type: Ear, result: $Object }}", "Nest (Ear)")]
    [InlineData($"GetComponentInChildren: {{ {Self}, type: Shell, result: $Object }}", "")]
    [InlineData(
        $"GetComponentInChildren: {{ {Self}, type: Shell, includeInactive: true, result: $Object }}",
        "Asleep (Shell)"
    )]
    [InlineData($"GetComponentInChildren: {{ {Self}, type: Unheard, result: $Self }}", "Nest (SceneObject)")]
    [InlineData($"AddComponent: {{ {Self}, type: Shell, result: $Object }}", "Nest (Shell)")]
    [InlineData($"SetName: {{ {Self}, sceneObjectName: Den }}", "Den (SceneObject)")]
    [InlineData(
        $"SceneObject.SetPosition: {{ {Self}, position: 4 }}, SceneObject.GetPosition: {{ {Self}, result: $Vector3 }}",
        "4, 4, 4"
    )]
    [InlineData(
        $"SceneObject.SetRotation: {{ {Self}, rotation: [0, 30, 0] }}, SceneObject.GetRotation: {{ {Self}, result: $Quaternion }}",
        "0, 30, 0"
    )]
    [InlineData(
        $"SetTag: {{ {Self}, tag: Untagged }}, FindWithTag: {{ tag: Player, result: $Object }}",
        "Far (SceneObject)"
    )]
    [InlineData(
        $"SetTag: {{ {Self}, tag: Untagged, includeChildren: true }}, FindWithTag: {{ tag: Player, result: $Object }}",
        ""
    )]
    [InlineData($"SetActive: {{ {Self}, active: false }}, FindWithTag: {{ tag: Player, result: $Object }}", "")]
    public void An_action_reads_or_changes_its_object(string actions, string result) =>
        Assert.Equal(result, ResultOf(actions, nest));

    /// <summary>
    /// Without a position the object lands at world x 0, although its parent stands at 1. Only the
    /// empty reference in the last row counts as open and takes the parent's x of 1.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData(", usePool: true", 0)]
    [InlineData(", position: $", 1)]
    public void A_new_object_takes_its_parents_place_only_when_its_own_is_left_open(string fields, float x)
    {
        // The scale of 3 is there to be overridden: the action gives its own scale, 1 when none is
        // written, in the pooled row too.
        Write("egg.yaml", "scale: 3");
        var machine = Do($"Instantiate: {{ sceneObject: egg, parentObject: $Self, result: $Object{fields} }}", nest);

        var egg = ((SceneObject)machine.GetObject("Object")!).Transform;
        Assert.Equal((nest.Transform, x, 1f), (egg.Parent, egg.Position.X, egg.LocalScale.X));
    }

    /// <summary>
    /// The text joins what Nest and Near heard, in that order, so \"7 \" means that only Nest was
    /// called and \"hi hi\" that both were. Float has no parameter given and sends 0; the Vector3
    /// row leaves both blank.
    /// </summary>
    [Theory]
    [InlineData("SendMessage", "Int", "7 ")]
    [InlineData("BroadcastMessage", "String", "hi hi")]
    [InlineData("SendMessageUpwards", "Float", "0 ")]
    [InlineData("BroadcastMessage", "Vector3", " ")]
    public void A_message_carries_the_argument_of_its_type(string action, string type, string heard)
    {
        Do($"{action}: {{ {Self}, message: Hear, parameterType: {type}, intParameter: 7, stringParameter: hi }}", nest);

        Assert.Equal(heard, string.Join(' ', nest.GetComponentsInChildren<Ear>().Select(ear => ear.Heard)));
    }

    [Fact]
    public void An_object_is_destroyed_when_its_time_is_up()
    {
        Do($"Destroy: {{ {Self}, time: 1 }}", nest);
        // Looks at 0.9 s and again at 1.1 s, on either side of the set time, with room for frames
        // that do not end exactly on it.
        Run(0.9f);
        Assert.True(nest.Exists());
        Run(0.2f);
        Assert.False(nest.Exists());
    }

    [Fact]
    public void A_pooled_object_goes_back_at_once_whatever_its_time()
    {
        var egg = SceneObjectPool.Instantiate(Load<SceneObject>("name: Egg"))!;
        Do($"Destroy: {{ {Self}, usePool: true, time: 5 }}", egg);
        // Checked without a step in between, so neither the 5 s nor even one frame may delay the
        // return.
        Assert.Equal((true, false), (SceneObjectPool.Contains(egg), egg.IsSwitchedOn));
    }

    [Fact]
    public void The_centre_lies_midway_between_the_origin_and_the_far_side_of_the_meshes()
    {
        var mesh = new Mesh();
        // The mesh reaches from 0, 0, 0 to 1, 2, 0. Far stands at 6, 2, 3 in the world, so its far
        // corner is 7, 4, 3, and midway from Nest at 1, 2, 3 lies 4, 3, 3.
        mesh.Set([new() { Position = new(1, 0, 0) }, new() { Position = new(1, 2, 0) }, new()], [0, 1, 2]);
        nest.Transform.Find("Far")!.SceneObject.AddComponent<MeshRenderer>().Mesh = mesh;

        Assert.Equal("4, 3, 3", ResultOf($"GetWorldCenter: {{ {Self}, result: $Vector3 }}", nest));
    }

    private sealed class Shell : Component;

    private sealed class Ear : Component
    {
        public object? Heard { get; private set; }

        /// <summary>
        /// Called by its name from the message field, so renaming it here means changing the test's
        /// text as well.
        /// </summary>
        private void Hear(object argument) => Heard = argument;
    }
}
