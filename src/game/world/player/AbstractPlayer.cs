/*
 * Carries out the moves of a saved game by passing each one to the PlayerRecord it holds. The
 * record does the bookkeeping and this class adds only what spans several parts, such as finding a
 * home for a dinosaur. Assigning Record links the two both ways, and that must happen before any
 * other call, since almost all of them read the record. Nothing here saves or raises events;
 * LocalPlayer overrides methods for that.
 */
using Wendrel.GameLogic.BaseUpgrades;
using Wendrel.GameLogic.Dinosaurs;
using Wendrel.GameLogic.Facts;
using Wendrel.GameLogic.World;
using Wendrel.GameLogic.World.Base;

namespace Wendrel.GameLogic.Player;

/// <summary>The rules that hold for any record. Storage, events and the camp are <see cref="LocalPlayer"/>'s.</summary>
public abstract class AbstractPlayer : IPlayer
{
    private PlayerRecord? playerRecord;

    /// <summary>Null until the first one is loaded.</summary>
    public virtual PlayerRecord Record
    {
        get => playerRecord!;
        set
        {
            // The old record is released before the new one is linked, so assigning the same
            // record again still leaves it pointing at this player.
            playerRecord?.Player = null;
            playerRecord = value;
            playerRecord?.Player = this;
        }
    }

    public bool IsLocalPlayer => this is LocalPlayer;

    public virtual void AddCredits(Currency currency, int credits) => Record.AddCredits(currency, credits);

    public virtual void SetCredits(Currency currency, int credits) => Record.Credits[currency] = credits;

    public virtual bool RemoveCredits(Currency currency, int credits) => Record.TryRemoveCredits(currency, credits);

    public virtual bool CanAfford(Currency currency, int costs) => Record.CanAfford(currency, costs);

    public virtual List<BaseUpgradeSettingsRecord> GetAllUnlockedBaseUpgrades() =>
        [.. Record.BaseUpgrades.Where(level => level.Unlocked)];

    /// <summary>
    /// Once all levels are unlocked there is no next one, so null is passed on and the result is
    /// false.
    /// </summary>
    public virtual bool UnlockNextBaseUpgrade() => Record.UnlockBaseUpgrade(Record.NextBaseUpgrade?.Settings);

    public virtual BaseUpgradeSettingsRecord? GetNextBaseUpgrade() => Record.NextBaseUpgrade;

    public virtual bool AddCollectible(CollectibleRecord collectibleRecord) => Record.AddCollectible(collectibleRecord);

    public virtual bool RemoveCollectible(CollectibleRecord collectibleRecord) =>
        Record.RemoveCollectible(collectibleRecord);

    /// <summary>
    /// A collectible worth money comes back through this player's AddCredits, so an override of
    /// that method sees the payment too.
    /// </summary>
    public virtual bool Collect(CollectibleRecord collectibleRecord) => Record.OnCollectedItem(collectibleRecord);

    /// <summary>Houses the dinosaur in the first enclosure that takes it. One that has a home already stays there.</summary>
    public virtual bool AddDinosaur(DinosaurRecord dinosaurRecord)
    {
        if (dinosaurRecord is not { Settings: { } kind, Enclosure: null })
            return false;
        if (!Record.IsDinosaurUnlocked(kind))
        {
            Log.Info($"The {kind.Name} isn't unlocked yet.");
            return false;
        }
        // The search comes before both additions, so when no enclosure has room nothing has
        // changed.
        if (Record.Enclosures.FindFirst(enclosure => enclosure.CanAddDinosaur(dinosaurRecord)) is not { } home)
            return false;
        home.AddDinosaur(dinosaurRecord);
        Record.AddDinosaur(dinosaurRecord);
        return true;
    }

    /// <summary>
    /// A dinosaur that the record doesn't hold is not taken out of its enclosure either. Having no
    /// enclosure counts as success.
    /// </summary>
    public virtual bool RemoveDinosaur(DinosaurRecord dinosaurRecord) =>
        Record.RemoveDinosaur(dinosaurRecord) && (dinosaurRecord.Enclosure?.RemoveDinosaur(dinosaurRecord) ?? true);

    public virtual void UnlockDinosaurs(DinosaurSettings[] dinosaurs) => Record.UnlockDinosaurs(dinosaurs);

    public virtual void UnlockFacts(FactSettings[] facts) => Record.UnlockFacts(facts);

    /// <summary>
    /// Does nothing when no enclosure record belongs to these settings; none is made for them.
    /// </summary>
    public void UnlockEnclosure(EnclosureSettings enclosure) =>
        Record.Enclosures.FindFirst(record => record.Settings == enclosure)?.IsUnlocked = true;
}
