/*
 * Checks that preferences survive quitting, damaged files, failing disks and a killed process.
 * Restart ends the world and starts another on the same data folder, so values read after it come
 * from the files. SaveCoins sets one number and flushes, and each successful flush moves the
 * former file to the previous one. The kill test starts this assembly as a child process, whose
 * work is FlushForever, and compares the numbers it printed with what the files hold.
 */
using System.Diagnostics;
using System.Text.Json.Nodes;

namespace Kiroa.Engine.Tests.Storage;

public sealed class PreferencesTests : TestWorld
{
    private string FilePath => Path.Combine(Host.DataFolder, "preferences.json");
    private string PreviousPath => Path.Combine(Host.DataFolder, "preferences.previous.json");

    [Fact]
    public void Quitting_keeps_each_value_with_its_type()
    {
        Preferences.SetString("text", "Динозавр \"1\"\n");
        Preferences.SetInt("whole", -3);
        Preferences.SetFloat("part", 0.1f);
        // There is no Flush before this, so quitting itself must save.
        Restart();

        // "part" was stored as a float, so reading it as an int gives the fallback 9 and not a
        // converted 0.
        Assert.Equal(
            ("Динозавр \"1\"\n", -3, 0.1f, 9),
            (
                Preferences.GetString("text"),
                Preferences.GetInt("whole"),
                Preferences.GetFloat("part"),
                Preferences.GetInt("part", 9)
            )
        );
    }

    /// <summary>
    /// An empty file, JSON cut off in the middle, and valid JSON of the wrong shape: a bare number
    /// where an object naming the kind belongs.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ \"coins\": { \"int\": ")]
    [InlineData("{ \"coins\": 3 }")]
    public void A_damaged_file_is_set_aside_and_the_previous_one_is_used(string damage)
    {
        // Two saves are needed: the second puts 2 in the current file and leaves 1 in the previous
        // one, the value expected once the current file is damaged.
        SaveCoins(1);
        SaveCoins(2);
        File.WriteAllText(FilePath, damage);
        Restart();

        Assert.Equal(1, Preferences.GetInt("coins"));
        Assert.Contains("damaged", Assert.Single(TakeLog()));
        // Saving again must not overwrite the damaged text, which stays under its own name.
        SaveCoins(3);
        Assert.Equal(damage, File.ReadAllText(Path.Combine(Host.DataFolder, "preferences.damaged-1.json")));
    }

    /// <summary>
    /// A number beyond the int range, text that is no number, and a kind that is not known.
    /// </summary>
    [Theory]
    [InlineData("int", "99999999999")]
    [InlineData("float", "lots")]
    [InlineData("date", "2020-01-02")]
    public void A_value_that_cannot_be_read_as_its_kind_costs_its_key_alone_and_is_kept(string kind, string text)
    {
        SaveCoins(1);
        var damaged = $$"""{ "coins": { "{{kind}}": "{{text}}" }, "name": { "string": "Rex" } }""";
        File.WriteAllText(FilePath, damaged);
        Restart();

        // The unreadable key gives the fallback 7 but still counts as present, and its neighbour
        // loads as usual.
        Assert.Equal(
            ("Rex", 7, true),
            (Preferences.GetString("name"), Preferences.GetInt("coins", 7), Preferences.HasKey("coins"))
        );
        Assert.Contains("\"coins\"", Assert.Single(TakeLog()));
        // Changing another key rewrites the file, and the entry that could not be read must come
        // through that with the same JSON.
        Preferences.SetString("name", "Trixie");
        Preferences.Flush();
        Assert.True(
            JsonNode.DeepEquals(JsonNode.Parse(damaged)!["coins"], JsonNode.Parse(File.ReadAllText(FilePath))!["coins"])
        );
    }

    [Fact]
    public void A_disk_that_refuses_is_logged_and_tried_again()
    {
        // A file on the folder's path keeps the folder from being made. This works only while the
        // data folder does not exist yet.
        File.WriteAllText(Host.DataFolder, "A file is where the folder should be.");
        SaveCoins(1);
        Assert.StartsWith("The preferences could not be saved", Assert.Single(TakeLog()));

        File.Delete(Host.DataFolder);
        // Nothing is set again: the value stayed in memory after the failed save, and quitting
        // writes it.
        Restart();
        Assert.Equal(1, Preferences.GetInt("coins"));
    }

