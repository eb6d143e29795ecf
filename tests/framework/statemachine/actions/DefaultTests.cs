/*
 * Checks which values an action or condition holds when a graph names it with an empty field map.
 * Each row pairs a member with the expected text, and DefaultsOf loads a graph with just that
 * member, takes the loaded object out of it and writes the same fields in the same form. The
 * expected text therefore serves twice, as the list of fields to read and as the result to
 * compare. Text turns each value into a string, unwrapping parameter slots on the way. Nothing
 * here plays the machine, so the values are those present after loading.
 */
using System.Globalization;
using System.Numerics;
using Kiroa.StateMachine;
using Kiroa.StateMachine.Parameters;

namespace Kiroa.Tests.StateMachines;

/// <summary>What a member named in a graph without any fields starts from.</summary>
public sealed class DefaultTests : GraphWorld
{
    /// <summary>
    /// A row checks only the fields it names, so a further default is covered by adding "key:
    /// value" to its text. Close relatives can differ and need rows of their own: everyFrame is
    /// True for Math.Lerp but False for Math.LerpUnclamped, and True again for
    /// Vector3.LerpUnclamped. Vectors and colours are written as their components, and rotations as
    /// three Euler angles.
    /// </summary>
    [Theory]
    [InlineData("Actions.SceneObject.Destroy", "usePool: False, time: 0")]
    [InlineData(
        "Actions.SceneObject.Instantiate",
        "position: 0, 0, 0, rotation: 0, 0, 0, localScale: 1, 1, 1, usePool: False"
    )]
    [InlineData("Actions.SceneObject.SetActive", "active: True")]
    [InlineData("Actions.SceneObject.SetInteractable", "interactable: False")]
    [InlineData("Actions.SceneObject.SendMessage", "parameterType: Float")]
    [InlineData("Conditions.Parameter.CompareBool", "parameter: True, equals: True")]
    [InlineData("Conditions.Parameter.CompareColor", "parameterA: 1, 1, 1, 1, parameterB: 1, 1, 1, 1, equals: True")]
    [InlineData("Conditions.Parameter.CompareInt", "comparer: NotEqual")]
    [InlineData("Conditions.Parameter.CompareFloat", "comparer: NotEqual")]
    [InlineData("Conditions.Parameter.CompareString", "comparer: NotEqual")]
    [InlineData("Conditions.Parameter.CompareQuaternion", "parameterA: 0, 0, 0, parameterB: 0, 0, 0, equals: True")]
    [InlineData("Conditions.ExitTime", "time: 0, unscaled: True")]
    [InlineData("Actions.Scene.GetActiveSceneName", "everyFrame: False")]
    [InlineData("Actions.Scene.LoadScene", "mode: Single")]
    [InlineData("Conditions.Scene.IsSceneLoaded", "isLoaded: False")]
    [InlineData("Actions.String.Remove", "count: -1")]
    [InlineData("Actions.String.Substring", "length: -1")]
    [InlineData("Conditions.String.Contains", "contains: True")]
    [InlineData("Conditions.String.EndsWith", "endsWith: True")]
    [InlineData("Conditions.String.StartsWith", "startsWith: True")]
    [InlineData("Conditions.String.IsNullOrEmpty", "isNullOrEmpty: True")]
    [InlineData("Actions.Time.GetDeltaTime", "unscaled: True, everyFrame: False")]
    [InlineData("Actions.Time.GetFixedDeltaTime", "unscaled: True, everyFrame: False")]
    [InlineData("Actions.Time.SetTimeScale", "timeScale: 1, everyFrame: False")]
    [InlineData("Actions.Random.InsideCircle", "radius: 1, everyFrame: False")]
    [InlineData("Actions.Random.InsideSphere", "radius: 1")]
    [InlineData("Actions.Random.OnSphere", "radius: 1")]
    [InlineData("Conditions.UI.IsMenuActive", "active: True")]
    [InlineData("Conditions.UI.IsDialogActive", "active: True")]
    [InlineData("Conditions.UI.IsAnyDialogActive", "active: True")]
    [InlineData(
        "Actions.Tween.TweenFloat",
        "duration: 1, updateMode: EveryFrame, delay: 0, easeType: Linear, pauseOnExit: False, from: False, iterations: 1, loopType: RestartFromBeginning, endValue: 0"
    )]
    [InlineData("Actions.Tween.TweenIntProperty", "endValue: 1")]
    [InlineData("Actions.Tween.TweenColor", "endValue: 1, 1, 1, 1")]
    [InlineData("Actions.Tween.TweenQuaternion", "endValue: 0, 0, 0")]
    [InlineData("Actions.Tween.TweenRotation", "endValue: 0, 0, 0, isRelativ: False, useLocalRotation: False")]
    [InlineData("Actions.Tween.TweenShake", "shakeType: Position, frameMod: 1, isRelativ: False")]
    [InlineData("Actions.Tween.TweenOffset", "endValue: 0, 0, useMax: False")]
    [InlineData("Actions.Transform.GetAngularVelocity", "angleOffset: 0, everyFrame: True")]
    [InlineData("Actions.Transform.GetPosition", "everyFrame: False")]
    [InlineData("Actions.Transform.SetParent", "worldPositionStays: True")]
    [InlineData("Actions.Transform.Rotate", "space: World")]
    [InlineData("Actions.Input.GetMouseButton", "button: 0, everyFrame: False")]
    [InlineData("Actions.Input.GetPointerInputPosition", "onSurface: True")]
    [InlineData("Actions.Input.GetPointerInputPositionDelta", "normalizeToScreenSize: True")]
    [InlineData("Conditions.Input.IsAnyKeyDown", "anyKeyDown: True")]
    [InlineData("Conditions.Input.IsAnyKeyHeldDown", "anyKey: True")]
    [InlineData("Conditions.Input.IsKeyDown", "isDown: True")]
    [InlineData("Conditions.Input.IsMouseButtonUp", "index: 0, isUp: True")]
    [InlineData("Conditions.Gesture.SwipeGesture", "swipeDirection: 0, minimumDistance: 40, allowedVariance: 35")]
    [InlineData(
        "Conditions.Gesture.TapGesture",
        "maxDurationForTapConsideration: 0.5, maxDeltaMovementForTapConsideration: 5"
    )]
    [InlineData("Actions.Audio.PlayAudio", "delay: 0")]
    [InlineData("Actions.Audio.EnableAudio", "enable: True, everyFrame: True")]
    [InlineData("Actions.Navigation.SamplePosition", "areaMask: -1, maxDistance: Infinity")]
    [InlineData("Actions.NavAgent.SamplePathPosition", "areaMask: -1, maxDistance: Infinity")]
    [InlineData("Actions.NavAgent.GetAngularVelocity", "everyFrame: True")]
    [InlineData("Actions.NavAgent.SetAreaMask", "areaMask: 0")]
    [InlineData(
        "Actions.NavAgent.Wander",
        "speed: 3.5, angularSpeed: 120, threshold: 0.5, wanderDistance: 20, turnRate: 2"
    )]
    [InlineData(
        "Actions.NavAgent.UpdateAnimator",
        "forwardParameterName: Forward, forwardDampTime: 0.15, angleParameterName: Angle, angleDampTime: 0.15, angleResponseTime: 0.6, everyFrame: False"
    )]
    [InlineData(
        "Actions.NavAgent.StopAnimator",
        "forwardParameterName: Forward, forwardDampTime: 0.15, angleParameterName: Angle, angleDampTime: 0.15"
    )]
    [InlineData("Conditions.NavAgent.HasPath", "hasPath: True")]
    [InlineData("Conditions.NavAgent.HasReachedTarget", "equals: False")]
    [InlineData("Conditions.NavAgent.PathStatus", "pathStatus: Complete")]
    [InlineData("Conditions.NavAgent.IsTouchingLayers", "isTouchingLayers: True")]
    [InlineData("Actions.Animator.Play", "layer: 0, useTime: False, normalizedTime: 0")]
    [InlineData("Actions.Animator.CrossFade", "layer: -1, transitionDuration: 1, normalizedTime: -Infinity")]
    [InlineData("Actions.Animator.CrossFadeInFixedTime", "layer: -1, transitionDuration: 1, fixedTime: 0")]
    [InlineData("Actions.Animator.SetPlaybackTime", "everyFrame: True")]
    [InlineData("Actions.Animator.AdvanceAnimator", "mode: Parameter, deltaTime: 0.01, everyFrame: False")]
    [InlineData("Actions.Animator.GetCurrentClipName", "layerIndex: 0")]
    [InlineData("Actions.Animator.Parameters.SetBool", "value: True, everyFame: False")]
    [InlineData("Actions.Animator.Parameters.SetFloat", "value: 0")]
    [InlineData("Conditions.Animator.IsInTransition", "isInTransition: True, layerIndex: 0")]
    [InlineData("Conditions.Animator.LayersAffectMassCenter", "layersAffectMassCenter: True")]
    [InlineData("Actions.Math.SmoothDamp", "smoothTime: 1, everyFrame: False")]
    [InlineData("Actions.Math.SmoothDampAngle", "smoothTime: 1, everyFrame: True")]
    [InlineData("Actions.Math.PingPong", "everyFrame: True")]
    [InlineData("Actions.Math.Repeat", "everyFrame: False")]
    [InlineData("Actions.Math.InverseLerp", "everyFrame: True")]
    [InlineData("Actions.Math.Lerp", "everyFrame: True")]
    [InlineData("Actions.Math.LerpUnclamped", "everyFrame: False")]
    [InlineData("Actions.Math.LerpAngle", "everyFrame: True")]
    [InlineData("Actions.Math.MoveTowards", "everyFrame: True")]
    [InlineData("Actions.Math.MoveTowardsAngle", "everyFrame: True")]
    [InlineData("Actions.Math.MathAction", "operation: Add")]
    [InlineData("Conditions.Math.IsPowerOfTwo", "isPowerOfTwo: True")]
    [InlineData("Actions.Vector2.Scale", "everyFrame: True")]
    [InlineData("Actions.Vector2.MoveTowards", "everyFrame: True")]
    [InlineData("Actions.Vector2.Lerp", "everyFrame: True, unscaled: False")]
    [InlineData("Actions.Vector2.SmoothDamp", "everyFrame: True, smoothTime: 0")]
    [InlineData("Actions.Vector2.Add", "everyFrame: False")]
    [InlineData("Actions.Vector3.LerpUnclamped", "everyFrame: True, unscaled: False")]
    [InlineData("Actions.Vector3.RotateTowards", "everyFrame: True")]
    [InlineData("Actions.Vector3.Slerp", "everyFrame: True")]
    [InlineData("Actions.Vector3.SlerpUnclamped", "everyFrame: True")]
    [InlineData("Actions.Vector3.Cross", "everyFrame: False")]
    public void A_member_named_without_fields_starts_from_its_defaults(string member, string defaults) =>
        Assert.Equal(defaults, DefaultsOf(member, defaults));

