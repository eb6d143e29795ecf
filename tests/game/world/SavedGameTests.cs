/*
 * Guards the format of the saved game and what happens when a save is damaged, outdated or
 * incomplete. The save is Base64 text under one preference key; the tests let the game write it,
 * sometimes alter the text through Renamed, and launch again to see what is loaded. Afterwards
 * they compare the live record with the stored one. A restart separates the steps, so that the
 * altered text is read afresh.
 */
using System.Formats.Nrbf;
using Kiroa.Database;
using Kiroa.Serialization;
using Wendrel.GameLogic.Dinosaurs;
using Wendrel.GameLogic.Facts;
using Wendrel.GameLogic.Items;
using Wendrel.GameLogic.Player;
using Wendrel.GameLogic.World;
using Wendrel.GameLogic.World.Base;
using Wendrel.Playtest;

namespace Wendrel.Tests.Camp;

public sealed class SavedGameTests : InCamp
{
    /// <summary>
    /// A private field of a base class is stored under the class name, a plus sign and the field
    /// name.
    /// </summary>
    private const string Guid = "SerializedUnique+guid";

    /// <summary>
    /// Reads the preference on each use, so it shows what was last stored and not what the live
    /// record holds.
    /// </summary>
    private static string StoredText => Preferences.GetString(LocalPlayer.RecordKey);

    [Fact]
    public void An_independent_decoder_finds_every_class_with_its_members_in_order()
    {
        OpenCamp(
            new()
            {
                Level = 2,
                Coins = 7,
                Dinosaurs = ["triceratops"],
            }
        );
        // The list below can only contain classes that have an instance in the save, so the item
        // and the unlocked fact are there to bring theirs in.
        Drop("fruit");
        Me.UnlockFacts([Resources.Require<FactSettings>("facts#triceratops-1")]);
        Me.Save();

        // NrbfDecoder reads the binary format without creating the game's types, so it judges the
        // bytes independently of the game's own serializer.
        NrbfDecoder.Decode(new MemoryStream(Convert.FromBase64String(StoredText)), out var records);

        const string Store = "RuntimeDatabase`1+records";
        // Sorted by ordinal value, like the lines found. Generic arguments are cut off at the
        // bracket, and repeated lines are merged; a class stored with two different member lists
        // would still give two lines and fail. Adding, renaming or reordering a saved field
        // changes a line here.
        Assert.Equal(
            [
                "Kiroa.Database.AssetRef`1: id",
                "Kiroa.Serialization.SerializedQuaternion: x y z w",
                "Kiroa.Serialization.SerializedVector3: x y z",
                $"Wendrel.GameLogic.BaseUpgrades.BaseUpgradeSettingsRecord: baseUpgradeSettings unlocked {Guid}",
                $"Wendrel.GameLogic.BaseUpgrades.BaseUpgradeSettingsRuntimeDatabase: {Store}",
                $"Wendrel.GameLogic.Dinosaurs.DinosaurRecord: settings enclosure spawnpointId {Guid}",
                "Wendrel.GameLogic.Dinosaurs.DinosaurRecordRef: AbstractRecordRef`1+guid",
                $"Wendrel.GameLogic.Dinosaurs.DinosaurRuntimeDatabase: {Store}",
                $"Wendrel.GameLogic.Dinosaurs.DinosaurSettingsRecord: dinosaurSettings unlocked {Guid}",
                $"Wendrel.GameLogic.Dinosaurs.DinosaurSettingsRuntimeDatabase: {Store}",
                $"Wendrel.GameLogic.Facts.Records.FactRecord: fact isUnlocked {Guid}",
                $"Wendrel.GameLogic.Facts.Records.FactRuntimeDatabase: {Store}",
                "Wendrel.GameLogic.Items.ItemAttributes: price count",
                $"Wendrel.GameLogic.Items.ItemRecord: itemSettingsId attributes {Guid}",
                "Wendrel.GameLogic.Player.Currency: value__",
                "Wendrel.GameLogic.Player.PlayerRecord: name credits creationTime timeStamp collectibles "
                    + "nextCollectibleSpawnTime dinosaurs dinosaurSettings baseUpgradeSettings enclosures facts "
                    + $"runnerHighScore lastBaseUpgradeListIndex shownTutorialIntros {Guid}",
                $"Wendrel.GameLogic.World.Base.EnclosureRecord: isUnlocked enclosureSettingsId dinosaurs {Guid}",
                "Wendrel.GameLogic.World.Base.EnclosureRecordRef: AbstractRecordRef`1+guid",
                $"Wendrel.GameLogic.World.Base.EnclosureRuntimeDatabase: {Store}",
                $"Wendrel.GameLogic.World.CollectibleRecord: itemRecord spawnpointSettingsId position rotation autoCollect {Guid}",
                "Wendrel.UI.Dialogs.IntroDialog+IntroDialogType: value__",
            ],
            records
                .Values.OfType<ClassRecord>()
                .Select(record => $"{record.TypeName.FullName.Split('[')[0]}: {string.Join(' ', record.MemberNames)}")
                .Where(line => !line.StartsWith("System."))
                .Distinct()
                .Order(StringComparer.Ordinal)
        );
        var dinosaur = Assert.Single(records.Values.OfType<ClassRecord>(), record => record.HasMember("spawnpointId"));
        // The save refers to the dinosaur's settings by id alone.
        Assert.Equal("triceratops", dinosaur.GetClassRecord("settings")!.GetString("id"));
    }

