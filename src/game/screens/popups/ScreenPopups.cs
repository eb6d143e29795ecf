using System.Collections;
using System.Globalization;
using Kiroa;
using Kiroa.AssetVerifier.Attributes;
using Kiroa.Audio;
using Kiroa.Engine.Widgets;
using Kiroa.Extensions;
using Wendrel.GameLogic.Items;
using Wendrel.UI.Dialogs;
using Wendrell.UI.Shared;

namespace Wendrel.UI;

/// <summary>Sends items and points flying across the screen. Positions are world points on its own rectangle.</summary>
public sealed class ScreenPopups : ComponentSingleton<ScreenPopups>
{
    [Authored, VerifyNotNull]
    private SceneObject collectMessageTemplate = null!,
        scoreMessageTemplate = null!;

    /// <summary>Every currency flies to the coins, and anything else to the upper left corner.</summary>
    public static Vector3 GetTargetPosition(ItemSettings item) =>
        item.GetComponent<CurrencyComponent>() is null
            ? Instance.cachedRectTransform.ViewportPointToWorldPoint(Vector2.UnitY)
            : CurrencyDialog.Instance.CoinDisplay.Position;

    public static void ShowItemCollectMessage(
        Sprite? sprite,
        string? text,
        AudioObject? sound,
        AudioObject? endSound,
        Vector3 from,
        Vector3 to,
        Action? onCompleted = null
    ) =>
        Spawn<ItemCollectPopup>(Instance.collectMessageTemplate, from)
            .DropOut(sprite, text, from, to, sound, endSound, onCompleted);

    /// <summary>A stream of icons, whose number grows more slowly than the count. It ends before the last has arrived.</summary>
    /// <param name="onUpdate">Called as each icon arrives.</param>
    public static IEnumerator ShowItemsCollectMessage(
        Sprite? sprite,
        int count,
        AudioObject? sound,
        AudioObject? endSound,
        Vector3 from,
        Vector3 to,
        float interval,
        Action? onUpdate = null,
        Action? onCompleted = null
    )
    {
        for (var left = MathF.Ceiling(MathF.Pow(count, 2f / 3)); left > 0; left--)
        {
            ShowItemCollectMessage(sprite, null, sound, endSound, from, to, onUpdate);
            yield return Wait.Seconds(interval);
        }
        onCompleted?.Invoke();
    }

    public static void ShowScoreMessage(int amount, Vector3 from, Vector3 to) =>
        Spawn<ScorePopup>(Instance.scoreMessageTemplate, from)
            .DropOut(amount.ToString(CultureInfo.InvariantCulture), from, to);

    protected override void OnAwake() => collectMessageTemplate.SetActive(false);

    private static T Spawn<T>(SceneObject template, Vector3 at)
        where T : AbstractFlyingPopup
    {
        var popup = SceneObjectPool.Instantiate(template, Instance.Transform, at);
        popup.SetActive(true);
        return popup.GetComponent<T>()!;
    }
}
