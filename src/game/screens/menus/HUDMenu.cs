/*
 * Runs the camp's overlay: it opens the currency, welcome and intro dialogs on activation, leads
 * to the showroom and the options, and manages floating prompts. Prompts come from a pool, are
 * placed in a container outside the menu and follow a transform. Two lists track them, one of the
 * points that have asked for a prompt and one of the prompts spawned, and removal and clean-up
 * must keep both in step.
 */
using Kiroa;
using Kiroa.AssetVerifier.Attributes;
using Wendrel.GameLogic.Minigames;
using Wendrel.GameLogic.Minigames.StateMachine;
using Wendrel.GameLogic.Player;
using Wendrel.GameLogic.World;
using Wendrel.UI.Dialogs;

namespace Wendrel.UI.Menus;

/// <summary>The overlay of the camp. It keeps the prompts that float over whatever can be tapped.</summary>
public sealed class HUDMenu : AbstractPlayerMenu<HUDMenu>, IMinigameTarget
{
    public const string MenuName = "HUD";

    private readonly List<InteractionIconPrompt> spawnedPrompts = [];
    /// <summary>
    /// Filled by AddInteractionPrompt only, to turn away a point that asks twice. A prompt from a
    /// direct call of SpawnInteractionPrompt has no entry here.
    /// </summary>
    private readonly List<Transform> interactionPromptTransforms = [];

    [Authored, VerifyNotNull]
    private SceneObject showRoomButton = null!,
        optionsButton = null!;

    [Authored, VerifyNotNull]
    private InteractionIconPrompt interactionPromptTemplate = null!;

    /// <summary>It lies outside the menu, because the prompts over cages need it during a run.</summary>
    [Authored, VerifyNotNull]
    public InteractionPromptContainer InteractionPromptContainer { get; private set; } = null!;

    public MinigameRuntime? CurrentMinigameRuntime { get; set; }

    public IReadOnlyList<InteractionIconPrompt> InteractionPrompts => spawnedPrompts;

    public override void Activate(Action? onComplete = null)
    {
        base.Activate(onComplete);
        CurrencyDialog.Instance.OrNull()?.Show();
        // The intro waits for the greeting to close, or follows at once for a player who was
        // greeted before. Both dialogs check the player's record, so later activations do not
        // repeat them.
        WelcomeDialog.Instance.Show(() => IntroDialog.Instance.Show(IntroDialog.IntroDialogType.BaseIntro));
    }

    /// <summary>Gives a point a prompt, unless it has one.</summary>
    public void AddInteractionPrompt(Transform transform)
    {
        if (interactionPromptTransforms.Contains(transform))
            return;
        interactionPromptTransforms.Add(transform);
        SpawnInteractionPrompt(transform);
    }

    /// <summary>
    /// Does not check for an existing prompt, so repeated calls give one point several.
    /// AddInteractionPrompt is the way in that prevents this.
    /// </summary>
    public void SpawnInteractionPrompt(Transform transform)
    {
        var prompt = SceneObjectPool
            .Instantiate(interactionPromptTemplate.SceneObject, InteractionPromptContainer.Transform)
            .GetComponent<InteractionIconPrompt>()!;
        spawnedPrompts.Add(prompt);
        prompt.Show(transform, 1);
    }

    public void RemoveInteractionPrompt(Transform transform)
    {
        interactionPromptTransforms.Remove(transform);
        // Going backwards keeps the remaining indices valid: after entry 2 of 4 is removed,
        // entries 1 and 0 are still in their places. The loop does not stop at the first match,
        // since a point may have several prompts.
        for (var i = spawnedPrompts.Count - 1; i >= 0; i--)
            if (spawnedPrompts[i].AttachmentBone == transform)
            {
                Dismiss(spawnedPrompts[i]);
                spawnedPrompts.RemoveAt(i);
            }
    }

    public void CleanUpInteractionPrompts()
    {
        spawnedPrompts.ForEach(Dismiss);
        spawnedPrompts.Clear();
        interactionPromptTransforms.Clear();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        showRoomButton.OnClick(HandleShowRoomButtonClickEvent);
        optionsButton.OnClick(HandleOptionsButtonClickEvent);
    }

    /// <summary>
    /// A prompt may have been destroyed while it was still listed, and is then skipped.
    /// </summary>
    private static void Dismiss(InteractionIconPrompt prompt) =>
        prompt.OrNull()?.TweenOutAndReturnToPool(prompt.SceneObject, null);

    private void HandleShowRoomButtonClickEvent(SceneObject sender)
    {
        // Locks the scene before the shutter starts to close, so that the camp takes no taps
        // during the change.
        LocalPlayer.Instance.SetSceneInteractable(false);
        LeaveFor(ShowroomMenu.SceneName, ShowroomMenu.MenuName);
    }

    private void HandleOptionsButtonClickEvent(SceneObject sender) => OptionsDialog.Instance.Show();
}
