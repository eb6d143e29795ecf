using System.Globalization;
using System.Text.Json;

namespace Kiroa.Engine;

/// <summary>
/// The preferences on disk: the current file, and the file before it. Whenever the program dies or the power is cut,
/// the next start finds either the old values or the new ones, and the new ones once the flush has returned. After every
/// flush both files hold the same keys, so a key that either of them lacks at the start was lost, never deleted, and the
/// other gives it back. The previous good file is kept, even past a file that held a value which a reader took back from
/// it, and a file found damaged at the start, current or before, is set aside, never overwritten. A value that cannot
/// be read as its kind costs its key alone: no reader finds it, and it is written back as it was found.
/// </summary>
internal sealed class PreferencesFile : IDisposable
{
    private const string CurrentName = "preferences.json";
    private const string PreviousName = "preferences.previous.json";
    private const string FreshName = "preferences.new.json";

    private readonly string folder;

    /// <summary>Whether the folder was taken here, and not given by whoever holds it.</summary>
    private readonly bool ownsFolder;

    /// <summary>Told whenever <see cref="Fails"/> changes, from the first flush after the start.</summary>
    private readonly Action? failsChanged;
    private readonly Dictionary<string, object> values;

    /// <summary>The names of unreadable files that still have to be moved out of the way before anything is written.</summary>
    private readonly List<string> damaged = [];

    /// <summary>What the current file and the file before hold, or null for one that is not there.</summary>
    private Dictionary<string, object>? written,
        before;
    private bool hasChanges;

    /// <summary>
    /// Set when a value was taken back from the file before: until the values in use have been written, that file holds
    /// the only copy of it that reads, and so it stays the file before through the next flush.
    /// </summary>
    private bool keepsPrevious;

    /// <summary>
    /// The folder that every file is read from and written to, from when it has been there: only a flush before that
    /// makes it. One that has gone since is a save that fails, whatever folder has been made under its name since: a
    /// new folder in its place would hold the saved game outside the hold that the game took on the folder, perhaps on
    /// another disk than the one that went, or another game's.
    /// </summary>
    private HeldFolder? held;

    /// <summary>Whether the folder has been there, even if it could not be held.</summary>
    private bool hasFolder;

    /// <summary>Reads the files in the folder that is held when one is given, and else in the one at the path.</summary>
    public PreferencesFile(string folder, HeldFolder? held = null, Action? failsChanged = null)
    {
        this.folder = folder;
        (this.held, ownsFolder) = held is null ? (TryHold(folder), true) : (held, false);
        hasFolder = this.held is not null || Directory.Exists(folder);
        (written, before) = (TryRead(CurrentName), TryRead(PreviousName));
        values = new(written ?? before ?? []);
        var inUse = written is null ? PreviousName : CurrentName;
        foreach (var (key, value) in values)
            if (value is Unreadable unreadable)
                Log.Error($"{inUse}: \"{key}\" cannot be read as {unreadable.Kind}, and is kept as it is.");
        if (written is not null)
        {
            Previous = before ?? [];
            foreach (var (key, value) in Previous.Where(entry => !values.ContainsKey(entry.Key)))
            {
                Log.Warning(
                    $"preferences.json has lost \"{key}\", and the value in preferences.previous.json is used."
                );
                values[key] = value;
                keepsPrevious = true;
            }
        }
        // Until both files hold them, the values in use are one damage away from being lost.
        hasChanges = keepsPrevious || (written is null && before is not null);
        Flush();
        // Whoever asks later reads how the first flush went; nobody can have asked about these files before.
        this.failsChanged = failsChanged;
    }

    /// <summary>Whether the last flush that had something to write could not write it.</summary>
    public bool Fails { get; private set; }

    public IReadOnlyDictionary<string, object> Values => values;

    /// <summary>
    /// The values of the file that came before the one in use, as they were when it was read: what a reader can fall
    /// back on when it cannot make sense of a value. Empty when the values in use are the oldest there are.
    /// </summary>
    public IReadOnlyDictionary<string, object> Previous { get; private set; } = new Dictionary<string, object>();

    public void Set(string key, object? value)
    {
        hasChanges |= !Equals(value, values.GetValueOrDefault(key));
        if (value is null)
            values.Remove(key);
        else
            values[key] = value;
    }

    /// <summary>Copies to a key that is free, or already holds the same value, and is false for any other.</summary>
    public bool TryCopy(string key, string toKey)
    {
        var value = values.GetValueOrDefault(key);
        if (values.TryGetValue(toKey, out var held) && !Equals(held, value))
            return false;
        Set(toKey, value);
        return true;
    }

    /// <summary>
    /// Puts the value that the file before held under the key back in use, when it held one, and writes it at once: the
    /// file in use holds a value that cannot be read, so until then the file before holds the only copy that reads.
    /// </summary>
    public void RestorePrevious(string key)
    {
        if (!Previous.TryGetValue(key, out var value))
            return;
        Set(key, value);
        keepsPrevious = true;
        Flush();
    }

    /// <summary>
    /// Sets the file before aside as damaged, for a reader that cannot make sense of the value that it holds under the
    /// key, and writes the values in use in its place at once, so that both files hold a copy that reads. A file before
    /// that has been written since it was read holds values that were in use, and stays.
    /// </summary>
    public void SetPreviousAside(string key)
    {
        if (before?.GetValueOrDefault(key) is not { } held || !Equals(held, Previous.GetValueOrDefault(key)))
            return;
        Log.Error($"{PreviousName} holds a value that cannot be read, and will be set aside.");
        damaged.Add(PreviousName);
        (before, Previous) = (null, new Dictionary<string, object>());
        Flush();
    }

