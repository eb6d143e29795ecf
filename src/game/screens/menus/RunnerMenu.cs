/*
 * Shows a run's hearts, score, modifier, driver and mission while it is enabled. OnEnable takes
 * the present state from the runner and subscribes to health and mission events, OnFrame polls the
 * score, and OnDisable undoes the subscriptions and gives the hearts renderer back to its pool.
 * Mission cards come from a pool, too, and are tied to a quest controller, which they then follow
 * without the menu. Leaving goes through HandOver with the back trigger.
 */
using Kiroa;
using Kiroa.AssetVerifier.Attributes;
using Kiroa.Audio;
using Kiroa.Engine.Particles;
using Kiroa.Engine.Widgets;
using Kiroa.EventSystems;
using Kiroa.UI.Transition;
using Wendrel.GameLogic.BaseUpgrades;
using Wendrel.GameLogic.Quests;
using Wendrel.GameLogic.Quests.Events;
using Wendrel.GameLogic.Runner;
using Wendrel.GameLogic.Runner.Agents;
using Wendrel.UI.Dialogs;

namespace Wendrel.UI.Menus;

/// <summary>The overlay of a run: hearts, score, driver and mission. It only reads the runner's state.</summary>
public sealed class RunnerMenu : AbstractMenuSingleton<RunnerMenu>
{
    [Authored, VerifyNotNull]
    private SceneObject exitButton = null!;

    [Authored, VerifyNotNull]
    private Text scoreLabel = null!,
        modifierLabel = null!;

    [Authored, VerifyNotEmpty, VerifyContiguous]
    private List<Image> heartImages = [];

    [Authored]
    private SceneObject? lifeLostEffect,
        lifeGainedEffect;

    [Authored, VerifyNotNull]
    private Image characterImage = null!;

    [Authored, VerifyNotNull]
    private SceneObject questDisplayTemplate = null!;

    [Authored]
    private SceneObject? uiSpeedUpVFX;

    [Authored, VerifyNotNull]
    private AudioObject missionSucceededAudio = null!;

    /// <summary>
    /// Borrowed from the pool between OnEnable and OnDisable; while it is null, SetLifes does
    /// nothing.
    /// </summary>
    private LifeHeartRenderer? heartsRenderer;
    /// <summary>
    /// Kept from OnEnable so that OnDisable unsubscribes from the very controller it subscribed to,
    /// even if the runner has another by then.
    /// </summary>
    private PlayerController? playerController;
    private RunnerQuestDisplay? questDisplayInstance;

    /// <summary>Where points fly to.</summary>
    public RectTransform ScorePosition => scoreLabel.RectTransform;

    protected override SceneObject EscapeButton => exitButton;

    public void PlaySpeedUpVFX() => uiSpeedUpVFX.OrNull()?.GetComponentInChildren<ParticleSystem>()?.Play();

    public void SetLifes(int lifes) => heartsRenderer?.SetLifes(lifes);

    /// <summary>Brings in a display for the mission, which leaves by itself when the mission has succeeded.</summary>
    public void UpdateActiveQuest(QuestController? questController)
    {
        if (questController is null)
            return;
        // The inactive template marks the place: the card is created at its world position, and
        // takes over its anchored position once it hangs under this menu.
        var template = (RectTransform)questDisplayTemplate.Transform;
        var display = SceneObjectPool.Instantiate(questDisplayTemplate, Transform, template.Position);
        display.SetActive(true);
        display.Transform.SiblingIndex = 0;
        questDisplayInstance = display.GetComponent<RunnerQuestDisplay>()!;
        questDisplayInstance.cachedRectTransform.AnchoredPosition3D = template.AnchoredPosition3D;
        questController.AddView(questDisplayInstance);
        questDisplayInstance.TweenIn(null);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Listed before there is a mission display, whose transitions the menu must not wait for.
        _ = Transitions;
        questDisplayTemplate.SetActive(false);
        exitButton.OnClick(HandleExitButtonClickEvent);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        var runner = RunnerManager.Instance;
        // The renderer starts at 0 lives and must exist before SetLifes below, which would
        // otherwise drop the player's health silently.
        heartsRenderer = ObjectPoolManager.CreateObject<LifeHeartRenderer>(hearts =>
            hearts.Initialize(heartImages, 0, lifeLostEffect, lifeGainedEffect)
        );
        if ((playerController = runner.PlayerController) is not null)
        {
            SetLifes(playerController.Health);
            playerController.OnHealthChanged += SetLifes;
        }
        EventSystem.Instance.AddListener<QuestStarted>(HandleQuestStartedEvent);
        EventSystem.Instance.AddListener<QuestSucceeded>(HandleQuestSucceeded);
        modifierLabel.Content = BaseUpgradeManager.Instance.TotalScoreModifierText;
        CurrencyDialog.Instance.Show();
        // The event of a mission that began before the menu was enabled went unheard here, so the
        // mission is fetched; without a score module or a mission this does nothing.
        UpdateActiveQuest(runner.ScoreModule?.ActiveQuest);
        if (runner.CurrentVehicle is { } vehicle)
            characterImage.Sprite = vehicle.CharacterSprite;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // At shutdown the managers below are left alone, and with them the listeners and the
        // pooled renderer.
        if (IsApplicationShuttingDown)
            return;
        playerController?.OnHealthChanged -= SetLifes;
        EventSystem.Instance.RemoveListener<QuestStarted>(HandleQuestStartedEvent);
        EventSystem.Instance.RemoveListener<QuestSucceeded>(HandleQuestSucceeded);
        CurrencyDialog.Instance.Hide();
        // The mission card is merely forgotten after this: it returns itself to its pool in
        // OnParentBeingDeactivated.
        ObjectPoolManager.ReturnObject(heartsRenderer);
        (questDisplayInstance, heartsRenderer) = (null, null);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // Until the runner is initialized and has a score module, the label keeps its last text.
        if (RunnerManager.Instance is { IsInitialized: true, ScoreModule: { } score })
            scoreLabel.SetNumber(score.TotalScore);
    }

    private void HandleQuestStartedEvent(QuestStarted started) => UpdateActiveQuest(started.Quest);

    private void HandleQuestSucceeded(QuestSucceeded succeeded) => AudioManager.Play(missionSucceededAudio);

    private void HandleExitButtonClickEvent(SceneObject sender) => HandOver(MinigameTrigger.BackButton);
}
