/*
 * Checks the actions and conditions that drive an Animator, using a puppet whose simple measures
 * let results be worked out by hand. OnSelf turns a short row into a graph's action list aimed at
 * $Self, and ResultOf runs that list on entering a state and returns the parameter named last.
 * Within a row, time moves through explicit steps of half a second, while the tests of conditions
 * and repeating actions advance whole frames with Step. OnSelf replaces the text "step" wherever
 * it occurs, so no other word in a row may contain it, and a kind needs its colon even without
 * fields.
 */
using Kiroa.Engine.Animation;
using Kiroa.StateMachine;

namespace Kiroa.Tests.StateMachines;

/// <summary>
/// The expected numbers follow from the puppet. Walk covers 2 m in 2 s, so speed 3 gives 3 m/s;
/// Spin turns 90 degrees in 1 s, so a step gives 45. Nod lifts the hips by 1, so half weight gives
/// 1.1 + 0.5 = 1.6. In the first MatchTarget row the root is at z 0.5 and time 0.25 when matching
/// starts; a step covers half the way to 0.75, so x is half of 4, and z is the walk's 1 plus half
/// of the missing 0.5, or 1.25.
/// </summary>
public sealed class AnimatorActionTests : GraphWorld
{
    // Walks 2 m in each cycle of 2 s. Its bones are straight, half a metre each, and its ankles 0.1 m above the ground.
    private const string Puppet = """
        Animator:
          avatar: {}
          controller:
            parameters: { Go: trigger, On: bool, Gear: 4, Pace: 0.5 }
            states: { Walk: { clip: walk, then: { to: Spin, when: Go } }, Spin: { clip: spin }, Blank: }
            layers: { Upper: { ik: true, states: { Rest: , Nod: { clip: nod } } } }
          clips:
            walk: { length: 2, loop: true, keys: { Root: { position: [0, [0, 0, 2]] } } }
            spin: { length: 1, loop: true, keys: { Root: { rotation: [0, [0, 90, 0]] } } }
            nod: { keys: { Hips: { move: { 0: [0, 1, 0] } } } }
        children:
          Root:
            children:
              Hips:
                position: [0, 1.1, 0]
                children:
                  Head: { position: [0, 1, 0] }
                  ThighLeft: { position: [-0.2, 0, 0], children: { ShinLeft: { position: &down [0, -0.5, 0], children: { FootLeft: { position: *down } } } } }
                  ThighRight: { position: [0.2, 0, 0], children: { ShinRight: { position: *down, children: { FootRight: { position: *down } } } } }
                  ArmLeft: { position: [-0.4, 0.7, 0], children: { ForearmLeft: { position: *down, children: { HandLeft: { position: *down } } } } }
                  ArmRight: { position: [0.4, 0.7, 0], children: { ForearmRight: { position: *down, children: { HandRight: { position: *down } } } } }
        """;

