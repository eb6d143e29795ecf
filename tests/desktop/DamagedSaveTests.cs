using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;
using Kiroa.Database;
using Kiroa.Debugging.Console;
using Wendrel.GameLogic.Items;
using Wendrel.GameLogic.Player;
using Wendrel.GameLogic.World;
using Wendrel.GameLogic.World.Base;
using Wendrel.Playtest;

namespace Wendrel.Desktop.Tests;

/// <summary>
/// Starts the real program on a saved game whose newest record is damaged, and has it save a few times. This world
/// writes the files, and reads copies of them once the program has ended.
/// </summary>
public sealed class DamagedSaveTests() : TestWorld(shippedContent: true)
{
    private const string Current = "preferences.json";
    private const string Previous = "preferences.previous.json";

    private readonly string folder = Directory.CreateTempSubdirectory("wendrel-test-").FullName;

    private static readonly SavedGame older = new()
    {
        Level = 2,
        Coins = 100,
        Dinosaurs = ["triceratops"],
    };

    private static readonly SavedGame newer = new()
    {
        Level = 3,
        Coins = 200,
        Dinosaurs = ["triceratops", "stegosaurus"],
    };

    [Theory]
    [InlineData("a changed byte in its type's name")]
    [InlineData("a number in its place")]
    [InlineData("a type that starts programs")]
    [InlineData("an item without a settings id")]
    [InlineData("an enclosure without a settings id")]
    public async Task The_game_plays_on_the_newest_record_that_reads_and_keeps_the_damaged_one(string damage)
    {
        DrawnWorld.NeedScreen();
        Host.ScreenSize = (800, 450);
        var coins = CoinsButton.Rehearse(this);
        Array.ForEach(Directory.GetFiles(Host.DataFolder), File.Delete);
        older.Write();
        Preferences.Flush();
        newer.Write();
        var reads = Damage(damage);
        Preferences.Flush();
        var damaged = Entries(Host.DataFolder)[LocalPlayer.RecordKey]!.DeepClone();
        foreach (var file in Directory.GetFiles(Host.DataFolder))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));

        using (var program = ProgramTests.Start($"--size 800x450 --data-dir \"{folder}\" --{DeveloperConsole.Switch}"))
        {
            var said = Task.WhenAll(program.StandardError.ReadToEndAsync(), program.StandardOutput.ReadToEndAsync());
            try
            {
                SaveThreeTimes(program, coins);
            }
            finally
            {
                program.Kill();
            }
            await said;
        }

        var (record, played) = (Read("preferences*"), reads ? newer : older);
        var found = Belongings.In(record);
        Assert.Equal(
            new(played.Coins, 0, 0, played.Dinosaurs.Length, played.Level),
            found with
            {
                Coins = played.Coins,
            }
        );
        Assert.True(found.Coins > played.Coins && (found.Coins - played.Coins) % 500 == 0, $"{found.Coins} coins");
        if (!reads)
            Assert.True(JsonNode.DeepEquals(damaged, Entries(folder)[$"{LocalPlayer.RecordKey}.backup1"]));
        else if (damage.Contains("item"))
            Assert.Null(
                Assert
                    .Single(record.Collectibles, lying => lying.ItemRecord.ItemSettingsId is null)
                    .ItemRecord.ItemSettings
            );
        else
            Assert.Null(Assert.Single(record.Enclosures, enclosure => enclosure.EnclosureSettingId is null).Settings);
    }

    /// <summary>
    /// Each start falls back on the file before, and the close saves the record it played on: the file that held the
    /// damaged record must not push out the one copy that still reads before the game has saved twice.
    /// </summary>
    [Fact]
    public async Task Records_cut_short_again_and_again_each_start_the_game_on_the_last_one_that_reads()
    {
        DrawnWorld.NeedScreen();
        older.Write();
        Preferences.Flush();
        newer.Write();
        Preferences.Flush();
        foreach (var file in Directory.GetFiles(Host.DataFolder))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
        List<string> damaged = [];
        List<(Belongings, bool FellBack)> played = [];

        for (var start = 1; start <= 4; start++)
        {
            var entries = Entries(folder);
            var text = entries[LocalPlayer.RecordKey]!["string"]!.GetValue<string>();
            damaged.Add(text[..(text.Length / 2)]);
            entries[LocalPlayer.RecordKey]!["string"] = damaged[^1];
            File.WriteAllText(Path.Combine(folder, Current), entries.ToJsonString());

            var said = await StartAndCloseFromTitle();
            played.Add(
                (Belongings.In(Read(Current)), said.Any(line => line.Contains("the one stored before it is used")))
            );
        }

        var last = new Belongings(older.Coins, 0, 0, older.Dinosaurs.Length, older.Level);
        Assert.Equal(Enumerable.Repeat((last, true), 4), played);
        var kept = Entries(folder);
        Assert.Equal(
            damaged.Distinct(),
            Enumerable
                .Range(1, 4)
                .Select(number => kept[$"{LocalPlayer.RecordKey}.backup{number}"]?["string"]?.GetValue<string>())
                .OfType<string>()
        );
    }

    /// <summary>
    /// Each round damages one file as a disk or a person would, and starts the game once, closed from the title or
    /// killed there. The last record that reads is the one in the newest file that still holds it, and once the game
    /// has started on it both files hold it.
    /// </summary>
    [Theory]
    [InlineData("current emptied", false)]
    [InlineData("current left with a setting alone", false)]
    [InlineData("previous garbled, current zeroed", false)]
    [InlineData(
        "current cut short, previous zeroed, current garbled, previous emptied, current zeroed, previous garbled, "
            + "current emptied, previous cut short, current left with a setting alone",
        false
    )]
    [InlineData(
        "current with its record cut short, previous with its record cut short, current with its record cut short, "
            + "previous zeroed, current emptied, previous with its record cut short, current zeroed",
        true
    )]
    public async Task Damage_to_one_file_at_a_time_never_costs_the_last_record_that_reads(string rounds, bool killed)
    {
        DrawnWorld.NeedScreen();
        SaveOlderThenNewer();
        var holds = new Dictionary<string, SavedGame?> { [Current] = newer, [Previous] = older };
        List<byte[]> unreadable = [];

        foreach (var (round, (file, damage)) in rounds.Split(", ").Select(Round).Index())
        {
            var bytes = DamageFile(file, damage);
            if (damage is "cut short" or "zeroed" or "garbled")
                unreadable.Add(bytes);
            holds[file] = null;
            var last = holds[Current] ?? holds[Previous]!;
            await StartAndCloseFromTitle(killed);

            var expected = new Belongings(last.Coins, 0, 0, last.Dinosaurs.Length, last.Level);
            Assert.Equal(
                (round, expected, expected),
                (round, Belongings.In(Read(Current)), Belongings.In(Read(Previous)))
            );
            (holds[Current], holds[Previous]) = (last, last);
        }

        var setAside = Directory.GetFiles(folder, "preferences.damaged-*.json").Select(File.ReadAllBytes).ToList();
        Assert.All(unreadable, bytes => Assert.Contains(setAside, aside => aside.SequenceEqual(bytes)));

        static (string File, string Damage) Round(string round) =>
            (round.StartsWith("current ") ? Current : Previous, round[(round.IndexOf(' ') + 1)..]);
    }

    /// <summary>
    /// Neither file holds a record that reads, so the game can only start anew, but it keeps every byte of both. The file
    /// before still holds the whole record, only without its closing braces.
    /// </summary>
    [Fact]
    public async Task A_damaged_file_before_is_set_aside_never_overwritten_beside_a_record_that_does_not_read()
    {
        DrawnWorld.NeedScreen();
        SaveOlderThenNewer();
        var entries = Entries(folder);
        var text = entries[LocalPlayer.RecordKey]!["string"]!.GetValue<string>();
        entries[LocalPlayer.RecordKey]!["string"] = text[..(text.Length / 2)];
        File.WriteAllText(Path.Combine(folder, Current), entries.ToJsonString());
        var before = File.ReadAllBytes(Path.Combine(folder, Previous))[..^3];
        File.WriteAllBytes(Path.Combine(folder, Previous), before);

        var said = await StartAndCloseFromTitle();

        Assert.Contains(said, line => line.Contains($"{Previous} is damaged"));
        Assert.Contains(
            Directory.GetFiles(folder, "preferences.damaged-*.json"),
            aside => File.ReadAllBytes(aside).SequenceEqual(before)
        );
        Assert.Equal(
            text[..(text.Length / 2)],
            Entries(folder)[$"{LocalPlayer.RecordKey}.backup1"]!["string"]!.GetValue<string>()
        );
    }

    protected override void CloseHost() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Gives the program a folder whose file before holds the older game, and whose current file the newer, each as the
    /// game leaves it once it has started on it, with no collectible due for a year: a start on them has nothing to save.
    /// </summary>
    private void SaveOlderThenNewer()
    {
        var settled = new[] { older, newer }
            .Select(game =>
            {
                game.Write();
                Product.Start();
                RunUntil(() => LocalPlayer.Instance.IsInitialized);
                LocalPlayer.Instance.Record.NextCollectibleSpawn = DateTime.Now.AddYears(1);
                LocalPlayer.Instance.Save();
                var text = Preferences.GetString(LocalPlayer.RecordKey);
                Restart();
                Array.ForEach(Directory.GetFiles(Host.DataFolder), File.Delete);
                return text;
            })
            .ToList();
        foreach (var text in settled)
        {
            Preferences.SetString(LocalPlayer.RecordKey, text);
            Preferences.Flush();
        }
        foreach (var file in Directory.GetFiles(Host.DataFolder))
            File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
    }

    /// <summary>Damages one of the program's files as a disk or a person would, and gives the bytes that it is left with.</summary>
    private byte[] DamageFile(string file, string damage)
    {
        var path = Path.Combine(folder, file);
        var bytes = File.ReadAllBytes(path);
        byte[] damaged = damage switch
        {
            "cut short" => bytes[..(bytes.Length / 2)],
            "zeroed" => new byte[bytes.Length],
            "garbled" => Garbled(bytes),
            "emptied" => "{}"u8.ToArray(),
            "left with a setting alone" => """{"Sound":{"float":"0.5"}}"""u8.ToArray(),
            "with its record cut short" => RecordCutShort(bytes),
            _ => throw new ArgumentException($"No damage is called \"{damage}\".", nameof(damage)),
        };
        File.WriteAllBytes(path, damaged);
        return damaged;

        static byte[] RecordCutShort(byte[] bytes)
        {
            var entries = JsonNode.Parse(bytes)!.AsObject();
            var text = entries[LocalPlayer.RecordKey]!["string"]!.GetValue<string>();
            entries[LocalPlayer.RecordKey]!["string"] = text[..(text.Length / 2)];
            return Encoding.UTF8.GetBytes(entries.ToJsonString());
        }

        static byte[] Garbled(byte[] bytes)
        {
            var garbled = bytes.ToArray();
            new Random(bytes.Length).NextBytes(garbled.AsSpan(bytes.Length / 3, 16));
            return garbled;
        }
    }

    /// <summary>
    /// Starts the program on the folder, closes its window once the title is up, or kills it there, as a crash or a
    /// power cut would end it, and gives what it said.
    /// </summary>
    private async Task<IReadOnlyList<string>> StartAndCloseFromTitle(bool killed = false)
    {
        using var program = ProgramTests.Start($"--size 800x450 --data-dir \"{folder}\"");
        var errors = program.StandardError.ReadToEndAsync();
        var said = new ProgramOutput(program);
        try
        {
            said.WaitFor(Product.ReadyMessage, "Menu MainMenu is up");
            if (!killed)
            {
                CloseButton.Press(Xdotool.Run($"search --sync --onlyvisible --all --pid {program.Id} --name Wendrel"));
                Assert.True(program.WaitForExit(TimeSpan.FromMinutes(1)), "The program did not end.");
            }
        }
        finally
        {
            program.Kill();
        }
        if (!killed)
            Assert.Equal(0, program.ExitCode);
        return [.. await said.All(), .. (await errors).Split('\n')];
    }

    /// <summary>Damages the stored record in one way, and tells whether it can still be read.</summary>
    private static bool Damage(string damage)
    {
        var stored = Encoding.Latin1.GetString(Convert.FromBase64String(Preferences.GetString(LocalPlayer.RecordKey)));
        switch (damage)
        {
            case "a changed byte in its type's name":
                SetBytes(stored.Replace(".PlayerRecord", ".QlayerRecord"));
                return false;
            case "a number in its place":
                Preferences.SetInt(LocalPlayer.RecordKey, 5);
                return false;
            case "a type that starts programs":
                // A name is written after its length, which stays one byte.
                SetBytes(stored.Replace("%Wendrel.GameLogic.Player.PlayerRecord", "\u001aSystem.Diagnostics.Process"));
                return false;
        }
        var record = LocalPlayer.LoadRecord();
        if (damage.Contains("item"))
            record.Collectibles.Add(
                new(new(4, 0, -9), Quaternion.Identity, new(DataAsset.Create<ItemSettings>()), false)
            );
        else
            record.Enclosures.Add(new EnclosureRecord(DataAsset.Create<EnclosureSettings>()));
        LocalPlayer.SaveRecord(record);
        return true;

        void SetBytes(string changed)
        {
            Assert.NotEqual(stored, changed);
            Preferences.SetString(LocalPlayer.RecordKey, Convert.ToBase64String(Encoding.Latin1.GetBytes(changed)));
        }
    }

    /// <summary>
    /// Clicks the console's coins until the program has saved three times with more coins. Other saves do not count,
    /// and a console that has not opened is opened again.
    /// </summary>
    private void SaveThreeTimes(Process program, CoinsButton coins)
    {
        var clicks = coins.OpenIn(program);
        var (watch, saves, seen) = (Stopwatch.StartNew(), 0, File.ReadAllText(Path.Combine(folder, Current)));
        int had;
        while ((had = Coins()) == int.MinValue)
            Assert.True(watch.Elapsed < TimeSpan.FromMinutes(3), "The game's files were never settled.");
        var sinceMore = Stopwatch.StartNew();
        while (saves < 3)
        {
            Assert.True(watch.Elapsed < TimeSpan.FromMinutes(3), $"The game saved {saves} times.");
            Xdotool.Run($"{clicks} sleep 0.2");
            var now = File.ReadAllText(Path.Combine(folder, Current));
            if (now != seen && Coins() is var have && have > had)
            {
                (saves, had) = (saves + 1, have);
                sinceMore.Restart();
            }
            else if (sinceMore.Elapsed > TimeSpan.FromSeconds(20))
            {
                clicks = coins.OpenIn(program);
                sinceMore.Restart();
            }
            seen = now;
        }
    }

    /// <summary>
    /// The coins of the game that the running program's settled files hold, or none while it is replacing them. The
    /// damaged record's errors are expected.
    /// </summary>
    private int Coins()
    {
        try
        {
            return Belongings.In(Read(Current, Previous)).Coins;
        }
        catch (IOException)
        {
            return int.MinValue;
        }
        finally
        {
            TakeLog();
        }
    }

    private static JsonObject Entries(string from) =>
        JsonNode.Parse(File.ReadAllText(Path.Combine(from, Current)))!.AsObject();

    /// <summary>What a game would find that started on some of the program's files.</summary>
    private PlayerRecord Read(params string[] patterns)
    {
        Restart();
        Array.ForEach(Directory.GetFiles(Host.DataFolder), File.Delete);
        foreach (var file in patterns.SelectMany(pattern => Directory.GetFiles(folder, pattern)))
            File.Copy(file, Path.Combine(Host.DataFolder, Path.GetFileName(file)));
        return LocalPlayer.LoadRecord();
    }
}
