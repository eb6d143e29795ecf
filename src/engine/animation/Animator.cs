namespace Kiroa.Engine.Animation;

/// <summary>
/// Animates its object by a controller: parameters lead from state to state, and the states' clips pose and move the
/// object. Switching the object off sends the layers back to their first states; the parameters stay.
/// </summary>
public sealed class Animator : AnimationPlayer
{
    [Authored]
    private AnimationController? controller;

    [Authored]
    private Avatar? avatar;

    private readonly HashSet<int> reported = [];
    private readonly List<int> usedTriggers = [];
    private LiveLayer[] layers = [];
    private double[] values = [];
    private Vector3? pendingPosition;
    private Quaternion? pendingRotation;

    public AnimationController? Controller
    {
        get => controller;
        set
        {
            if (IsInitialized)
                Reset();
            (controller, IsInitialized) = (value, false);
            Recorder.Discard();
        }
    }

    /// <summary>Which bones are which parts of a body. At first it is the model's.</summary>
    public Avatar? Avatar
    {
        get => Body.Avatar;
        set => Body.Avatar = value;
    }

    /// <summary>Whether root motion moves the object, unless an <see cref="IRootMotionHandler"/> takes it.</summary>
    [Authored]
    public bool ApplyRootMotion { get; set; }

    /// <summary>Whether a blend moves at the mix of its clips' speeds. Otherwise it mixes strides, which keeps feet planted.</summary>
    [Authored]
    public bool LinearVelocityBlending { get; set; }

    /// <summary>Whether a foot on the ground is held there while clips fade into one another.</summary>
    [Authored]
    public bool StabilizeFeet { get; set; }

    /// <summary>Whether layers after the first can shift the hips.</summary>
    [Authored]
    public bool LayersAffectMassCenter { get; set; } = true;

    /// <summary>Bones, inverse kinematics and the look-at.</summary>
    public AnimatedBody Body =>
        field ??= new(this, avatar ?? GetComponentInChildren<ModelClips>(includeInactive: true)?.Avatar);

    public TargetMatcher Targeting => field ??= new(this);
    public AnimationRecorder Recorder => field ??= new(this);

    public bool IsInitialized { get; private set; }

    /// <summary>Whether the running copy of a controller has been built for this animator.</summary>
    public bool HasBoundGraphs => IsInitialized && layers.Length > 0;

    /// <summary>Whether any of the controller's clips travels.</summary>
    public bool HasRootMotion
    {
        get => LayerCount > 0 && field;
        private set;
    }

    public int LayerCount => Layers.Length;

    private protected override IEnumerable<string> ClipNames => controller?.ClipNames ?? [];
    private protected override Dictionary<string, AnimationClip>? SharedClips => controller?.Clips;

    /// <summary>The root motion of the last step, in the world.</summary>
    public Vector3 DeltaPosition { get; private set; }

    public Quaternion DeltaRotation { get; private set; } = Quaternion.Identity;
    public Vector3 Velocity { get; private set; }

    /// <summary>In degrees a second about each axis.</summary>
    public Vector3 AngularVelocity { get; private set; }

    /// <summary>Where the object is; during the root-motion hook, where the step would take it.</summary>
    public Vector3 RootPosition
    {
        get => pendingPosition ?? Transform.Position;
        set => (Transform.Position, pendingPosition) = (value, null);
    }

    public Quaternion RootRotation
    {
        get => pendingRotation ?? Transform.Rotation;
        set => (Transform.Rotation, pendingRotation) = (value, null);
    }

    internal Rig Rig { get; private set; } = new();

    internal LiveLayer[] Layers => IsInitialized ? layers : Initialize();

    public float GetFloat(AnimatorKey parameter) => (float)Get(parameter);

    public int GetInt(AnimatorKey parameter) => (int)Get(parameter);

    public bool GetBool(AnimatorKey parameter) => Get(parameter) != 0;

    public void SetFloat(AnimatorKey parameter, float value) => Set(parameter, value);

    public void SetInt(AnimatorKey parameter, int value) => Set(parameter, value);

    public void SetBool(AnimatorKey parameter, bool value) => Set(parameter, value ? 1 : 0);

    /// <summary>A trigger stays set until a transition uses it.</summary>
    public void SetTrigger(AnimatorKey parameter) => Set(parameter, 1);

