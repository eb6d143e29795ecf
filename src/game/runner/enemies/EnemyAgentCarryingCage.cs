/*
 * Runs the freeing of a caged dinosaur from a moving vehicle. OnFrame works out whether the player
 * is beside it, and the setter of IsPlayerAgentAdjacent turns each change into showing or hiding
 * the tap prompt and the shared effect. Taps made while adjacent reach BreakChain, which counts
 * down and calls ReleaseCage at zero. Since the vehicle is pooled, LockUp restores the count, the
 * flags and the cage parts for the next use.
 */
using Kiroa;
using Kiroa.AssetVerifier.Attributes;
using Kiroa.Audio;
using Kiroa.Engine.Animation;
using Kiroa.Engine.Widgets;
using Wendrel.GameLogic.Dinosaurs;
using Wendrel.GameLogic.World;
using Wendrel.UI.Menus;

namespace Wendrel.GameLogic.Runner.Agents;

/// <summary>A poacher with a dinosaur in a cage, which a player who drives alongside taps open.</summary>
public sealed class EnemyAgentCarryingCage : EnemyAgent
{
    /// <summary>
    /// In world units, whereas AdjacentLanes is a number of cell widths.
    /// </summary>
    private const float AdjacentHeight = 0.1f;
    private const float AdjacentLanes = 1.25f;

    /// <summary>
    /// Must be above 0: with 0, BreakChain would return at once and the cage could not be tapped
    /// open.
    /// </summary>
    [Authored, VerifyGreater(0)]
    private int requiredUnlockTaps = 5;

    [Authored, VerifyNotNull]
    private InteractionIconPrompt? iconTemplate;

    [Authored, VerifyNotNull]
    private Transform? iconAttachmentTransform;

    [Authored, VerifyNotNull]
    private SceneObject? cage;

    [Authored]
    private SceneObject? chain1;

    [Authored]
    private SceneObject? chain2;

    [Authored]
    private SceneObject? chain3;

    [Authored]
    private float chainAnimationClipLength = 0.15f;

    [Authored]
    private float cageAnimationClipLength = 1;

    [Authored]
    private AudioObject? chainBreakSFX;

    [Authored]
    private AudioObject? releaseCageSFX;

    [Authored]
    private AgentsAdjacentEffect? adjacentEffect;

    /// <summary>
    /// Runs from requiredUnlockTaps down to 0. Taps at 0 are ignored, so tapping releases the cage
    /// only once per use.
    /// </summary>
    private int remainingUnlockTaps;
    private InteractionIconPrompt? iconPrompt;
    private AgentsAdjacentEffect? spawnedAdjacentEffect;

    public bool IsCageReleased { get; private set; }
    public DinosaurSettings? DinoBeingCarried { get; set; }
    public bool AgentIsDead { get; private set; }

    public bool IsPlayerAgentAdjacent
    {
        get;
        set
        {
            // OnFrame assigns in each frame, so without this check the effect would be torn down
            // and spawned again every time. The handlers run before the field is written and would
            // still read the old value from the property.
            if (field == value)
                return;
            PlayerAdjacencyChangedEvent(value);
            field = value;
        }
    }

    public void PlayerAdjacencyChangedEvent(bool isAdjacent)
    {
        HandleIconPrompt(isAdjacent);
        HandleAgentsAdjacentEffects(isAdjacent);
    }

    public void BreakChain()
    {
        if (remainingUnlockTaps == 0)
            return;
        var remaining = --remainingUnlockTaps;
        // Only the last three taps before the release break a chain. With 5 required, the first
        // leaves 4 and just updates the prompt, the next three leave 3, 2 and 1 and break chain3,
        // chain2 and chain1, and the fifth opens the cage.
        if (remaining is >= 1 and <= 3)
        {
            var chain = remaining switch
            {
                1 => chain1,
                2 => chain2,
                _ => chain3,
            };
            Animator.SetTrigger($"BreakChain{remaining}");
            // The chain stays visible until its breaking clip has had time to play.
            After(chainAnimationClipLength, () => chain?.SetActive(false));
        }
        iconPrompt.OrNull()?.SetAmount(remaining);
        Play(chainBreakSFX);
        if (remaining == 0)
            ReleaseCage();
    }

