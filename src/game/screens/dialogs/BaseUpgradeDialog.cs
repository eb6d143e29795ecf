/*
 * Presents the next camp level and carries out its purchase. UpdateDataInternal fills prices and
 * rows from NextBaseUpgrade, or switches to the maxed-out view when there is none.
 * UpdateUpgradability decides whether the player can pay, and keeps the answer in canBeUpgraded
 * for the button's look and its click handler. A purchase takes the prices, raises the level and
 * then refreshes both. Rows and the preview come from the object pool, so they are tracked here
 * and must be given back.
 */
using Kiroa;
using Kiroa.AssetVerifier.Attributes;
using Kiroa.Engine.Rendering;
using Kiroa.Engine.Widgets;
using Wendrel.GameLogic;
using Wendrel.GameLogic.BaseUpgrades;
using Wendrel.GameLogic.Player;

namespace Wendrel.UI.Dialogs;

/// <summary>Shows what the camp's next level costs and brings, and sells it.</summary>
public sealed class BaseUpgradeDialog : AbstractDialog<BaseUpgradeDialog>
{
    private readonly List<SceneObject> spawnedItems = [];
    /// <summary>
    /// Each material of the preview with the shader it had before, so that RemovePreview can
    /// restore it.
    /// </summary>
    private readonly List<(Material Material, Shader? Shader)> replacedShaders = [];

    [Authored, VerifyNotNull]
    private SceneObject upgradeButton = null!;

    /// <summary>One for each currency, in the order of <see cref="Currency"/>.</summary>
    [Authored, VerifyContiguous]
    private List<Image> costIcons = [];

    /// <inheritdoc cref="costIcons"/>
    [Authored, VerifyContiguous]
    private List<Text> costTexts = [];

    [Authored, VerifyNotNull]
    private Sprite upgradeButtonActive = null!,
        upgradeButtonInactive = null!;

    [Authored, VerifyNotNull]
    private SceneObject baseUpgradeComponentTemplate = null!;

    [Authored, VerifyNotNull]
    private LayoutGroup layoutGroup = null!;

    [Authored, VerifyNotNull]
    private Shader replacementShader = null!;

    [Authored, VerifyNotNull]
    private SceneObject maxedOutContainer = null!,
        costsContainer = null!,
        upgradesContainer = null!,
        upgradeButtonContainer = null!;

    [Authored]
    private SceneObject? baseUpgradeVFX;

    /// <summary>
    /// The last result of UpdateUpgradability. It goes stale when the balance or the next level
    /// changes, so both must be followed by a new call.
    /// </summary>
    private bool canBeUpgraded;

    /// <summary>Null when every level is owned.</summary>
    public BaseUpgradeSettingsRecord? NextBaseUpgrade => BaseUpgradeManager.Instance.NextBaseUpgrade;

    public SceneObject? SpawnedPreviewTemplate { get; private set; }

    protected override bool DucksMusic => true;

    private static Transform BuildingSite => BaseUpgradeLevelContainer.Instance.Transform;

    public void Show()
    {
        ShowInternal();
        // Removing the handler first keeps it subscribed once, even if Show is called again
        // without a Hide between.
        LocalPlayer.Instance.OnCurrencyChanged -= HandleCurrencyChangedEvent;
        LocalPlayer.Instance.OnCurrencyChanged += HandleCurrencyChangedEvent;
    }

    public override bool Hide(Action? onComplete = null)
    {
        // Balance changes go unheard from here on; OnEnable works out the upgradability afresh.
        LocalPlayer.Instance.OnCurrencyChanged -= HandleCurrencyChangedEvent;
        return base.Hide(onComplete);
    }

    /// <summary>Shows the next level's buildings in the preview shader, until the next refresh.</summary>
    public void SpawnPreviewTemplate()
    {
        // The old preview must go first: its reference is about to be overwritten, and its shaders
        // must be back before any material is recorded again.
        RemovePreview();
        SpawnedPreviewTemplate = SceneObjectPool.Instantiate(NextBaseUpgrade?.Settings?.Template, BuildingSite);
        foreach (var renderer in SpawnedPreviewTemplate?.GetComponentsInChildren<Renderer>() ?? [])
        foreach (var material in renderer.Materials.OfType<Material>())
        {
            replacedShaders.Add((material, material.Shader));
            material.Shader = replacementShader;
        }
    }

    protected override void UpdateDataInternal()
    {
        var level = NextBaseUpgrade?.Settings;
        if (level is null)
        {
            ToggleMaxedOutContainer(true);
            ShowBaseUpgradesMaxedOut();
            return;
        }

        RemovePreview();
        foreach (var (currency, price) in PricesOf(level))
        {
            // The currency's enum value is the index, so both lists need an entry at the value of
            // each currency that PricesOf returns.
            costTexts[(int)currency].SetNumber(price);
            costIcons[(int)currency].Sprite = GameSettings.Instance.GetCurrencyIcon(currency);
        }
        SpawnUIComponents(level);
        ToggleMaxedOutContainer(false);
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        upgradeButton.OnClick(HandleUpgradeButtonClicked);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // The template only serves to be copied, so it stays hidden and SpawnUIComponents
        // activates each copy.
        baseUpgradeComponentTemplate.SetActive(false);
        UpdateUpgradability();
    }