    public void ResetTrigger(AnimatorKey parameter) => Set(parameter, 0);

    /// <summary>Moves a float towards a value, so that about two thirds of the way are covered in the damping time.</summary>
    public void SetFloat(AnimatorKey parameter, float value, float dampTime, float deltaTime) =>
        Set(
            parameter,
            dampTime > 0 ? Scalar.Lerp(value, GetFloat(parameter), MathF.Exp(-deltaTime / dampTime)) : value
        );

    /// <summary>
    /// Goes to a state at the next step, on the first layer that has it unless one is given. Without a start (negative
    /// infinity), the state plays from its beginning, or goes on if it is playing already.
    /// </summary>
    public void Play(AnimatorKey state, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Request(state, layer, 0, normalizedTime, inSeconds: false);

    public void PlayInFixedTime(AnimatorKey state, int layer = -1, float seconds = float.NegativeInfinity) =>
        Request(state, layer, 0, seconds, inSeconds: true);

    /// <summary>As <see cref="Play"/>, fading over so many cycles of the state that is left.</summary>
    public void CrossFade(
        AnimatorKey state,
        float duration,
        int layer = -1,
        float normalizedTime = float.NegativeInfinity
    ) => Request(state, layer, duration, normalizedTime, inSeconds: false);

    public void CrossFadeInFixedTime(
        AnimatorKey state,
        float duration,
        int layer = -1,
        float seconds = float.NegativeInfinity
    ) => Request(state, layer, duration, seconds, inSeconds: true);

    public StateProgress GetState(int layer = 0) =>
        LayerAt(layer)?.Current is var (state, cycles, _, _)
            ? new(state.Definition.Name, state.Definition.PathHash, (float)cycles, state.Length, state.Leader?.Clip)
            : default;

    public bool IsInTransition(int layer = 0) => LayerAt(layer) is { IsInTransition: true };

    public void SetLayerWeight(int layer, float weight) =>
        LayerAt(layer)?.Weight = weight > 0 ? MathF.Min(weight, 1) : 0;

    /// <summary>Moves the object by the root motion of the last step.</summary>
    public void ApplyBuiltinRootMotion() =>
        Transform.SetPositionAndRotation(Transform.Position + DeltaPosition, DeltaRotation * Transform.Rotation);

    /// <summary>Puts everything back as it was authored: states, parameters, layer weights and pose.</summary>
    public void Reset()
    {
        foreach (var layer in Layers)
        {
            layer.Stop();
            layer.Weight = layer.Definition.Weight;
        }
        for (var i = 0; i < values.Length; i++)
            values[i] = controller!.Parameters[i].Initial;
        Body.Release();
        Rig.Clear();
        Rig.Apply();
    }

    protected override void OnCreate() => _ = Layers;

    protected override void OnDisable()
    {
        base.OnDisable();
        if (SceneObject.IsActive || !IsInitialized)
            return;
        foreach (var layer in layers)
            layer.Stop(tellBehaviours: !IsBeingDestroyed);
    }

    private protected override void Step(float seconds, List<ClipEvent> events)
    {
        if (Layers is not [_, ..] all)
            return;
        Body.Release();
        if (Recorder.Replay(seconds))
            return;

        // Triggers are cleared after all layers have chosen, so that one can start something in each.
        foreach (var layer in all)
            layer.ChooseState(usedTriggers);
        foreach (var trigger in usedTriggers)
            values[trigger] = 0;
        usedTriggers.Clear();

        var travel = all[0].Advance(seconds, events);
        foreach (var layer in all.AsSpan(1))
            layer.Advance(seconds, events);
        Pose(all);
        Tell(static (behaviour, animator) => behaviour.OnStateUpdate(animator));
        Move(travel, seconds);
        Targeting.Correct();
        RunIKPass(all, seconds);
        Recorder.Record(seconds);
    }

    private LiveLayer[] Initialize()
    {
        (IsInitialized, HasRootMotion, Rig) = (true, false, new());
        _ = Body; // It measures the skeleton, which must still be at rest.
        values = [.. controller?.Parameters.Select(parameter => parameter.Initial) ?? []];
        var clips = (controller?.ClipNames ?? []).ToDictionary(name => name, Bind);
        return layers = [
            .. controller?.Layers.Select(layer => new LiveLayer(this, layer, values, name => clips[name])) ?? [],
        ];
    }

    private BoundClip? Bind(string name)
    {
        if (FindClip(name) is var (clip, top))
        {
            if (clip.HasRootMotion)
                HasRootMotion = true;
            return Rig.Bind(clip, top);
        }
        Log.Error(
            $"The controller \"{controller!.Name}\" needs a clip \"{name}\", which neither the animator nor its model has.",
            this
        );
        return null;
    }

    private void Pose(LiveLayer[] all)
    {
        Rig.Clear();
        var hips =
            !LayersAffectMassCenter && Body[BodyBone.Hips] is { } bone
                ? Rig.Find(bone, AnimatedProperty.Position)
                : null;
        foreach (var layer in all)
        {
            var centre = hips?.Value;
            layer.Blend();
            if (layer != all[0])
                hips?.Force(centre!.Value);
            Rig.EndLayer();
        }
        Rig.Apply();
    }

    private void Move(Travel travel, float seconds)
    {
        var space = layers[0].Current?.State.Leader?.Top.OrNull() ?? Transform;
        var isStill = travel == default || seconds == 0;
        var rate = isStill ? 0 : (Speed == 0 ? 1 : Speed) / seconds;
        DeltaPosition = isStill ? default : space.TransformVector(travel.Offset);
        DeltaRotation = isStill ? Quaternion.Identity : Quaternion.AngleAxis(travel.Yaw, space.Up);
        (Velocity, AngularVelocity) = (DeltaPosition * rate, isStill ? default : space.Up * (travel.Yaw * rate));

        (pendingPosition, pendingRotation) = (Transform.Position + DeltaPosition, DeltaRotation * Transform.Rotation);
        var isTaken = SceneObject.Dispatch<IRootMotionHandler, int>(0, static (handler, _) => handler.OnAnimatorMove());
        (pendingPosition, pendingRotation) = (null, null);
        if (ApplyRootMotion && !isTaken && !isStill)
            ApplyBuiltinRootMotion();
        Tell(static (behaviour, animator) => behaviour.OnStateRootMotion(animator));
    }

    private void RunIKPass(LiveLayer[] all, float seconds)
    {
        Body.BeginPass();
        for (var i = 0; i < all.Length; i++)
            if (all[i].Definition.HasIKPass)
            {
                SceneObject.Dispatch<IInverseKinematicsHandler, int>(
                    i,
                    static (handler, layer) => handler.OnAnimatorIK(layer)
                );
                all[i].Tell(static (behaviour, animator) => behaviour.OnStateInverseKinematics(animator));
            }
        Body.Solve(seconds);
    }

    private void Tell(Action<AnimationStateBehaviour, Animator> hook)
    {
        foreach (var layer in layers)
            layer.Tell(hook);
    }

    private void Request(AnimatorKey state, int layer, float fade, float start, bool inSeconds)
    {
        for (var i = 0; i < LayerCount; i++)
            if ((layer < 0 || layer == i) && layers[i].Definition.IndexOf(state) is >= 0 and var index)
            {
                var fadeSeconds = inSeconds ? fade : fade * (layers[i].Current?.State.Length ?? 0);
                layers[i]
                    .Request(
                        index,
                        fadeSeconds,
                        float.IsFinite(start) ? start / (inSeconds ? layers[i].LengthOf(index) : 1) : null
                    );
                return;
            }
        ReportOnce("state", state);
    }

    private LiveLayer? LayerAt(int layer) => layer >= 0 && layer < LayerCount ? layers[layer] : null;

    private double Get(AnimatorKey parameter) => IndexOf(parameter) is >= 0 and var index ? values[index] : 0;

    private void Set(AnimatorKey parameter, double value)
    {
        if (IndexOf(parameter) is >= 0 and var index && double.IsFinite(value))
            values[index] = value;
    }

    private int IndexOf(AnimatorKey parameter)
    {
        var index = LayerCount > 0 ? controller!.IndexOf(parameter) : -1;
        if (index < 0)
            ReportOnce("parameter", parameter);
        return index;
    }

    private void ReportOnce(string what, AnimatorKey key)
    {
        if (controller is not null && reported.Add(key.Hash))
            Log.Warning($"The controller \"{controller.Name}\" has no {what} {key}.", this);
    }
}
