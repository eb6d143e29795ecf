/*
 * Checks StoredPrefsManager, which keeps typed values under string keys, in the clear or, when a
 * secret is given, encrypted under the MD5 of the key. Save writes them to preferences.json, and
 * the file that was there before becomes preferences.previous.json. When an object cannot be read,
 * GetObject copies the damaged entry to a numbered backup key and takes the value from the
 * previous file or, failing that, the default. The tests damage an entry through SetString or by
 * editing the JSON before a Restart, and read the outcome from the values, the files and the log.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Kiroa.EventSystems;
using Kiroa.EventSystems.Events;
using Kiroa.Extensions;
using Kiroa.Security;
using static Kiroa.Platform.StoredPrefsManager;

namespace Kiroa.Tests.Foundation;

public sealed class StoredPrefsTests : TestWorld
{
    private const string Secret = "hush";

    [Theory]
    [InlineData(null)]
    [InlineData(Secret)]
    public void Every_kind_of_value_survives_a_restart(string? secret)
    {
        var (save, date) = (new SampleSave(), new DateTime(2020, 1, 2, 3, 4, 5));
        SetInt("int", -5, secret);
        SetFloat("float", 1.5f, secret);
        SetBool("bool", true, secret);
        SetString("text", "Zoë", secret);
        SetDateTime("date", date, secret);
        SetObject("save", save, secret);

        Restart();

        Assert.Equal((-5, 1.5f, true), (GetInt("int", secret), GetFloat("float", secret), GetBool("bool", secret)));
        Assert.Equal(("Zoë", date), (GetString("text", secret), GetDateTime("date", secret: secret)));
        Assert.Equal(save.Guid, GetObject("save", new SampleSave(), secret).Guid);
        Assert.Equal((secret is null, secret is not null), (HasKey("int"), HasKey("int", isEncrypted: true)));
        // A wrong secret gives the default 7 either way: the plain entry is not found under the
        // hashed key, and the encrypted one does not decrypt.
        Assert.Equal((7, secret is null ? "" : null), (GetInt("int", 7, "wrong"), GetString("missing", secret)));
    }

    [Fact]
    public void The_disguise_has_the_layout_that_other_tools_make()
    {
        // PBKDF2-HMAC-SHA1 and DES-CBC worked out independently, with the bytes 1 to 8 as IV and salt, under the MD5 of "key".
        Preferences.SetString("3c6e0b8a9c15224a8228b9a98ca1531d", "AQNIAKTFVevsX/+Yze9WP4N9kqfzMsG7");
        var cipher = new DESEncryption();

        Assert.Equal("Stegosaurus", GetString("key", Secret));
        // The same text encrypts differently each time, so stored texts cannot be compared to find
        // out whether a value has changed.
        Assert.NotEqual(cipher.Encrypt("True", Secret), cipher.Encrypt("True", Secret));
        // Bad input must give false and not an exception. The runs of A decode to 3 and 12 bytes,
        // too few for 8 bytes of salt and one 8-byte DES block.
        Assert.All(["", "?", "AAAA", "AAAAAAAAAAAAAAAA"], text => Assert.False(cipher.TryDecrypt(text, Secret, out _)));
    }

    [Fact]
    public void A_disguised_float_means_the_same_in_every_region()
    {
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new("de-DE");
        SetFloat("written", 1.5f, Secret);
        CultureInfo.CurrentCulture = culture;
        SetString("comma", "1,5", Secret);
        SetString("grouped", "1,000.5", Secret);

        // A single comma counts as the decimal sign, so 1,5 reads as 1.5; the text with both a
        // comma and a point is refused and gives the default 9.
        Assert.Equal(
            ("1.5", 1.5f, 9),
            (GetString("written", Secret), GetFloat("comma", Secret), GetFloat("grouped", 9, Secret))
        );
    }

    [Theory]
    [InlineData("-1")]
    [InlineData("9000000000000000000")]
    [InlineData("soon")]
    public void An_impossible_date_gives_the_default(string stored)
    {
        // The large number fits in a long but lies past the ticks of DateTime.MaxValue, about 3.16
        // × 10^18, so parsing it as a number does not catch it.
        SetString("date", stored);

        Assert.Equal(
            (DateTime.MinValue, DateTime.UnixEpoch),
            (GetDateTime("date"), GetDateTime("date", DateTime.UnixEpoch))
        );
    }

    [Fact]
    public void Changes_are_announced_under_the_plain_key()
    {
        List<string> heard = [];
        EventSystem.Instance.AddListener<StoredPrefsEvent>(change => heard.Add($"bus {change.Key}"));
        OnChanged += key => heard.Add($"changed {key}");
        OnDeleteKey += key => heard.Add($"deleted {key}");
        OnDeleteAll += () => heard.Add("all");

        SetInt("a", 1, Secret);
        // Nothing is stored under b, so this read stores the default, and that counts as a change.
        GetObject("b", new SampleSave());
        DeleteKey("b");
        DeleteAll();

        // A deletion reaches OnDeleteKey and then OnChanged but not the event bus, and DeleteAll
        // raises OnDeleteAll alone.
        Assert.Equal(["bus a", "changed a", "bus b", "changed b", "deleted b", "changed b", "all"], heard);
        Assert.False(HasKey("a", isEncrypted: true));
    }

    /// <summary>As the developer console deletes the game. A save that the file before still held would come back.</summary>
    [Theory]
    [InlineData("the save")]
    [InlineData("everything")]
    public void A_deleted_save_stays_deleted_and_the_next_start_begins_anew(string deleted)
    {
        // Two rounds put a save into both the current and the previous file, so a deletion that
        // missed one of them would show after the restart.
        for (var round = 0; round < 2; round++)
        {
            SetObject("save", new SampleSave());
            SetInt("round", round);
            Save();
        }

        if (deleted == "everything")
            DeleteAll();
        else
            DeleteKey("save");
        Save();
        Restart();

        var fresh = new SampleSave();
        Assert.Same(fresh, GetObject("save", fresh));
        Assert.Equal(deleted == "everything" ? 0 : 1, GetInt("round"));
    }

    [Fact]
    public void A_failed_save_keeps_the_old_one_and_announces_nothing()
    {
        SetString("save", "precious");
        OnChanged += _ => Assert.Fail("Nothing has changed.");

        SetObject("save", null);
        SetObject("save", new SampleSave { oddments = [Vector3.One] });

        // Without a secret a null is logged and dropped; with one it throws. The three failed
        // calls leave three errors in all.
        Assert.Throws<ArgumentNullException>("plainText", () => SetObject("save", null, Secret));
        Assert.Equal(("precious", 3), (GetString("save"), TakeLog().Count));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(Secret)]
    public void Each_damaged_save_is_backed_up_once_before_the_default_is_used(string? secret)
    {
        // The texts fail in different ways: the first is not Base64, the second is Base64 for just
        // 3 bytes, and the third is a sound object of another class.
        string[] damaged = ["not Base64!", "AAAA", Serialization.CustomSerializer.SerializeToString(new PetRecord())!];
        var fresh = new SampleSave();

        foreach (var (index, text) in damaged.Index())
        {
            SetString("save", text, secret);
            Assert.Same(fresh, GetObject("save", fresh, secret));
            // The repeated read must not make another backup; otherwise the numbers checked below
            // would run ahead of the index.
            Assert.Same(fresh, GetObject("save", fresh, secret));
            Assert.NotEmpty(TakeLog());
            Assert.Contains($"save.backup{index + 1}", TakeLog(LogLevel.Warning)[^1]);
        }

        Assert.Equal([.. damaged, "none"], "1234".Select(number => GetString($"save.backup{number}", "none", secret)));
    }

    [Theory]
    [InlineData(null)]
    [InlineData(Secret)]
    public void A_damaged_save_of_any_shape_is_kept_and_the_one_stored_before_it_is_used(string? secret)
    {
        // These are whole JSON entries, so the kind of an entry can be wrong as well as its
        // content. The last number exceeds int.MaxValue, 2147483647.
        string[] damaged =
        [
            """{ "string": "not Base64!" }""",
            """{ "string": "AAAA" }""",
            """{ "int": "5" }""",
            """{ "int": "99999999999" }""",
        ];
        var current = Path.Combine(Host.DataFolder, "preferences.json");
        string StoredKey(string key) => secret is null ? key : key.ToMD5();

        foreach (var (index, damage) in damaged.Index())
        {
            var earlier = new SampleSave();
            SetObject("save", earlier, secret);
            Save();
            var file = JsonNode.Parse(File.ReadAllText(current))!;
            File.Copy(current, Path.Combine(Host.DataFolder, "preferences.previous.json"), overwrite: true);
            file[StoredKey("save")] = JsonNode.Parse(damage);
            File.WriteAllText(current, file.ToJsonString());
            Restart();

            var loaded = GetObject("save", new SampleSave(), secret);
            Assert.Equal(earlier.Guid, loaded.Guid);
            Assert.Contains($"save.backup{index + 1}", TakeLog(LogLevel.Warning)[^1]);
            // Three saves push the files from before the damage out of both places, so the backup
            // found below must have been carried along.
            for (var round = 0; round < 3; round++)
            {
                SetObject("save", loaded, secret);
                SetInt("round", round);
                Save();
            }
            Restart();
            file = JsonNode.Parse(File.ReadAllText(current))!;
            Assert.True(JsonNode.DeepEquals(JsonNode.Parse(damage), file[StoredKey($"save.backup{index + 1}")]));
            Assert.Equal(earlier.Guid, GetObject("save", new SampleSave(), secret).Guid);
            // Errors may name the fourth backup alone, since its number does not fit in an int and
            // stays unreadable.
            Assert.All(TakeLog(), error => Assert.Contains(StoredKey("save.backup4"), error));
        }
    }

    /// <summary>Other keys can be flushed before the game next saves, and each flush pushes the file before out.</summary>
    [Theory]
    [InlineData(null)]
    [InlineData(Secret)]
    public void The_save_stored_before_a_damaged_one_outlives_the_flushes_before_the_next_save(string? secret)
    {
        var earlier = new SampleSave();
        SetObject("save", earlier, secret);
        Save();
        // After the next Save the previous file holds the only readable copy, and the flushes of
        // volume below would push it out if loading had not secured it.
        SetString("save", "not Base64!", secret);
        Save();
        Restart();
        Assert.Equal(earlier.Guid, GetObject("save", new SampleSave(), secret).Guid);
        TakeLog(LogLevel.Warning);

        for (var round = 0; round < 2; round++)
        {
            SetFloat("volume", round);
            Save();
        }
        Restart();

        Assert.Equal(earlier.Guid, GetObject("save", new SampleSave(), secret).Guid);
        Assert.Equal(("not Base64!", 0), (GetString("save.backup1", secret), TakeLog(LogLevel.Warning).Count));
    }

    /// <summary>
    /// The file before is the one copy of the save that reads until the one in use has been written: the file that held
    /// the damaged save must not push it out, however often the save in use is damaged in turn. The fallback is written
    /// at once, so that a program that dies before it saves still leaves two copies that read.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(Secret)]
    public void Saves_damaged_in_a_row_each_fall_back_on_the_file_before_which_rotates_again_after_a_second_save(
        string? secret
    )
    {
        var current = Path.Combine(Host.DataFolder, "preferences.json");
        var previous = Path.Combine(Host.DataFolder, "preferences.previous.json");
        var earlier = new SampleSave();
        SetObject("save", earlier, secret);
        Save();
        SetInt("round", 0);
        Save();
        // The entries that the previous file must still hold after the next fallback; they are
        // read again after each round's Save, which may replace that file.
        var kept = JsonNode.Parse(File.ReadAllText(previous))!.AsObject();
        string StoredKey(string key) => secret is null ? key : key.ToMD5();
        List<string> damaged = [];

        for (var round = 1; round <= 4; round++)
        {
            var file = JsonNode.Parse(File.ReadAllText(current))!;
            var text = file[StoredKey("save")]!["string"]!.GetValue<string>();
            damaged.Add(text[..(text.Length / 2)]);
            file[StoredKey("save")]!["string"] = damaged[^1];
            File.WriteAllText(current, file.ToJsonString());
            Restart();

            var loaded = GetObject("save", new SampleSave(), secret);
            Assert.Equal(earlier.Guid, loaded.Guid);
            // The file before also comes to hold the backups, as the file in use does.
            var before = JsonNode.Parse(File.ReadAllText(previous))!;
            Assert.All(kept, entry => Assert.True(JsonNode.DeepEquals(entry.Value, before[entry.Key]), entry.Key));
            var inUse = JsonNode.Parse(File.ReadAllText(current))!;
            Assert.True(JsonNode.DeepEquals(before[StoredKey("save")], inUse[StoredKey("save")]));
            SetObject("save", loaded, secret);
            SetInt("round", round);
            Save();
            kept = JsonNode.Parse(File.ReadAllText(previous))!.AsObject();
            TakeLog(LogLevel.Warning);
        }

        var restored = File.ReadAllText(current);
        SetInt("round", 5);
        Save();
        // The save has now been written again since the last damage, so rotation is back to
        // normal: the current file becomes the previous one unchanged.
        Assert.Equal(restored, File.ReadAllText(previous));
        Restart();
        Assert.Equal((earlier.Guid, 5), (GetObject("save", new SampleSave(), secret).Guid, GetInt("round")));
        // Equal damage makes one backup. A plain save can yield the same half in all four rounds,
        // while encryption makes the halves differ. TakeWhile also demands that the numbers start
        // at 1 without a gap.
        Assert.Equal(
            damaged.Distinct(),
            Enumerable
                .Range(1, 4)
                .Select(number => Preferences.GetString(StoredKey($"save.backup{number}"), "none"))
                .TakeWhile(backup => backup != "none")
        );
    }
}
