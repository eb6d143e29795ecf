/*
 * Lets the player feed or break off a minigame, and shows by the feed button's sprite whether one
 * glowing fruit can be paid. Clicks are passed on: feeding sets a trigger and going back cancels
 * the current minigame, so no fruit is spent here. While enabled, the menu listens to the player's
 * currency changes and chooses the sprite anew after each.
 */
using Kiroa.AssetVerifier.Attributes;
using Kiroa.Engine.Widgets;
using Kiroa.UI.Widgets;
using Wendrel.GameLogic.Minigames;
using Wendrel.GameLogic.Player;

namespace Wendrel.UI.Menus;

/// <summary>The buttons of a feeding. The feed button only shows whether there is fruit: the graph decides what it does.</summary>
public sealed class MinigameFeedMenu : AbstractMenuSingleton<MinigameFeedMenu>
{
    [Authored, VerifyNotNull]
    private Image feedButton = null!;

    [Authored, VerifyNotNull]
    private Sprite activeFeedButtonSprite = null!,
        inactiveFeedButtonSprite = null!;

    [Authored, VerifyNotNull]
    private SceneObject backButton = null!;

    protected override SceneObject EscapeButton => backButton;

    protected override void OnCreate()
    {
        base.OnCreate();
        WidgetsEventListener.Get(feedButton.SceneObject).onPointerClick = HandleFeedButtonClicked;
        WidgetsEventListener.Get(backButton).onPointerClick = HandleBackButtonClicked;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The balance may have changed while the menu was disabled and not listening, so the
        // sprite is chosen once without waiting for an event.
        UpdateFeedButton();
        LocalPlayer.Instance.OnCurrencyChanged += HandleCurrencyChangedEvent;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        LocalPlayer.Instance.OnCurrencyChanged -= HandleCurrencyChangedEvent;
    }

    /// <summary>
    /// Neither argument is looked at: a change in any currency checks the fruit again.
    /// </summary>
    private void HandleCurrencyChangedEvent(Currency currency, int balance) => UpdateFeedButton();

    private void HandleFeedButtonClicked(SceneObject sender) => MinigameTrigger.Set(MinigameTrigger.FeedDinoButton);

    private void HandleBackButtonClicked(SceneObject sender) => MinigameRuntimeManager.Current?.CancelMinigame();

    private void UpdateFeedButton() =>
        feedButton.Sprite = LocalPlayer.Instance.CanAfford(Currency.GlowingFruits, 1)
            ? activeFeedButtonSprite
            : inactiveFeedButtonSprite;
}