    /// <summary>In a row, "step" advances the animator by half a second.</summary>
    [Theory]
    [InlineData("Parameters.SetBool: parameterName: On; Parameters.GetBool: parameterName: On, result: $Bool", "True")]
    [InlineData(
        "Parameters.SetInt: parameterName: Gear, value: 7; Parameters.GetInt: parameterName: Gear, result: $Int",
        "7"
    )]
    [InlineData(
        "Parameters.SetFloat: parameterName: Pace, value: 2; Parameters.GetFloat: parameterName: Pace, result: $Float",
        "2"
    )]
    [InlineData("Parameters.SetTrigger: parameterName: Go; step; GetCurrentClipName: clipName: $String", "spin")]
    [InlineData(
        "Parameters.SetTrigger: parameterName: Go; ResetTrigger: parameterName: Go; step; GetCurrentClipName: clipName: $String",
        "walk"
    )]
    [InlineData(
        "Animator.Play: stateName: Nod, layer: 1; step; GetCurrentClipName: layerIndex: 1, clipName: $String",
        "nod"
    )]
    [InlineData(
        "Animator.Play: stateName: Nod, layer: 1; SetLayerWeight: layer: 1, weight: 0.5; step; GetBodyPosition: bodyPosition: $Vector3",
        "0, 1.6, 0"
    )]
    [InlineData("GetLayerCount: layerCount: $Float", "2")]
    [InlineData("Animator.SetSpeed: speed: 3; Animator.GetSpeed: speed: $Float", "3")]
    [InlineData("Animator.SetSpeed: speed: 3; step; Animator.GetVelocity: velocity: $Vector3", "0, 0, 3")]
    [InlineData("AdvanceAnimator: ; GetDeltaPosition: deltaPosition: $Vector3", "0, 0, 0.01")]
    [InlineData("AdvanceAnimator: mode: FixedDeltaTime; GetDeltaPosition: deltaPosition: $Vector3", "0, 0, 0.017")]
    [InlineData("Animator.Play: stateName: Spin; step; GetDeltaRotation: deltaRotation: $Quaternion", "0, 45, 0")]
    [InlineData("Animator.Play: stateName: Spin; step; Animator.GetAngularVelocity: result: $Vector3", "0, 90, 0")]
    [InlineData("step; ApplyBuiltinRootMotion: ; GetRootPosition: rootPosition: $Vector3", "0, 0, 0")]
    [InlineData(
        "SetApplyRootMotion: applyRootMotion: true; step; GetRootRotation: rootPosition: $Vector3",
        "0, 0, 0.5"
    )]
    [InlineData("SetRootPosition: rootPosition: [1, 0, 0]; GetBodyPosition: bodyPosition: $Vector3", "1, 1.1, 0")]
    [InlineData("SetRootRotation: rootRotation: [0, 30, 0]; GetBodyRotation: bodyRotation: $Quaternion", "0, 30, 0")]
    [InlineData(
        "SetBodyPosition: bodyPosition: [0, 2, 0]; step; GetIKHintPosition: hint: RightKnee, position: $Vector3",
        "0.2, 1.5, 0"
    )]
    [InlineData(
        "SetBodyRotation: bodyRotation: [0, 90, 0]; step; GetIKPosition: goal: LeftHand, position: $Vector3",
        "0, 0.8, 0.4"
    )]
    [InlineData(
        "SetBoneLocalRotation: boneId: ShinLeft, bodyRotation: [90, 0, 0]; step; GetIKPosition: position: $Vector3",
        "-0.2, 0.6, -0.5"
    )]
    [InlineData(
        "SetBoneLocalRotation: boneId: ShinLeft, bodyRotation: [90, 0, 0]; step; GetPivotWeight: pivotWeight: $Float",
        "1"
    )]
    [InlineData("GetBoneTransform: boneId: Head, boneTransform: $SceneObject", "Head (SceneObject)")]
    [InlineData(
        "GetBoneTransform: boneId: Head, boneTransform: $SceneObject; GetBoneTransform: boneId: Jaw, boneTransform: $SceneObject",
        ""
    )]
    [InlineData("SetAvatar: avatar: $Self; GetHumanScale: humanScale: $Float", "1")]
    [InlineData(
        "GetAvatar: result: $Object; SetAvatar: ; SetAvatar: avatar: $Object; GetHumanScale: humanScale: $Float",
        "1.1"
    )]
    [InlineData("GetLeftFeetBottomHeight: bottomHeight: $Float", "0.1")]
    [InlineData("GetRightFeetBottomHeight: bottomHeight: $Float", "0.1")]
    [InlineData("SetFeetPivotActive: feetPivotActive: 0.5; GetPivotPosition: pivotPosition: $Vector3", "0, 0.6, 0")]
    [InlineData("SetFeetPivotActive: feetPivotActive: 0.5; GetGravityWeight: feetPivotActive: $Float", "0.5")]
    [InlineData("SetStabilizeFeet: stabilizeFeet: true; GetStabilizeFeet: stabilizeFeet: $Bool", "True")]
    [InlineData(
        "SetLinearVelocityBlending: linearVelocityBlending: true; GetLinearVelocityBlending: linearVelocityBlending: $Bool",
        "True"
    )]
    [InlineData(
        "SetIKHintPositionWeight: hint: LeftElbow, weight: 0.5; step; GetIKHintPositionWeight: hint: LeftElbow, weight: $Float",
        "0.5"
    )]
    [InlineData(
        "step; SetTarget: avatarTarget: RightHand, targetNormalizedTime: 0.75; GetTargetPosition: targetPosition: $Vector3",
        "0.4, 0.8, 1"
    )]
    [InlineData(
        "Animator.Play: stateName: Spin; step; SetTarget: targetNormalizedTime: 1; GetTargetRotation: targetRotation: $Quaternion",
        "0, 45, 0"
    )]
    [InlineData(
        "SetApplyRootMotion: applyRootMotion: true; step; MatchTarget: matchPosition: [4, 0, 2], positionWeight: 1, targetNormalizedTime: 0.75; step; GetRootPosition: rootPosition: $Vector3",
        "2, 0, 1.25"
    )]
    [InlineData(
        "SetApplyRootMotion: applyRootMotion: true; step; MatchTarget: matchPosition: [4, 0, 0], positionWeight: [0.5, 0, 0], targetNormalizedTime: 1; InterruptMatchTarget: completeMatch: true; step; GetRootPosition: rootPosition: $Vector3",
        "2, 0, 1"
    )]
    [InlineData(
        "step; MatchTarget: matchPosition: 4, positionWeight: 1, targetNormalizedTime: 1; InterruptMatchTarget: ; step; GetRootPosition: rootPosition: $Vector3",
        "0, 0, 0"
    )]
    [InlineData(
        "StartRecording: ; step; step; step; StopRecording: ; step; StartPlayback: ; SetPlaybackTime: playbackTime: 9; GetPlaybackTime: playbackTime: $Float",
        "1"
    )]
    [InlineData("StartPlayback: ; step; Animator.GetVelocity: velocity: $Vector3", "0, 0, 0")]
    [InlineData("StartPlayback: ; Animator.Stop: ; step; Animator.GetVelocity: velocity: $Vector3", "0, 0, 1")]
    public void An_animator_action_has_its_effect(string actions, string result) =>
        Assert.Equal(result, ResultOf(OnSelf(actions), Spawn(Puppet)));