    [Theory]
    [InlineData("not Base64")]
    [InlineData("cut short")]
    [InlineData("another class")]
    [InlineData("a lost member")]
    public void A_damaged_save_starts_a_new_game_and_its_text_is_kept(string damage)
    {
        new SavedGame { Coins = 99 }.Write();
        // Each kind of damage fails at a different depth. 400 characters are a multiple of 4, so
        // the cut text is still valid Base64 and only its content ends early. The other class is
        // intact but no player record, and the first case falls through to the default and is
        // stored as it is.
        var damaged = damage switch
        {
            "cut short" => StoredText[..400],
            "another class" => CustomSerializer.SerializeToString(new ItemAttributes())!,
            "a lost member" => Renamed("enclosures", "enclosurez"),
            _ => damage,
        };
        Preferences.SetString(LocalPlayer.RecordKey, damaged);

        OpenCamp();
        Me.AddCredits(Currency.Coins, 1);
        Restart();

        Assert.NotEmpty(TakeLog());
        // One coin, not 100, shows that a new game began and that nothing of the 99 was carried
        // over.
        Assert.Equal(1, Stored.Credits[Currency.Coins]);
        // The backup must equal the damaged text exactly, so that nothing the player had is lost
        // by starting anew.
        Assert.Equal(damaged, Preferences.GetString($"{LocalPlayer.RecordKey}.backup1"));
    }

    [Fact]
    public void A_save_that_names_a_dinosaur_an_item_and_a_level_that_are_gone_still_plays()
    {
        OpenCamp(
            new()
            {
                Level = 3,
                Coins = 99,
                Dinosaurs = ["triceratops", "stegosaurus"],
            }
        );
        // Leaves the blueprints as the only item lying in the camp, so that after the renaming
        // none has known settings.
        Me.Record.Collectibles.Clear();
        Drop("blueprints");
        Restart();
        // Upper case gives ids of the same length that no asset has. Renamed reads the stored text
        // again in each round, so the three changes add up.
        foreach (var id in (string[])["stegosaurus", "blueprints", "level-3"])
            Preferences.SetString(LocalPlayer.RecordKey, Renamed(id, id.ToUpperInvariant()));

        LaunchIntoCamp();
        Player.Visit("camp-triceratops");
        Player.WaitFor("Feed");

        // The coins survive, and the base falls back to level 2 because its third level is
        // unknown.
        Assert.Equal((99, 2), (Me.Record.Credits[Currency.Coins], Base.GetBaseLevel()));
        Assert.Equal(["triceratops"], DinosaurManager.Dinosaurs.Select(dinosaur => dinosaur.Record.Settings!.Id));
        // The unknown record must not keep the real stegosaurus from being caught again.
        Assert.True(Me.AddDinosaur(Catch("stegosaurus")));
        Assert.All(TakeLog(), error => Assert.EndsWith("does not map to an asset.", error));
    }

    [Fact]
    public void An_item_and_an_enclosure_without_a_settings_id_load_without_settings_and_stay_saved()
    {
        OpenCamp(new() { Coins = 99, Dinosaurs = ["triceratops"] });
        // Settings created in code have no id, so the record that refers to them is saved with
        // null.
        Assert.True(
            CollectiblesManager.SpawnCollectible(
                Me,
                new(4, 0, -9),
                Quaternion.Identity,
                DataAsset.Create<ItemSettings>(),
                autoCollect: false
            )
        );
        Me.Record.Enclosures.Add(new EnclosureRecord(DataAsset.Create<EnclosureSettings>()));
        Me.Save();
        Restart();

        LaunchIntoCamp();
        Player.Visit("camp-triceratops");
        Player.WaitFor("Feed");
        Me.AddCredits(Currency.Coins, 1);

        // 99 + 1 shows that the save was loaded; a new game would have only 1.
        Assert.Equal(100, Me.Record.Credits[Currency.Coins]);
        // Both the live record and the one read back must still hold the two entries: loading may
        // neither drop them nor invent settings for them.
        foreach (var record in (PlayerRecord[])[Me.Record, Stored])
        {
            Assert.Null(
                Assert
                    .Single(record.Collectibles, lying => lying.ItemRecord.ItemSettingsId is null)
                    .ItemRecord.ItemSettings
            );
            Assert.Null(Assert.Single(record.Enclosures, enclosure => enclosure.EnclosureSettingId is null).Settings);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_catch_and_a_high_score_are_saved_when_the_game_is_left(bool quits)
    {
        OpenCamp();
        Me.AddDinosaur(Catch("triceratops"));
        Me.Record.RunnerHighScore = 1234;
        // Setting the score does not store it. This check makes sure that the save seen below
        // comes from leaving the game.
        Assert.Equal(0, Stored.RunnerHighScore);

        // The game is left either by a restart or by losing the focus while it goes on running;
        // both must save.
        if (quits)
            Restart();
        else
            Play(new InputEvent(InputEventKind.FocusLost));

        Assert.Equal((1234, 1), (Stored.RunnerHighScore, Stored.Dinosaurs.Count));
    }

    /// <summary>
    /// Latin-1 maps each byte to one character and back, so the binary data survives the trip
    /// through a string. Every occurrence is replaced, and the new name must be as long as the old
    /// one, because the format stores the length in front of a string: "enclosures" and
    /// "enclosurez" both have 10 letters.
    /// </summary>
    private static string Renamed(string name, string sameLength) =>
        Convert.ToBase64String(
            System.Text.Encoding.Latin1.GetBytes(
                System.Text.Encoding.Latin1.GetString(Convert.FromBase64String(StoredText)).Replace(name, sameLength)
            )
        );
}
