/*
 * Turns a lying item into a reward when it is tapped or when its timer runs out. UpdateData binds
 * the pooled model to a record, Collect shows the reward and hands the record to the local player,
 * and the return to the pool unbinds it. CollectiblesManager lists the models, so Collect lets it
 * do the removal where it can.
 */
using Kiroa;
using Kiroa.Audio;
using Kiroa.Engine.Widgets;
using Kiroa.Extensions;
using Wendrel.GameLogic.Items;
using Wendrel.GameLogic.Player;
using Wendrel.Input;
using Wendrel.UI;

namespace Wendrel.GameLogic.World;

/// <summary>The model of a lying item. A tap, never a pan, sends it flying to its counter.</summary>
public sealed class Collectible : CachedComponent, IPointerClickHandler
{
    private const float AutoCollectDelay = 3;
    private const float PopupInterval = 0.1f;

    [Authored]
    private AudioObject? pickupSfx;

    private Routine? collectRoutine;

    public CollectibleRecord? CollectibleRecord { get; private set; }

    public void UpdateData(CollectibleRecord record)
    {
        CollectibleRecord = record;
        // Such an item collects itself after three seconds unless a tap comes first.
        if (record.AutoCollect)
            collectRoutine = Routine.WaitForSeconds(AutoCollectDelay, Collect);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.IsTap())
            Collect();
    }

    public void Collect()
    {
        // Without a record the model has been collected or was never bound, so a late call does
        // nothing.
        if (CollectibleRecord is not { } record)
            return;
        if (pickupSfx.Exists())
            AudioManager.Play(pickupSfx);
        // Comes before the model goes back to the pool, because the popup starts from its place in
        // the scene.
        ShowReward(record.ItemRecord);
        LocalPlayer.Instance.Collect(record);
        // Through the manager, which would otherwise return this model a second time when the camp is cleared.
        if (CollectiblesManager.Instance.OrNull()?.RemoveCollectible(record) != true)
            SceneObjectPool.ReturnToPool(SceneObject);
    }

    public void OnReturnedToPool()
    {
        // Otherwise the old timer could collect the next record that this model is given.
        collectRoutine?.KillRoutine();
        (CollectibleRecord, collectRoutine) = (null, null);
    }

    /// <summary>
    /// A model destroyed outside the pool needs the same clean-up of its timer.
    /// </summary>
    protected override void OnDestroy() => OnReturnedToPool();

    private void ShowReward(ItemRecord item)
    {
        // Only the show is skipped here; Collect still gives the player the item.
        if (ScreenPopups.Instance.OrNull() is not { } popups || item.ItemSettings is not { } settings)
            return;
        var from = SceneObject.WorldToPointOnRectTransform(popups.cachedRectTransform);
        var to = ScreenPopups.GetTargetPosition(settings);
        var text = $"x{item.Count} {item.GetLocalizedName()}";
        ScreenPopups.ShowItemCollectMessage(null, text, settings.PickSound, null, from, to, null);
        Routine.Create(
            ScreenPopups.ShowItemsCollectMessage(
                settings.SmallIcon,
                item.Count,
                null,
                settings.RewardSound,
                from,
                to,
                PopupInterval,
                delegate { },
                null
            )
        );
    }
}