    /// <summary>
    /// The first step brings Walk to 0.5 s of 2 s, or 0.25, and the last adds as much again.
    /// Without useTime, Play ignores the 0.1 and Walk runs on to 0.5; with it, Walk restarts at 0
    /// and reaches 0.25. A fixed time of 1 s is 0.5 of the cycle, so 0.75 follows. CrossFade's 0.4
    /// is a share of Walk's 2 s, so the fade takes 0.8 s and is still running after half a second.
    /// In fixed time it takes 0.4 s and is over, with Spin at 0.2 + 0.5 = 0.7.
    /// </summary>
    [Theory]
    [InlineData("Animator.Play: stateName: Walk, normalizedTime: 0.1", "Walk", 0.5f, false)]
    [InlineData("Animator.Play: stateName: Walk, useTime: true", "Walk", 0.25f, false)]
    [InlineData("PlayInFixedTime: stateName: Walk, useTime: true, fixedTime: 1", "Walk", 0.75f, false)]
    [InlineData("Animator.CrossFade: stateName: Spin, transitionDuration: 0.4", "Spin", 0.5f, true)]
    [InlineData("CrossFadeInFixedTime: stateName: Spin, transitionDuration: 0.4, fixedTime: 0.2", "Spin", 0.7f, false)]
    public void Playing_and_fading_measure_time_as_their_names_say(
        string action,
        string state,
        float time,
        bool isFading
    )
    {
        var animator = Spawn(Puppet).GetComponent<Animator>()!;
        // The whole list runs on entering the state, so the animator has moved by both steps when
        // Do returns.
        var machine = Do(OnSelf($"step; {action}; step; GetPlayingState: result: $Int"), animator.SceneObject);
        // The state's hash is taken from its name with the layer in front, as in "Base.Walk".
        Assert.Equal((NameHash.Of($"Base.{state}"), isFading), (machine.GetInt("Int"), animator.IsInTransition()));
        Assert.Equal(time, animator.GetState().NormalizedTime, 1e-3f);
    }

    /// <summary>
    /// A flag that is left out is expected to be true, so "IsHuman: isHuman: false" fails on this
    /// human puppet.
    /// </summary>
    [Theory]
    [InlineData(
        "HasBoundGraphs: ; HasRootMotion: ; HasTransformHierarchy: ; IsHuman: ; IsInitialized: ; IsOptimizable: ; LayersAffectMassCenter: ",
        true
    )]
    [InlineData("IsInTransition: ; IsInTransition: layerIndex: 1, isInTransition: false", true)]
    [InlineData("IsMatchingTarget: ", false)]
    [InlineData("IsHuman: isHuman: false", false)]
    public void A_condition_compares_a_flag_of_the_objects_own_animator(string conditions, bool holds)
    {
        var puppet = Spawn(Puppet);
        // Starts the fade from Walk to Spin that the IsInTransition row needs on the base layer.
        // Layer 1 has no part in it, so that row expects false there.
        puppet.GetComponent<Animator>()!.SetTrigger("Go");
        Step();
        // Holds advances one more frame, so the fade must last beyond the first.
        Assert.Equal(holds, Holds(OnSelf(conditions), puppet));

        var carrier = new SceneObject();
        puppet.Transform.SetParent(carrier.Transform);
        // The carrier has an animator only on its child, which does not count. Without one of its
        // own no row holds, not even the one that asks for isHuman to be false.
        Assert.False(Holds(OnSelf(conditions), carrier));
    }

