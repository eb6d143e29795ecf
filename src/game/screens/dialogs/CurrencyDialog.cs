/*
 * Fills three amount texts and three bonus texts from the local player's record and the base
 * upgrade manager. Show writes each currency once and then subscribes to an event of both sources,
 * so later changes arrive through the two handlers. Hide drops the subscriptions before the base
 * class closes the dialog. A changed currency rewrites its amount and the bonuses, an executed
 * base upgrade only the bonuses.
 */
using Kiroa;
using Kiroa.AssetVerifier.Attributes;
using Kiroa.Engine.Widgets;
using Wendrel.GameLogic.BaseUpgrades;
using Wendrel.GameLogic.Player;
using Wendrel.GameLogic.Runner;

namespace Wendrel.UI.Dialogs;

/// <summary>The three balances and their bonuses, kept up to date while they are shown.</summary>
public sealed class CurrencyDialog : AbstractDialog<CurrencyDialog>
{
    [Authored, VerifyNotNull]
    private Text coinAmount = null!,
        bluePrintAmount = null!,
        glowingFruitAmount = null!;

    [Authored, VerifyNotNull]
    private Text coinBonus = null!,
        bluePrintBonus = null!,
        glowingFruitBonus = null!;

    [Authored]
    private SceneObject? currencyChangedVFX;

    public RectTransform CoinDisplay => coinAmount.RectTransform;

    public void Show()
    {
        ShowInternal();
        // A currency that the record does not hold yet counts as 0.
        foreach (var currency in Enum.GetValues<Currency>())
            UpdateCurrency(currency, LocalPlayer.Instance.Record.Credits.GetValueOrDefault(currency));
        // Show may be called while the dialog is already up, and a second subscription would run
        // each handler twice. Removing a handler that is not subscribed does nothing, so the first
        // call passes here too.
        Unsubscribe();
        LocalPlayer.Instance.OnCurrencyChanged += HandleCurrencyChangedEvent;
        BaseUpgradeManager.Instance.OnBaseComponentsExecuted += HandleBaseUpgradedEvent;
    }

    public override bool Hide(Action? onComplete = null)
    {
        Unsubscribe();
        return base.Hide(onComplete);
    }

    private void Unsubscribe()
    {
        LocalPlayer.Instance.OnCurrencyChanged -= HandleCurrencyChangedEvent;
        BaseUpgradeManager.Instance.OnBaseComponentsExecuted -= HandleBaseUpgradedEvent;
    }

    private void HandleCurrencyChangedEvent(Currency currency, int newAmount) => UpdateCurrency(currency, newAmount);

    private void HandleBaseUpgradedEvent(BaseUpgradeSettingsRecord record) => UpdateBonus();

    private void UpdateCurrency(Currency currency, int newAmount)
    {
        // A currency without a text of its own gives null: no amount changes, but the bonuses are
        // still refreshed.
        var amountField = currency switch
        {
            Currency.Coins => coinAmount,
            Currency.BluePrints => bluePrintAmount,
            Currency.GlowingFruits => glowingFruitAmount,
            _ => null,
        };
        if (amountField is not null)
            UpdateTextfields(amountField, newAmount);
        UpdateBonus();
    }

    private void UpdateTextfields(Text amountField, int amount)
    {
        // The result of SetNumber decides whether the effect is spawned, at the place of the
        // amount.
        if (amountField.SetNumber(amount))
            SceneObjectPool.Instantiate(currencyChangedVFX, amountField.Transform, amountField.Transform.Position);
    }

    private void UpdateBonus()
    {
        var upgrades = BaseUpgradeManager.Instance;
        coinBonus.Content = upgrades.GetGlobalModifierText(ScoreEventType.CoinCollected);
        bluePrintBonus.Content = upgrades.GetGlobalModifierText(ScoreEventType.BluePrintCollected);
        glowingFruitBonus.Content = upgrades.GetGlobalModifierText(ScoreEventType.GlowingFruitCollected);
    }
}
