/*
 * Joins the parts of a dinosaur's body: collider, animator, navigation agent, graph runtime and
 * idle sound, all but the sound fetched once in OnCreate. A tap goes to the DinosaurController,
 * which sets itself here when it is constructed and is the way to the record and settings. While
 * the animator plays, OnAnimatorMove turns its root motion into the navigation agent's velocity.
 * SetTrigger speaks to the graph, whereas TriggerAnimation and PlayAnimation speak to the
 * animator; each does nothing if its component is missing.
 */
using Kiroa.Attributes;
using Kiroa.Audio;
using Kiroa.Engine.Animation;
using Kiroa.Engine.Navigation;
using Kiroa.Engine.Physics;
using Kiroa.Engine.Rendering;
using Kiroa.Engine.Widgets;
using Kiroa.SceneObjectStateMachine;
using Kiroa.StateMachine;
using Kiroa.UI.Widgets;
using Wendrel.Camera;
using Wendrel.Input;

namespace Wendrel.GameLogic.Dinosaurs;

/// <summary>A dinosaur's body: tapped to feed it, and walked along its path at the pace of its animation.</summary>
public sealed class DinosaurAgent : AbstractClickableComponent, IRootMotionHandler
{
    private const int TexturedMaterials = 2;

    [Authored]
    private AudioObject? idleAudio;

    private Texture? mainTexture;
    private Collider? cachedCollider;
    private Animator? cachedAnimator;
    private ShadowController? blobShadow;
    private DinosaurController? controller;
    private NavAgent? cachedAgent;
    private SceneObjectRuntime? cachedRuntime;
    private AudioObjectComponent? idleInstance;

    // The graphs name their own triggers, sounds and controllers, so nothing reads these six.
    [Authored, AnimatorParameter(AnimatorParameterType.Trigger)]
    public string? TreatTrigger { get; private set; }

    [Authored, AnimatorParameter(AnimatorParameterType.Trigger)]
    public string? ReactTrigger { get; private set; }

    [Authored]
    public AudioObject? TreatAudio { get; private set; }

    [Authored]
    public AudioObject? ReactAudio { get; private set; }

    [Authored]
    public SceneObjectController? FreeRoamingController { get; private set; }

    [Authored]
    public SceneObjectController? CloseUpController { get; private set; }

    public DinosaurRecord? Record => controller?.Record;
    public DinosaurSettings? Settings => Record?.Settings;
    public SceneObjectRuntime? SceneObjectRuntime => cachedRuntime;

    /// <summary>
    /// Looks again if the shadow found earlier has been destroyed, and finds one that is switched
    /// off too.
    /// </summary>
    public ShadowController? BlobShadow =>
        blobShadow = blobShadow.OrNull() ?? GetComponentInChildren<ShadowController>(includeInactive: true);

    public DinosaurController? Controller
    {
        get => controller;
        set
        {
            // Assigned first, because Settings is read through it. Null, or a kind without a
            // texture, leaves the present skin as it is.
            controller = value;
            if (Settings?.MainTexture.OrNull() is { } texture)
                MainTexture = texture;
        }
    }

    public Texture? MainTexture
    {
        get => mainTexture ??= Skin?.SharedMaterial?.MainTexture;
        set
        {
            mainTexture = value;
            foreach (var material in Skin?.Materials.Take(TexturedMaterials) ?? [])
                material?.MainTexture = value;
        }
    }

    public bool AgentIsInteractable
    {
        // A body without a collider passes the first test, as null is not false, and then the
        // listener alone decides.
        get => cachedCollider.OrNull()?.Enabled != false && WidgetsEventListener.Get(SceneObject).Interactable;
        set
        {
            cachedCollider.OrNull()?.Enabled = value;
            WidgetsEventListener.Get(SceneObject).Interactable = value;
        }
    }

    private SkinnedMeshRenderer? Skin => GetComponentInChildren<SkinnedMeshRenderer>();

    public void SetSceneObjectController(SceneObjectController? graph) =>
        cachedRuntime.OrNull()?.SetController(graph, start: true);

    public void SetTrigger(string? trigger) => cachedRuntime.OrNull()?.SetTrigger(trigger);

    public void TriggerAnimation(string trigger) => cachedAnimator.OrNull()?.SetTrigger(trigger);

    public void PlayAnimation(string name) => cachedAnimator.OrNull()?.Play(name, normalizedTime: 0);

    /// <summary>The eating clips name this event. The close-up graph plays the sound.</summary>
    public void PlayFeedAudio() { }

    public void EnableIdleAudio(bool enable)
    {
        if (!idleAudio.Exists())
            return;
        // Enabling starts the sound once; later rounds pause and continue that same instance.
        // After it has been recycled, idleInstance is null and the next enabling plays a new one.
        if (!enable)
            idleInstance.OrNull()?.Pause();
        else if (idleInstance.Exists())
            idleInstance.Continue();
        else
            (idleInstance = AudioManager.Play(idleAudio, Transform))?.OnRecycled += ForgetIdleInstance;
    }

    public void OnAnimatorMove()
    {
        // A step of 0.05 units in 0.02 seconds becomes a velocity of 2.5. When no time has passed
        // the division is skipped and the velocity stays, but the rotation is still taken over.
        // The position is left to the navigation agent.
        if (Time.DeltaTime > 0)
            cachedAgent.OrNull()?.Velocity = cachedAnimator!.DeltaPosition / Time.DeltaTime;
        Transform.Rotation = cachedAnimator!.RootRotation;
    }

    /// <summary>
    /// A pooled body may be given to another dinosaur, so it must not keep the link to this one.
    /// </summary>
    public void OnReturnedToPool() => controller = null;

    protected override void HandleClickEvent(PointerEventData eventData) => controller?.TryInteraction(this);

    protected override void OnCreate()
    {
        base.OnCreate();
        cachedCollider = GetComponent<Collider>();
        cachedAnimator = GetComponent<Animator>();
        cachedAgent = GetComponent<NavAgent>();
        cachedRuntime = GetComponent<SceneObjectRuntime>();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        EnableIdleAudio(true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EnableIdleAudio(false);
    }

    protected override void OnDestroy()
    {
        // Removing it from the manager also disposes the controller, which frees the record to be
        // spawned again. The manager ignores a controller that it does not list, so the field is
        // cleared here in either case.
        if (controller is not null)
            DinosaurManager.RemoveDinosaur(controller);
        controller = null;
    }

    /// <summary>The pool gives the player to another sound next, which is not ours to pause.</summary>
    private void ForgetIdleInstance(AudioObjectComponent player)
    {
        player.OnRecycled -= ForgetIdleInstance;
        idleInstance = null;
    }
}