    public void Flush()
    {
        // The file before once the values are written: the current file moves back, unless the file before has to stay.
        var rotates = hasChanges && written is not null && !keepsPrevious;
        var next = rotates ? written : before;
        var isGone = next?.Keys.Any(key => !values.ContainsKey(key)) ?? false;
        var isNew = values.Keys.Any(key => next?.ContainsKey(key) != true);
        if (!hasChanges && !isGone && !isNew && damaged.Count == 0)
            return;
        try
        {
            var into =
                held ?? (hasFolder ? throw new DirectoryNotFoundException($"'{folder}' cannot be held.") : Make());
            SetDamagedFilesAside(into);
            // Whenever the program dies, the file before holds no key that the current file lacks: it loses a deleted
            // key before the current file does, and gains a new one after it.
            if (isGone)
                ReplacePrevious(into, next = next!.Where(entry => values.ContainsKey(entry.Key)).ToDictionary());
            if (hasChanges)
            {
                var fresh = Write(into, values);
                if (into.HoldsFile(CurrentName))
                    Durably.Replace(into, fresh, CurrentName, rotates && !isGone ? PreviousName : null);
                else
                    Durably.Move(into, fresh, CurrentName);
                written = new(values);
            }
            if (isNew)
                ReplacePrevious(
                    into,
                    next = values.ToDictionary(
                        entry => entry.Key,
                        entry => next?.GetValueOrDefault(entry.Key) ?? entry.Value
                    )
                );
            (before, hasChanges, keepsPrevious) = (next, false, false);
            SetFails(false);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences could not be saved: {error.Message}");
            // A full disk leaves part of a file, which would take room from the next try and lie beside the saved game.
            TryDelete(FreshName);
            SetFails(true);
        }
    }

    public void Dispose()
    {
        if (ownsFolder)
            held?.Dispose();
    }

    /// <summary>The folder at the path, held, or null when there is none or it cannot be held.</summary>
    private static HeldFolder? TryHold(string folder)
    {
        if (!Directory.Exists(folder))
            return null;
        try
        {
            return HeldFolder.Open(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The folder of the preferences cannot be held: {error.Message}");
            return null;
        }
    }

    /// <summary>Makes the folder at the path, which has never been there, and holds it.</summary>
    private HeldFolder Make()
    {
        Directory.CreateDirectory(folder);
        hasFolder = true;
        return held = HeldFolder.Open(folder);
    }

    private void SetFails(bool fails)
    {
        if (fails == Fails)
            return;
        Fails = fails;
        failsChanged?.Invoke();
    }

    private void TryDelete(string name)
    {
        try
        {
            if (held?.HoldsFile(name) == true)
                held.Delete(name);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{name} could not be removed: {error.Message}");
        }
    }

    private void SetDamagedFilesAside(HeldFolder into)
    {
        while (damaged is [var name, ..])
        {
            var aside = Enumerable
                .Range(1, int.MaxValue - 1)
                .Select(number => $"preferences.damaged-{number}.json")
                .First(candidate => !into.Holds(candidate));
            if (into.HoldsFile(name))
                Durably.Move(into, name, aside);
            damaged.RemoveAt(0);
        }
    }

    private static void ReplacePrevious(HeldFolder into, Dictionary<string, object> values) =>
        Durably.Move(into, Write(into, values), PreviousName, overwrite: true);

    /// <summary>Writes the values to a fresh file beside the others, and gives its name.</summary>
    private static string Write(HeldFolder into, Dictionary<string, object> values)
    {
        using var stream = into.Create(FreshName);
        using (var json = new Utf8JsonWriter(stream, new() { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in values)
            {
                json.WriteStartObject(key);
                var (kind, text) = value switch
                {
                    int => ("int", Convert.ToString(value, CultureInfo.InvariantCulture)),
                    float => ("float", Convert.ToString(value, CultureInfo.InvariantCulture)),
                    Unreadable unreadable => (unreadable.Kind, unreadable.Text),
                    _ => ("string", (string)value),
                };
                json.WriteString(kind, text);
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        stream.Flush(flushToDisk: true);
        return FreshName;
    }

    /// <summary>Null for a file that is missing or damaged. A damaged one is logged, and set aside at the next flush.</summary>
    private Dictionary<string, object>? TryRead(string name)
    {
        if (held?.HoldsFile(name) != true)
            return null;
        try
        {
            using var json = JsonDocument.Parse(ReadAll(held, name));
            return json
                .RootElement.EnumerateObject()
                .ToDictionary(entry => entry.Name, entry => Parse(entry.Value.EnumerateObject().Single()));
        }
        catch (Exception error) when (error is JsonException or SystemException)
        {
            Log.Error($"{name} is damaged and will be set aside: {error.Message}");
            damaged.Add(name);
            return null;
        }
    }

    private static byte[] ReadAll(HeldFolder from, string name)
    {
        using var stream = from.OpenRead(name);
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }

    private static object Parse(JsonProperty typed)
    {
        var text = typed.Value.GetString() ?? throw new FormatException($"\"{typed.Name}\" holds no text.");
        return typed.Name switch
        {
            "int" when int.TryParse(text, CultureInfo.InvariantCulture, out var whole) => whole,
            "float" when float.TryParse(text, CultureInfo.InvariantCulture, out var part) => part,
            "string" => text,
            _ => new Unreadable(typed.Name, text),
        };
    }

    /// <summary>A value whose text does not fit its kind, or whose kind is unknown.</summary>
    private sealed record Unreadable(string Kind, string Text);
}
