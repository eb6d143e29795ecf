using Kiroa.Engine.Physics;
using Kiroa.SceneObjectStateMachine;
using Kiroa.StateMachine;

namespace Kiroa.Tests.StateMachines;

public sealed class ContactActionTests : GraphWorld
{
    public static IEnumerable<object[]> Contacts =>
        from kind in new[] { "Collision", "Trigger" }
        from phase in Enum.GetNames<ContactPhase>()
        from plane in new[] { "", "2D" }
        select new object[] { kind, phase, plane };

    [Theory]
    [MemberData(nameof(Contacts))]
    public void A_visitor_is_noticed_in_the_right_phase(string kind, string phase, string plane)
    {
        var gate = Spawn($"BoxCollider{plane}: {{ isTrigger: {kind is "Trigger"} }}");
        var slot = kind is "Trigger" ? "otherCollider: $Object" : "collision: $Instance";
        var storing = Do($"{kind}{phase}{plane}: {{ sceneObject: $Self, {slot} }}", gate);
        var waiting = Await($"{kind}{phase}{plane}: {{ sceneObject: $Self }}", gate);
        var visitor = Spawn(
            $"{{ name: Visitor, position: [0.8, 0, 0], BoxCollider{plane}: , PhysicsBody{plane}: {{ isKinematic: true }} }}"
        );

        foreach (var now in new[] { ContactPhase.Enter, ContactPhase.Stay, ContactPhase.Exit })
        {
            if (now == ContactPhase.Exit)
                visitor.Transform.Position = new(50, 0, 0);
            Step();
            var isDue = now >= Enum.Parse<ContactPhase>(phase);
            Assert.Equal((isDue ? "Visitor" : null, isDue ? "Passed" : "Waiting"), (Met(storing), StateOf(waiting)));
        }
    }

    [Fact]
    public void Leaving_the_state_ends_the_listening_although_the_slot_has_changed()
    {
        var gate = Spawn("BoxCollider: { isTrigger: true }");
        var machine = Do("TriggerEnter: { sceneObject: $Self, otherCollider: $Object }", gate);
        machine.SetObject("Self", null);
        machine.Stop();
        Spawn("BoxCollider:");
        Step(2);
        Assert.Null(Met(machine));
    }

    [Theory]
    [InlineData("Collider.IsEnabled", "", false)]
    [InlineData("Collider.IsEnabled", "isEnabled: false", true)]
    [InlineData("Collider.IsTrigger", "", true)]
    [InlineData("Collider2D.IsEnabled", "isEnabled: false", false)]
    public void A_collider_is_switched_off_and_tested(string condition, string fields, bool holds)
    {
        var collider = Spawn("BoxCollider: { isTrigger: true }").GetComponent<Collider>();
        void Bind(IParameterSource machine) => machine.SetObject("Object", collider);
        Do("ToggleCollider: { colliderParameter: $Object, enable: false }", prepare: Bind);
        Assert.Equal(holds, Holds($"{condition}: {{ collider: $Object, {fields} }}", prepare: Bind));
    }

    private static string? Met(SceneObjectRuntime machine) =>
        machine.GetInstance("Instance") switch
        {
            Collision collision => collision.Collider.Name,
            Collision2D collision => collision.Collider.Name,
            _ => machine.GetObject("Object")?.Name,
        };
}