    public void ReleaseCage()
    {
        Animator.SetTrigger("ReleaseCage");
        After(cageAnimationClipLength, () => cage?.SetActive(false));
        if (DinoBeingCarried.Exists())
            RunnerManager.Instance.ScoreModule?.TrackCaughtDinosaur(DinoBeingCarried);
        // Makes the next OnFrame report no adjacency, which also ends the shared effect.
        IsCageReleased = true;
        Play(releaseCageSFX);
        SpeedBoost = GameSettings.Instance.EnemyWithCageFleeingSpeed;
        CleanUpIconPrompt();
    }

    /// <summary>
    /// The prompt is spawned once and then tweened in and out, so its count survives the player
    /// falling back. A newly spawned one would show the full number of taps again.
    /// </summary>
    public void HandleIconPrompt(bool isAdjacent)
    {
        if (!iconPrompt.Exists())
            iconPrompt = isAdjacent ? SpawnIconPrompt() : null;
        else if (isAdjacent)
            iconPrompt.Tween?.TweenIn();
        else
            iconPrompt.Tween?.TweenOut();
    }

    public void HandleAgentsAdjacentEffects(bool isAdjacent)
    {
        // An effect that has gone back to the pool by itself may be another enemy's by now.
        if (spawnedAdjacentEffect.OrNull()?.Enemy == this)
            spawnedAdjacentEffect!.CleanUp();
        spawnedAdjacentEffect = isAdjacent
            ? SceneObjectPool.Instantiate(adjacentEffect?.SceneObject)?.GetComponent<AgentsAdjacentEffect>()
            : null;
        spawnedAdjacentEffect?.Initialize(RunnerManager.Instance.PlayerController?.Agent, this);
    }

    public void CleanUpIconPrompt()
    {
        SceneObjectPool.ReturnToPool(iconPrompt?.SceneObject);
        iconPrompt = null;
    }

    public override void Death(Action? onCrashAnimationComplete)
    {
        // Set first, so that OnFrame cannot make the vehicle adjacent again while the crash plays.
        AgentIsDead = true;
        base.Death(onCrashAnimationComplete);
        IsPlayerAgentAdjacent = false;
        iconPrompt.OrNull()?.Hide();
    }

    public override void OnReturnedToPool()
    {
        // Goes before LockUp, whose reset of the adjacency would otherwise start to tween out a
        // prompt that is about to be pooled.
        CleanUpIconPrompt();
        SpeedBoost = 1;
        LockUp();
        base.OnReturnedToPool();
    }

    protected override void HandleClickEvent(PointerEventData eventData)
    {
        if (IsPlayerAgentAdjacent)
            BreakChain();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        LockUp();
    }

    /// <summary>
    /// With cells 2 units wide, the player counts as beside the vehicle up to 2.5 units to either
    /// side and 0.1 up or down.
    /// </summary>
    protected override void OnFrame() =>
        IsPlayerAgentAdjacent =
            !AgentIsDead
            && !IsCageReleased
            && RunnerManager.Instance is { IsInitialized: true, PlayerPosition: { } player }
            && MathF.Abs(player.Y - Transform.Position.Y) <= AdjacentHeight
            && MathF.Abs(player.X - Transform.Position.X) <= AdjacentLanes * GameSettings.CellSize.X;

    private void LockUp()
    {
        remainingUnlockTaps = requiredUnlockTaps;
        // The adjacency is reset through its setter, so a vehicle that is still adjacent also
        // gives up its effect here.
        IsCageReleased = IsPlayerAgentAdjacent = AgentIsDead = false;
        foreach (var part in (ReadOnlySpan<SceneObject?>)[cage, chain1, chain2, chain3])
            part?.SetActive(true);
    }

    private InteractionIconPrompt? SpawnIconPrompt()
    {
        var container = HUDMenu.Instance.OrNull()?.InteractionPromptContainer?.Transform;
        var prompt = SceneObjectPool
            .Instantiate(iconTemplate?.SceneObject, container, Vector3.Zero, Quaternion.Identity)
            ?.GetComponent<InteractionIconPrompt>();
        prompt?.Show(iconAttachmentTransform, requiredUnlockTaps);
        return prompt;
    }
}