    /// <summary>
    /// The display, the affordability check and the payment all read this list, so they agree on
    /// the price. A currency added here also needs its icon and text in the dialog.
    /// </summary>
    private static (Currency Currency, int Price)[] PricesOf(BaseUpgradeSettings level) =>
        [
            (Currency.Coins, level.CoinPrice),
            (Currency.BluePrints, level.BluePrintPrice),
            (Currency.GlowingFruits, level.GlowingFruitPrice),
        ];

    private static void UpdateMinigameCameraPoint() => MinigameTrigger.Set(MinigameTrigger.BaseWasUpgraded);

    private void OnParentBeingDeactivated()
    {
        RemoveRows();
        RemovePreview();
    }

    private void HandleCurrencyChangedEvent(Currency currency, int balance) => UpdateUpgradability();

    private void HandleUpgradeButtonClicked(SceneObject sender)
    {
        // The level is held in a local from here, so the prices taken are those of the level being
        // bought, whatever NextBaseUpgrade returns later.
        if (!canBeUpgraded || NextBaseUpgrade?.Settings is not { } level)
            return;
        SceneObjectPool.Instantiate(baseUpgradeVFX, BuildingSite, BuildingSite.Position);
        foreach (var (currency, price) in PricesOf(level))
            LocalPlayer.Instance.RemoveCredits(currency, price);
        BaseUpgradeManager.Instance.UpgradeBase();
        // Has to follow both the payment and UpgradeBase, so that it weighs the remaining balance
        // against the level that is now next.
        UpdateUpgradability();
        // Called directly to refresh within this click; UpdateData would only set a flag for the
        // next frame.
        UpdateDataInternal();
        UpdateMinigameCameraPoint();
    }

    private void UpdateUpgradability()
    {
        // The menu manager wakes every dialog before the player is loaded.
        var player = LocalPlayer.Instance;
        // The player is asked about prices only once initialized, and a price of 0 is passed
        // without asking. With prices of 100, 0 and 5, only the first and third must be
        // affordable. With no next level the result is false.
        canBeUpgraded =
            player.IsInitialized
            && NextBaseUpgrade?.Settings is { } level
            && PricesOf(level).All(cost => cost.Price == 0 || player.CanAfford(cost.Currency, cost.Price));
        SetUpgradeButtonActive(canBeUpgraded);
    }

    private void SetUpgradeButtonActive(bool isActive)
    {
        // An inactive button changes its sprite and also stops taking the pointer.
        var image = upgradeButton.GetComponent<Image>()!;
        (image.Sprite, image.RaycastTarget) = (isActive ? upgradeButtonActive : upgradeButtonInactive, isActive);
    }

    private void SpawnUIComponents(BaseUpgradeSettings level)
    {
        // Every refresh builds the list anew, so without this the rows of the previous one would
        // stay beside the new.
        RemoveRows();
        // The pattern also drops null entries, not just components that are kept out of the UI.
        foreach (var component in level.GetComponents().Where(component => component is { SpawnsInUI: true }))
        {
            var row = SceneObjectPool.Instantiate(baseUpgradeComponentTemplate, layoutGroup.Transform);
            row.SetActive(true);
            row.GetComponent<BaseUpgradeComponentUIItem>()!.Show(component);
            spawnedItems.Add(row);
        }
    }

    private void ToggleMaxedOutContainer(bool maxedOut)
    {
        maxedOutContainer.SetActive(maxedOut);
        costsContainer.SetActive(!maxedOut);
        upgradesContainer.SetActive(!maxedOut);
        upgradeButtonContainer.SetActive(!maxedOut);
    }

    private void ShowBaseUpgradesMaxedOut()
    {
        Log.Info("Maxed out base");
        RemoveRows();
        SetUpgradeButtonActive(false);
    }

    private void RemoveRows()
    {
        spawnedItems.ForEach(row => SceneObjectPool.ReturnToPool(row));
        spawnedItems.Clear();
    }

    private void RemovePreview()
    {
        // The pool hands this very copy out when the level is bought.
        foreach (var (material, shader) in replacedShaders)
            material.Shader = shader;
        // Emptied along with the reference below, so a later call does not write old shaders to a
        // copy already given back.
        replacedShaders.Clear();
        SceneObjectPool.ReturnToPool(SpawnedPreviewTemplate);
        SpawnedPreviewTemplate = null;
    }
}
