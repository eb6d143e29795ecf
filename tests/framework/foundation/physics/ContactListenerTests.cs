/*
 * Checks the components that pass physics contacts on to subscribers: listeners with an
 * interactable switch, and delegates that filter by layer, tag, trigger or direction. Most tests
 * spawn overlapping colliders at the origin, step the simulation and compare the events heard.
 * Subscribing has to come before the first step, since an enter event is reported only once.
 */
using Kiroa.Engine.Physics;
using Kiroa.Physics;

namespace Kiroa.Tests.Foundation;

public sealed class ContactListenerTests : TestWorld
{
    private const string Gate = "BoxCollider: { isTrigger: true }";

    [Fact]
    public void A_listener_passes_contacts_on_while_it_and_those_above_it_are_interactable()
    {
        var listener = ColliderEventListener.Get(Spawn(Gate));
        var parent = ColliderEventListener.Get(new("Parent"));
        var stays = 0;
        listener.onTriggerStay += _ => stays++;
        Spawn("SphereCollider: {}");
        Step();

        // The parent is not above the listener yet, so its switch has no effect here.
        Assert.True(Hears(() => parent.Interactable = false));
        Assert.False(Hears(() => listener.Interactable = false));
        Assert.True(Hears(() => listener.Interactable = true));
        // Joining a parent that is not interactable silences the listener, although its own switch
        // is still on.
        Assert.False(Hears(() => listener.Transform.SetParent(parent.Transform)));
        Assert.False(Hears(() => parent.Interactable = true));
        Assert.True(Hears(() => listener.Transform.SetParent(null)));
        Assert.False(Hears(listener.OnReturnedToPool));

        bool Hears(Action change)
        {
            change();
            // The count is cleared after the change, so that only contacts from the one step below
            // are judged.
            stays = 0;
            Step();
            return stays == 1;
        }
    }

    /// <summary>
    /// Passing the layer mask or the tag is enough, as the empty mask with a matching tag shows.
    /// While the component is disabled only the tag counts: the same plain sphere that passes in
    /// the first case is refused in the fifth.
    /// </summary>
    [Theory]
    [InlineData("", "SphereCollider: {}", true)]
    [InlineData("targetLayerMask: [Water]", "SphereCollider: {}", false)]
    [InlineData("targetLayerMask: [], targetTag: Player", "{ tag: Player, SphereCollider: {} }", true)]
    [InlineData("enabled: false, targetTag: Player", "{ tag: Player, SphereCollider: {} }", true)]
    [InlineData("enabled: false, targetTag: Player", "SphereCollider: {}", false)]
    [InlineData("ignoreTrigger: true", "SphereCollider: { isTrigger: true }", false)]
    public void A_trigger_delegate_lets_contacts_through_by_layer_or_by_tag(string settings, string visitor, bool heard)
    {
        // Doubled braces stand for single ones in the interpolated text.
        var gate = Spawn($"{{ {Gate}, TriggerDelegate: {{ {settings} }} }}");
        var other = Spawn(visitor).GetComponent<Collider>()!;
        List<(Collider, Collider)> entries = [];
        gate.GetComponent<TriggerDelegate>()!.TriggerEnter += (own, entered) => entries.Add((own, entered));

        Step(2);

        // Two steps but one entry: staying inside is not reported as entering again. The gate's
        // own collider comes first.
        Assert.Equal(heard ? [(gate.GetComponent<Collider>()!, other)] : [], entries);
    }

    [Fact]
    public void A_collision_delegate_without_layers_reports_only_its_tag_even_while_disabled()
    {
        var wall = Spawn(
            "{ BoxCollider: {}, CollisionDelegate: { enabled: false, targetLayerMask: [], targetTag: Player } }"
        );
        List<SceneObject> met = [];
        wall.GetComponent<CollisionDelegate>()!.CollisionEnter += collision => met.Add(collision.SceneObject);
        // This untagged sphere touches the wall too and must be missing from the result.
        Spawn("{ SphereCollider: {}, PhysicsBody: { isKinematic: true } }");
        var player = Spawn("{ tag: Player, SphereCollider: {}, PhysicsBody: { isKinematic: true } }");

        Step(2);

        Assert.Equal([player], met);
    }

    [Fact]
    public void The_2D_listener_and_delegate_hear_2D_contacts()
    {
        var gate = Spawn("{ BoxCollider2D: { isTrigger: true }, TriggerDelegate2D: {} }");
        var visitor = Spawn("CircleCollider2D: {}");
        List<string> heard = [];
        // One component listens on the visitor and the other on the gate, so both sides of a
        // contact are covered.
        Collider2DEventListener.Get(visitor).onTriggerEnter += _ => heard.Add("enter");
        gate.GetComponent<TriggerDelegate2D>()!.TriggerExit += (_, _) => heard.Add("exit");

        Step();
        // At x = 3 the circle is clear of the box, which ends the contact in the next step.
        visitor.Transform.Position = new(3, 0, 0);
        Step();

        Assert.Equal(["enter", "exit"], heard);
    }

    /// <summary>
    /// The gate's turn carries its local Z axis onto world X, the runner's path. Coming from -2, it
    /// passes by leaving at 2 but not by returning to -2. A zero normal defines no sides, so
    /// nothing counts.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 1)]
    [InlineData(1, -2, 0)]
    [InlineData(0, 2, 0)]
    public void A_gate_is_passed_only_by_leaving_on_the_other_side(int normal, float leavesAt, int expected)
    {
        var gate = Spawn(
            $"{{ rotation: [0, 90, 0], {Gate}, TriggerPassDelegate: {{ separationNormal: [0, 0, {normal}] }} }}"
        );
        var passes = 0;
        gate.GetComponent<TriggerPassDelegate>()!.OnTriggerPassed += (_, _) => passes++;
        var runner = Spawn("{ SphereCollider: {}, PhysicsBody: { isKinematic: true } }").Transform;

        foreach (var x in new[] { -2, -0.5f, leavesAt })
        {
            runner.Position = new(x, 0, 0);
            // Stepping at each position lets the entry and the exit be seen as separate contacts.
            Step();
        }

        Assert.Equal(expected, passes);
    }
}
