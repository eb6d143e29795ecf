/*
 * Checks that members which subscribe to contacts, clicks or gestures release the object they
 * subscribed to, whether the machine is stopped or destroyed. Members supplies the combinations,
 * the single test drives them, and IsHeard looks for subscriptions from outside, using
 * RecognizersOf to reach the private recognizers of a step.
 */
using System.Reflection;
using Kiroa.Engine.Gestures;
using Kiroa.Engine.Physics;
using Kiroa.Physics;
using Kiroa.SceneObjectStateMachine;
using Kiroa.StateMachine;
using Kiroa.UI.Widgets;

namespace Kiroa.Tests.StateMachines;

/// <summary>The members that wait for contacts, clicks and gestures, and what they leave behind.</summary>
public sealed class ListeningTests : GraphWorld
{
    /// <summary>
    /// Builds names from kind, phase and plane, in that order. Phases come from the enum, so a new
    /// one adds four names to test.
    /// </summary>
    private static readonly string[] Contacts =
    [
        .. from kind in new[] { "Collision", "Trigger" }
        from phase in Enum.GetNames<ContactPhase>()
        from plane in new[] { "", "2D" }
        select kind + phase + plane,
    ];

    /// <summary>
    /// Contact names exist both as action and as condition and give four rows each. The others
    /// exist in one form, told by the prefix Get, and give two: GetPanGesture only as an action,
    /// TapGesture only as a condition.
    /// </summary>
    public static IEnumerable<object[]> Members =>
        from member in Contacts
            .Append("IsPointerClicked")
            .Concat(["GetPanGesture", "GetPinchGesture", "SwipeGesture", "TapGesture"])
        from isAction in new[] { true, false }
        where Contacts.Contains(member) || isAction == member.StartsWith("Get")
        from isDestroyed in new[] { false, true }
        select new object[] { member, isAction, isDestroyed };

    [Theory]
    [MemberData(nameof(Members))]
    public void A_member_lets_go_of_what_it_listened_to_when_its_state_or_machine_ends(
        string member,
        bool isAction,
        bool isDestroyed
    )
    {
        var first = Spawn("name: First");
        var fields = member.Contains("Gesture") ? "" : "{ sceneObject: $Self }";
        var machine = isAction ? Do($"{member}: {fields}", first) : Await($"{member}: {fields}", first);
        // Fetched while the state is current, because the same instance is inspected again after
        // the machine has ended.
        var step = isAction
            ? (object)((SerializedState)machine.Runtime!.State!).GetActionAt(0)!
            : ((SerializedTransition)machine.Runtime!.State!.GetTransitionAt(0)).GetConditionAt(0)!;
        Step();
        // Without this check the final one could pass for a member that never listened.
        Assert.True(IsHeard(first, step));

        // The slot now names another object, so the member has to let go of the one it remembers,
        // not the one it would find now.
        machine.SetObject("Self", Spawn("name: Second"));
        if (isDestroyed)
            machine.SceneObject.DestroyNow();
        else
            machine.Stop();
        Step();

        Assert.False(IsHeard(first, step));
    }

    private static bool IsHeard(SceneObject target, object step) =>
        RecognizersOf(step).Any(GestureLayer.IsRegistered)
        || target.GetComponent<WidgetsEventListener>()?.onPointerClick is not null
        || Enum.GetValues<ContactPhase>()
            .Any(phase =>
                target.GetComponent<ColliderEventListener>() is { } listener
                    && (listener.OnCollisionIn(phase) ?? (Delegate?)listener.OnTriggerIn(phase)) is not null
                || target.GetComponent<Collider2DEventListener>() is { } planar
                    && (planar.OnCollisionIn(phase) ?? (Delegate?)planar.OnTriggerIn(phase)) is not null
            );

    /// <summary>Whatever recognizers the member holds, under whatever names.</summary>
    private static IEnumerable<GestureRecognizer> RecognizersOf(object step)
    {
        // Climbs the base types one by one because reflection on a derived type does not return
        // the private fields of its bases.
        for (var type = step.GetType(); type is not null; type = type.BaseType)
            foreach (
                var field in type.GetFields(BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            )
                if (field.GetValue(step) is GestureRecognizer recognizer)
                    yield return recognizer;
    }
}