    [Fact]
    public void A_flush_that_fails_part_way_leaves_the_files_as_they_were_and_is_told_once_until_one_works()
    {
        // Saves twice so that the current and the previous file both exist, as Snapshot reads
        // both.
        SaveCoins(1);
        SaveCoins(2);
        var files = Snapshot();
        List<bool> told = [];
        Preferences.SavingFailsChanged += () => told.Add(Preferences.SavingFails);

        foreach (var coins in new[] { 3, 4 })
        {
            // Opens as any file does, and then refuses every byte as a full disk does.
            File.CreateSymbolicLink(Path.Combine(Host.DataFolder, "preferences.new.json"), "/dev/full");
            SaveCoins(coins);
            // The names are compared too, so a failed save must also remove its new file. If it
            // stayed, making the link in the second round would throw.
            Assert.Equal(files, Snapshot());
        }
        // Two failures in a row raise the event once, though each writes its own line to the log.
        Assert.Equal([true], told);
        Assert.Equal(2, TakeLog().Count(message => message.StartsWith("The preferences could not be saved")));

        // No value is set here. The 4 is still waiting from the failed save, and its success
        // raises the event a second time.
        Preferences.Flush();
        Assert.Equal([true, false], told);
        Restart();
        Assert.Equal(4, Preferences.GetInt("coins"));
        // The previous file holds 2, the last value that was really saved, and not the 3 that
        // never reached the disk.
        Assert.Equal("2", JsonNode.Parse(File.ReadAllText(PreviousPath))!["coins"]!["int"]!.GetValue<string>());
    }

    [Fact]
    public void A_folder_gone_while_in_use_is_a_save_that_fails_and_not_one_made_anew_nor_one_in_a_folder_made_since_under_its_name()
    {
        SaveCoins(1);
        List<bool> told = [];
        Preferences.SavingFailsChanged += () => told.Add(Preferences.SavingFails);

        Directory.Delete(Host.DataFolder, recursive: true);
        SaveCoins(2);
        Assert.False(Directory.Exists(Host.DataFolder), "The save made the folder that had gone anew.");

        // Another game, started on the same path, makes the folder anew and saves in it.
        const string another = """{ "coins": { "int": "1001" } }""";
        Directory.CreateDirectory(Host.DataFolder);
        File.WriteAllText(FilePath, another);
        SaveCoins(3);
        // Quitting tries to save once more, and that attempt must leave the other game's file
        // alone as well.
        Restart();
        Assert.Equal(another, File.ReadAllText(FilePath));
        Assert.Equal([FilePath], Directory.GetFiles(Host.DataFolder));
        Assert.Equal([true], told);
        Assert.All(TakeLog(), message => Assert.StartsWith("The preferences could not be saved", message));
    }

    [Fact]
    public void A_process_killed_while_flushing_leaves_the_old_or_the_new_values()
    {
        // The fixed seed gives the same series of waits, from 0 to 7 milliseconds, on each run.
        var moments = new Random(1);
        for (var kill = 0; kill < 100; kill++)
        {
            string[] arguments = [typeof(PreferencesTests).Assembly.Location, Host.DataFolder];
            using var child = Process.Start(
                new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true }
            )!;
            // Waits for the first finished flush, so the kill lands in the saving loop and not in
            // the start of the process.
            var first = child.StandardOutput.ReadLine()!;
            Thread.Sleep(moments.Next(8));
            child.Kill();
            child.WaitForExit();
            // Output written before the kill can still be read. The first line is put in front in
            // case no other followed.
            var lastFlushed = int.Parse($"{first}\n{child.StandardOutput.ReadToEnd()}".TrimEnd().Split('\n')[^1]);

            Restart();
            var coins = Preferences.GetInt("coins");
            // The child may die after a flush but before printing its number, so the files may be
            // one ahead of the output.
            Assert.InRange(coins, lastFlushed, lastFlushed + 1);
            // The filler and the odd key must belong to the same number as the coins, or the file
            // mixes two flushes. For 7 the odd key holds 7, and for 8 it is gone and reads as 0.
            Assert.Equal(Filler(coins), Preferences.GetString("filler"));
            Assert.Equal(coins % 2 == 1 ? coins : 0, Preferences.GetInt("odd"));
        }
    }

    /// <summary>Saves ever more coins, with a key that is there only while their number is odd.</summary>
    internal static void FlushForever(string dataFolder)
    {
        using var world = new World(new HeadlessHost(dataFolder), new());
        // Goes on from the saved number, so the count keeps rising over the kills. The loop has no
        // end of its own.
        for (var coins = Preferences.GetInt("coins") + 1; ; coins++)
        {
            Preferences.SetString("filler", Filler(coins));
            if (coins % 2 == 1)
                Preferences.SetInt("odd", coins);
            else
                Preferences.DeleteKey("odd");
            SaveCoins(coins);
            // Printed only after the flush has returned, which lets the parent take the number as
            // saved.
            Console.WriteLine(coins);
        }
    }

    /// <summary>The names of the files in the folder, and what the current file and the file before hold.</summary>
    private (string Names, string Current, string Previous) Snapshot() =>
        (
            string.Join(", ", Directory.GetFiles(Host.DataFolder).Select(Path.GetFileName).Order()),
            File.ReadAllText(FilePath),
            File.ReadAllText(PreviousPath)
        );

    private static string Filler(int coins) => string.Concat(Enumerable.Repeat(coins, 20_000));

    /// <summary>
    /// The flush also writes what was set before the call, which is how FlushForever gets its three
    /// keys into one save.
    /// </summary>
    private static void SaveCoins(int coins)
    {
        Preferences.SetInt("coins", coins);
        Preferences.Flush();
    }
}