    [Fact]
    public void A_repeating_parameter_action_keeps_the_name_that_it_had_at_entry()
    {
        var animator = Spawn(Puppet).GetComponent<Animator>()!;
        // The name has to be set before the machine plays, because the action reads it on entry.
        var machine = Do(
            OnSelf("Parameters.SetFloat: parameterName: $String, value: $Float, everyFame: true"),
            animator.SceneObject,
            graph => graph.SetString("String", "Pace")
        );
        machine.SetString("String", "Gear");
        machine.SetFloat("Float", 8);
        Step();
        // Pace follows the new value, which shows that the value slot is read again in later
        // frames. Gear keeps the 4 from the puppet although String now names it.
        Assert.Equal((8, 4), (animator.GetFloat("Pace"), animator.GetInt("Gear")));
    }

    [Fact]
    public void A_hand_driven_by_a_graph_follows_its_target_and_then_its_position_while_the_head_looks_on()
    {
        // SetIKPosition gets both a target and a position, so the test can see which one counts
        // before and after the target is destroyed. The hint lies far out to the right at shoulder
        // height and decides which way the elbow bends.
        var actions = OnSelf(
            "SetIKPosition: goal: RightHand, target: $SceneObject, position: [0.4, 1.8, 0.6]; SetIKPositionWeight: goal: RightHand, weight: 1; "
                + "SetIKRotation: goal: RightHand, rotation: [0, 45, 0]; SetIKRotationWeight: goal: RightHand, weight: 1; "
                + "SetIKHintPosition: hint: RightElbow, position: [9, 1.8, 0]; SetIKHintPositionWeight: hint: RightElbow, weight: 1; "
                + "SetLookAtPosition: position: [5, 2.1, 0]; SetLookAtWeight: weight: 1, headWeight: 1; "
                + "GetIKPositionWeight: goal: RightHand, weight: $Float, everyFrame: true"
        );
        var graph = Graph($"{Parameters}\nstates: {{ Reaching: {{ do: [{actions}] }} }}");
        // The graph runs on the puppet itself here rather than on a separate host, so $Self needs
        // no setting.
        var puppet = Spawn($"{Puppet}\nSceneObjectRuntime: {{ controller: {graph.Name} }}");
        var (body, machine) = (
            puppet.GetComponent<Animator>()!.Body,
            puppet.GetComponent<SceneObjectStateMachine.SceneObjectRuntime>()!
        );
        // Lies within reach: the shoulder is at (0.4, 1.8, 0), about 0.71 m away, and the arm is 1
        // m long. A point beyond that could not be met exactly.
        var fruit = Spawn("position: [0.7, 2.2, 0.5]");
        machine.SetObject("SceneObject", fruit);

        Step(2);
        Assert.Near(fruit.Transform.Position, body[BodyBone.HandRight]!.Position);
        Assert.Near(new(0, 45, 0), body[BodyBone.HandRight]!.EulerAngles);
        // The head is at height 2.1, the same as the point to look at, so it turns level to the
        // right.
        Assert.Near(Vector3.Right, body[BodyBone.Head]!.Forward);
        // The repeating GetIKPositionWeight has read back the weight set by the graph.
        Assert.Equal(1, machine.GetFloat("Float"));

        fruit.DestroyNow();
        Step();
        // With the target gone, the hand goes to the position given in the same action.
        Assert.Near(new(0.4f, 1.8f, 0.6f), body[BodyBone.HandRight]!.Position);
        // The hand is 0.6 m straight ahead of the shoulder, so the elbow lies halfway, at z 0.3.
        // With an upper arm of 0.5 m it stands off by the root of 0.25 - 0.09, or 0.4, towards the
        // hint: 0.4 + 0.4 = 0.8.
        Assert.Near(new(0.8f, 1.8f, 0.3f), body[BodyBone.ForearmRight]!.Position);
        // Measured after the target is gone, over ten whole frames in which graph, animation and
        // IK all run.
        Assert.Equal(0, Allocated(() => Step(10)));
    }

    /// <summary>Turns "Kind: fields; Kind: fields" into a graph's list, with the puppet as the object of each.</summary>
    private static string OnSelf(string steps) =>
        string.Join(
            ", ",
            steps
                .Replace("step", "AdvanceAnimator: deltaTime: 0.5")
                .Split("; ")
                .Select(step => step.Split(':', 2))
                .Select(parts => $"{parts[0]}: {{ sceneObject: $Self, {parts[1]} }}")
        );
}
