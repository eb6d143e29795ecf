/*
 * Defines what can be done to a saved game, so that PlayerRecord can call back to its owner
 * without knowing which class that is. AbstractPlayer implements it on the record alone, and
 * LocalPlayer adds saving and events.
 */
using Wendrel.GameLogic.Dinosaurs;
using Wendrel.GameLogic.Facts;
using Wendrel.GameLogic.World;
using Wendrel.GameLogic.World.Base;

namespace Wendrel.GameLogic.Player;

/// <summary>The owner of a saved game, through whom all changes to it are made.</summary>
public interface IPlayer
{
    PlayerRecord Record { get; }
    bool IsLocalPlayer { get; }

    void AddCredits(Currency currency, int credits);
    void SetCredits(Currency currency, int credits);
    /// <summary>
    /// False means that the balance was too low or missing, and that nothing was taken.
    /// </summary>
    bool RemoveCredits(Currency currency, int credits);
    bool CanAfford(Currency currency, int costs);
    bool AddCollectible(CollectibleRecord collectibleRecord);
    bool RemoveCollectible(CollectibleRecord collectibleRecord);
    bool Collect(CollectibleRecord collectibleRecord);
    void UnlockEnclosure(EnclosureSettings enclosure);
    bool AddDinosaur(DinosaurRecord dinosaurRecord);
    bool RemoveDinosaur(DinosaurRecord dinosaurRecord);
    void UnlockDinosaurs(DinosaurSettings[] dinosaurs);
    void UnlockFacts(FactSettings[] facts);
}
