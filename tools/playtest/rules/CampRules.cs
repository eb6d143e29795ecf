/*
 * Checks that the camp's content fits together, and reports each gap through the library before
 * going on to the next. Check loads the camp scene and hands it to CheckDinosaurs, which holds the
 * dinosaurs against the enclosures, the levels that unlock them and the parts of their models.
 * CheckLevels then walks the upgrade levels in order with a running count of vehicles. Items and
 * show rooms are looked at one by one.
 */
using Wendrel.GameLogic.BaseUpgrades;
using Wendrel.GameLogic.Dinosaurs;
using Wendrel.GameLogic.Items;
using Wendrel.GameLogic.Player;
using Wendrel.GameLogic.ShowRoom;
using Wendrel.GameLogic.World;
using Wendrel.GameLogic.World.Base;
using Wendrel.GameLogic.World.Runner;

namespace Wendrel.Playtest;

/// <summary>What the camp's catalogues must hold for every dinosaur, level and item to reach the player.</summary>
public static class CampRules
{
    public static void Check(ContentLibrary library)
    {
        // A missing camp scene ends the check without a complaint, because SceneRules is what
        // reports it.
        if (Resources.Load<SceneAsset>(LocalPlayer.CampScene) is not { } camp)
            return;
        CheckDinosaurs(library, camp);
        CheckLevels(library);
        foreach (var item in library.All<ItemSettings>())
            library.Expect(
                item.GetComponent<CurrencyComponent>() is not null
                    && item.GetComponent<ModelComponent>()?.Model?.GetComponent<Collectible>() is not null,
                item,
                $"the item \"{item.Id}\" needs a CurrencyComponent, and a ModelComponent whose model is a Collectible"
            );
        foreach (var toys in library.All<ShowRoomSettings>())
            library.Expect(
                toys.Template?.GetComponent<ShowRoomToyset>() is not null,
                toys,
                $"the template of \"{toys.Id}\" needs a ShowRoomToyset"
            );
    }

    private static void CheckDinosaurs(ContentLibrary library, SceneAsset camp)
    {
        var kinds = library.All<DinosaurSettings>().ToList();
        // An enclosure counts only if it and all its parents are switched on and its settings are
        // there and unlocked, which is why Settings can be read without a null check below.
        var homes = camp
            .Template.Find<Enclosure>()
            .FindAll(home => home.IsSwitchedOn() && home.Settings is { IsUnlocked: true });
        var unlockable = BaseUpgradeDatabase
            .Levels.SelectMany(level => level.GetComponents().OfType<UnlockDinosaurComponent>())
            .Select(unlock => unlock.Dinosaur)
            .ToList();
        library.Expect(kinds.Exists(kind => kind.Unlocked), camp, "no dinosaur is unlocked from the start");
        foreach (var kind in kinds)
        {
            library.Expect(
                homes.Exists(home => home.Settings!.Type == kind.Type),
                kind,
                $"\"{kind.Id}\" needs an active, unlocked enclosure of its own in the camp"
            );
            // A dinosaur that starts unlocked needs no level.
            library.Expect(kind.Unlocked || unlockable.Contains(kind), kind, $"no level unlocks \"{kind.Id}\"");
            library.Expect(
                kind.Model?.GetComponent<DinosaurAgent>() is not null
                    && kind.Model.Find<CameraRig>().FirstOrDefault()?.FindCameraByName(CameraRig.CloseUp) is not null,
                kind,
                $"the model of \"{kind.Id}\" needs a DinosaurAgent, and a CameraRig with a \"{CameraRig.CloseUp}\" point"
            );
        }
    }

    private static void CheckLevels(ContentLibrary library)
    {
        // A running total up to the current level. If three levels unlock 0, 1 and 1 vehicles,
        // their templates need at least 1, 1 and 2 RunnerControllers, since int.Max asks for one
        // even before any is unlocked.
        var vehicles = 0;
        foreach (var (index, level) in BaseUpgradeDatabase.Levels.Index())
        {
            // The comparison catches both mistakes, a locked first level and an unlocked later
            // one.
            library.Expect(level.Unlocked == (index == 0), level, "the first level, and no other, must start unlocked");
            vehicles += level.GetComponents().OfType<UnlockBaseVehicleComponent>().Count();
            library.Expect(
                level.Template?.Find<BaseUpgradeController>() is [_, ..]
                    && level.Template.Find<RunnerController>().Count >= int.Max(vehicles, 1),
                level,
                $"the template of \"{level.Id}\" must be the whole base: a BaseUpgradeController and every vehicle so far"
            );
            // A level without a DescriptionComponent passes, as All holds for an empty sequence.
            library.Expect(
                level.GetComponents().OfType<DescriptionComponent>().All(line => line.SfxOnUpgrade is null),
                level,
                $"the sfxOnUpgrade of \"{level.Id}\" would play at every return to the camp"
            );
        }
    }
}