    /// <summary>The member's fields that <paramref name="expected"/> names, as the loaded graph holds them.</summary>
    private string DefaultsOf(string member, string expected)
    {
        // The prefix decides where the member can stand in a graph: a condition belongs to a
        // transition, an action to a state. A row whose name starts otherwise would be treated as
        // an action.
        var isCondition = member.StartsWith("Conditions.");
        // The full type name is used because short names repeat across families; Lerp, for one,
        // exists under both Math and Vector2.
        var step = $"Kiroa.StateMachine.{member}: {{}}";
        // A condition needs a transition to hang on, and that needs a target, hence the empty
        // state Passed. An action needs only the one state that does it.
        var controller = Graph(
            isCondition
                ? $"states: {{ Waiting: {{ then: {{ to: Passed, when: [{step}] }} }}, Passed: }}"
                : $"states: {{ Working: {{ do: [{step}] }} }}"
        );
        // The name looked up has to match the one written into the graph text above, or there is
        // no node to read from.
        var state = controller.StateMachine!.FindNodeByName(isCondition ? "Waiting" : "Working")!;
        // Index 0 is enough, since the graph was built with a single transition and condition, or
        // a single action. The casts reach the serialized forms, which give access to those
        // entries.
        object loaded = isCondition
            ? ((SerializedTransition)state.GetTransitionAt(0)).GetConditionAt(0)!
            : ((SerializedState)state).GetActionAt(0)!;
        // This makes sure that the name led to the very type the row means. Otherwise the defaults
        // of a namesake in another family could be compared, and might even agree.
        Assert.Equal($"Kiroa.StateMachine.{member}", loaded.GetType().FullName);

        var members = AuthoredMember.Of(loaded.GetType());
        // Splitting at the comma also cuts vectors apart, so only pieces with a colon and a space
        // count as fields. For "position: 0, 0, 0, usePool: False" the pieces are "position: 0",
        // "0", "0" and "usePool: False", which leaves the keys position and usePool. An expected
        // value must therefore not contain a colon followed by a space itself.
        var keys = expected.Split(", ").Where(part => part.Contains(": ")).Select(part => part[..part.IndexOf(':')]);
        // The fields come out in the order of the expected text, so the order within a row does
        // not matter. Keys are matched letter for letter, isRelativ and everyFame included, and
        // Single throws when a key matches no member or more than one.
        return string.Join(
            ", ",
            keys.Select(key => $"{key}: {Text(members.Single(field => field.Key == key).Get(loaded))}")
        );
    }

    /// <summary>
    /// A slot is unwrapped by reading its Value property through reflection and passing the result
    /// in again, so a slot with a float reads the same as a plain float. The when clause on
    /// Quaternion always holds and only gives the Euler angles a name. Whatever has no arm of its
    /// own, such as bool, int and string, is written in the invariant culture, and null becomes an
    /// empty text.
    /// </summary>
    private static string Text(object? value) =>
        value switch
        {
            AbstractParameter slot => Text(slot.GetType().GetProperty("Value")!.GetValue(slot)),
            float number => Numbers(number),
            Vector2 v => Numbers(v.X, v.Y),
            Vector3 v => Numbers(v.X, v.Y, v.Z),
            Quaternion q when q.EulerAngles is var v => Numbers(v.X, v.Y, v.Z),
            Color c => Numbers(c.R, c.G, c.B, c.A),
            Enum e => e.ToString(),
            _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
        };
}
