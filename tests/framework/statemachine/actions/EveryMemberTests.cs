/*
 * Puts each concrete action and condition type of the library through the same short life twice,
 * first with blank slots and then with its object slots aimed at a real target that is destroyed
 * midway. Live builds and drives the machine, and the log of both lives is judged once at the end
 * against ExpectedError.
 */
using Kiroa.StateMachine;
using Kiroa.StateMachine.Conditions;
using Kiroa.StateMachine.Parameters;

namespace Kiroa.Tests.StateMachines;

/// <summary>Finds every action and condition of the library, so a new one is tested by being there.</summary>
public sealed class EveryMemberTests : GraphWorld
{
    /// <summary>What services rightly log when an action with empty slots calls them.</summary>
    private static string ExpectedError(Type type) =>
        type.Name switch
        {
            "LoadScene" => "There is no scene",
            "Log" when type.Namespace!.EndsWith(".Debugging") => "",
            "GetStoredPrefObject" or "SetStoredPrefObject" => "serializableObject is null",
            "SetParent" => "child of itself",
            "ToggleCollider" => "Target (SceneObject) doesn't have a Collider",
            _ when type.Namespace!.EndsWith(".Input") => "There is no ",
            _ => "no error",
        };

    public static TheoryData<Type> Members =>
        [
            .. typeof(SerializedAction)
                .Assembly.GetTypes()
                .Where(type =>
                    !type.IsAbstract
                    && (
                        type.IsAssignableTo(typeof(SerializedAction))
                        || type.IsAssignableTo(typeof(SerializedCondition))
                    )
                ),
        ];

    [Theory]
    [MemberData(nameof(Members))]
    public void It_survives_default_slots_and_a_target_that_is_destroyed(Type type)
    {
        var blank = DataAsset.Create(type);
        var members = AuthoredMember.Of(type);
        var slots = members.Where(member => member.Type.IsAssignableTo(typeof(AbstractParameter))).ToList();
        // A freshly created member must already hold a parameter in each slot of a concrete type;
        // only slots declared with an abstract type may be null.
        Assert.DoesNotContain(slots, slot => !slot.Type.IsAbstract && slot.Get(blank) is null);
        // Matches these two slot types exactly, so slots of derived types stay blank. A member
        // with sceneObject and everyFrame yields "sceneObject: $Self, everyFrame: true".
        var aimed = slots
            .Where(slot => slot.Type == typeof(SceneObjectParameter) || slot.Type == typeof(ObjectParameter))
            .Select(slot => $"{slot.Key}: $Self")
            .Concat(members.Where(member => member.Key == "everyFrame").Select(_ => "everyFrame: true"));

        Live(type, "", target: null);
        Live(type, string.Join(", ", aimed), new SceneObject("Target"));

        // An empty log passes too: the expected text is tolerated, not demanded.
        Assert.All(TakeLog(), error => Assert.Contains(ExpectedError(type), error));
    }

    private void Live(Type type, string fields, SceneObject? target)
    {
        var step = $"{type.FullName}: {{ {fields} }}";
        var machine = type.IsAssignableTo(typeof(SerializedAction)) ? Do(step, target) : Await(step, target);
        Step(2);
        // The slot still names the destroyed object in the next frames, and Play below enters the
        // state again in that condition.
        target?.DestroyNow();
        Step(2);
        machine.Stop();
        machine.Play();
        Step();
        machine.SceneObject.Destroy();
        Step(2);
    }
}
