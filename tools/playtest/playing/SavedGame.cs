using Wendrel.GameLogic.BaseUpgrades;
using Wendrel.GameLogic.Dinosaurs;
using Wendrel.GameLogic.Player;
using Wendrel.GameLogic.World.Base;
using Wendrel.UI.Dialogs;

namespace Wendrel.Playtest;

/// <summary>A game to start from, whose player has been greeted and shown round.</summary>
public sealed record SavedGame
{
    /// <summary>The last level, with every kind of dinosaur at home.</summary>
    public static SavedGame Fullest =>
        new()
        {
            Level = BaseUpgradeDatabase.Levels.Count(),
            Dinosaurs = [.. Catalogue.Of<DinosaurSettings>().Select(kind => kind.Id)],
        };

    public int Level { get; init; } = 1;
    public int Coins { get; init; }
    public int Blueprints { get; init; }
    public int Fruit { get; init; }

    /// <summary>The ids of those that live in the camp.</summary>
    public string[] Dinosaurs { get; init; } = [];

    /// <summary>Stores it as the game that the title is going to load.</summary>
    public void Write()
    {
        var record = new PlayerRecord(
            new()
            {
                [Currency.Coins] = Coins,
                [Currency.BluePrints] = Blueprints,
                [Currency.GlowingFruits] = Fruit,
            }
        );
        foreach (var level in BaseUpgradeDatabase.Levels.Take(Level))
            record.UnlockBaseUpgrade(level);
        foreach (var id in Dinosaurs)
            record
                .Enclosures.LoadOrCreate(Resources.Require<EnclosureSettings>($"enclosures#{id}"))
                .AddDinosaur(record.Dinosaurs.LoadOrCreate(Resources.Require<DinosaurSettings>($"dinosaurs#{id}")));
        record.ShownTutorialIntros = IntroDialog.IntroDialogType.WelcomeBack | IntroDialog.IntroDialogType.BaseIntro;
        LocalPlayer.SaveRecord(record);
    }
}
