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
internal sealed class PreferencesFile
{
    private readonly string folder;

    /// <summary>Told whenever <see cref="Fails"/> changes, from the first flush after the start.</summary>
    private readonly Action? failsChanged;
    private readonly Dictionary<string, object> values;

    /// <summary>Unreadable files that still have to be moved out of the way before anything is written.</summary>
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
    /// Whether the folder has been there. Only a flush before that makes it: one that has gone since is a save that
    /// fails, not a new folder in its place, which would hold the saved game outside the hold that the game took on the
    /// folder, perhaps on another disk than the one that went.
    /// </summary>
    private bool hasFolder;

    public PreferencesFile(string folder, Action? failsChanged = null)
    {
        this.folder = folder;
        hasFolder = Directory.Exists(folder);
        (written, before) = (TryRead(CurrentPath), TryRead(PreviousPath));
        values = new(written ?? before ?? []);
        var inUse = written is null ? PreviousPath : CurrentPath;
        foreach (var (key, value) in values)
            if (value is Unreadable unreadable)
                Log.Error(
                    $"{Path.GetFileName(inUse)}: \"{key}\" cannot be read as {unreadable.Kind}, and is kept as it is."
                );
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

    private string CurrentPath => Path.Combine(folder, "preferences.json");
    private string PreviousPath => Path.Combine(folder, "preferences.previous.json");
    private string FreshPath => Path.Combine(folder, "preferences.new.json");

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
        Log.Error($"{Path.GetFileName(PreviousPath)} holds a value that cannot be read, and will be set aside.");
        damaged.Add(PreviousPath);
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
            if (!hasFolder)
                Directory.CreateDirectory(folder);
            hasFolder = true;
            SetDamagedFilesAside();
            // Whenever the program dies, the file before holds no key that the current file lacks: it loses a deleted
            // key before the current file does, and gains a new one after it.
            if (isGone)
                ReplacePrevious(next = next!.Where(entry => values.ContainsKey(entry.Key)).ToDictionary());
            if (hasChanges)
            {
                var fresh = Write(values);
                if (File.Exists(CurrentPath))
                    Durably.Replace(fresh, CurrentPath, rotates && !isGone ? PreviousPath : null);
                else
                    Durably.Move(fresh, CurrentPath);
                written = new(values);
            }
            if (isNew)
                ReplacePrevious(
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
            TryDelete(FreshPath);
            SetFails(true);
        }
    }

    private void SetFails(bool fails)
    {
        if (fails == Fails)
            return;
        Fails = fails;
        failsChanged?.Invoke();
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path))
                File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{Path.GetFileName(path)} could not be removed: {error.Message}");
        }
    }

    private void SetDamagedFilesAside()
    {
        while (damaged is [var path, ..])
        {
            var aside = Enumerable
                .Range(1, int.MaxValue - 1)
                .Select(number => Path.Combine(folder, $"preferences.damaged-{number}.json"))
                .First(candidate => !Path.Exists(candidate));
            if (File.Exists(path))
                Durably.Move(path, aside);
            damaged.RemoveAt(0);
        }
    }

    private void ReplacePrevious(Dictionary<string, object> values) =>
        Durably.Move(Write(values), PreviousPath, overwrite: true);

    /// <summary>Writes the values to a fresh file beside the others, and gives its path.</summary>
    private string Write(Dictionary<string, object> values)
    {
        var path = FreshPath;
        using var stream = File.Create(path);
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
        return path;
    }

    /// <summary>Null for a file that is missing or damaged. A damaged one is logged, and set aside at the next flush.</summary>
    private Dictionary<string, object>? TryRead(string path)
    {
        if (!File.Exists(path))
            return null;
        try
        {
            using var json = JsonDocument.Parse(File.ReadAllBytes(path));
            return json
                .RootElement.EnumerateObject()
                .ToDictionary(entry => entry.Name, entry => Parse(entry.Value.EnumerateObject().Single()));
        }
        catch (Exception error) when (error is JsonException or SystemException)
        {
            Log.Error($"{Path.GetFileName(path)} is damaged and will be set aside: {error.Message}");
            damaged.Add(path);
            return null;
        }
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
