/*
 * Fills a row's title, description and icon from the upgrade component that BaseUpgradeDialog
 * passes to Show, and keeps that component so that the row can be filled again.
 */
using Kiroa;
using Kiroa.AssetVerifier.Attributes;
using Kiroa.Engine.Widgets;
using Kiroa.Localization;
using Wendrel.GameLogic.BaseUpgrades;

namespace Wendrel.UI.Dialogs;

/// <summary>One row of the upgrade dialog: something that the next level brings.</summary>
public sealed class BaseUpgradeComponentUIItem : CachedComponent
{
    [Authored, VerifyNotNull]
    private Text titleText = null!,
        descriptionText = null!;

    [Authored, VerifyNotNull]
    private Image icon = null!;

    private AbstractBaseUpgradeComponent? component;

    public void Show(AbstractBaseUpgradeComponent component)
    {
        this.component = component;
        UpdateData();
    }

    /// <summary>
    /// Looks the texts up anew at each call. Before the first Show there is no component, and the
    /// widgets stay as they are.
    /// </summary>
    public void UpdateData()
    {
        if (!component.Exists())
            return;
        titleText.Content = Localizer.Get(component.TitleLoca);
        descriptionText.Content = Localizer.Get(component.DescriptionLoca);
        icon.Sprite = component.Icon;
    }
}
