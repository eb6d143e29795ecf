using System.Globalization;
using System.Text.Json;

namespace Kiroa.Engine;

/// <summary>
/// The preferences on disk. Whenever the program dies, the file holds either the old values or the new ones. The
/// previous good file is kept, and a damaged one is set aside, never overwritten.
/// </summary>
internal sealed class PreferencesFile
{
    private readonly string folder;
    private readonly Dictionary<string, object> values;

    /// <summary>Unreadable files that still have to be moved out of the way before anything is written.</summary>
    private readonly List<string> damaged = [];
    private bool hasChanges;

    public PreferencesFile(string folder)
    {
        this.folder = folder;
        values = TryRead(CurrentPath) ?? TryRead(PreviousPath) ?? [];
        hasChanges = damaged.Count > 0;
        Flush();
    }

    public IReadOnlyDictionary<string, object> Values => values;

    private string CurrentPath => Path.Combine(folder, "preferences.json");
    private string PreviousPath => Path.Combine(folder, "preferences.previous.json");

    public void Set(string key, object? value)
    {
        hasChanges |= !Equals(value, values.GetValueOrDefault(key));
        if (value is null)
            values.Remove(key);
        else
            values[key] = value;
    }

    public void Flush()
    {
        if (!hasChanges)
            return;
        try
        {
            Directory.CreateDirectory(folder);
            SetDamagedFilesAside();
            var fresh = Path.Combine(folder, "preferences.new.json");
            Write(fresh);
            if (File.Exists(CurrentPath))
                File.Replace(fresh, CurrentPath, PreviousPath);
            else
                File.Move(fresh, CurrentPath);
            hasChanges = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences could not be saved: {error.Message}");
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
                File.Move(path, aside);
            damaged.RemoveAt(0);
        }
    }

    private void Write(string path)
    {
        using var stream = File.Create(path);
        using (var json = new Utf8JsonWriter(stream, new() { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in values)
            {
                json.WriteStartObject(key);
                var kind = value switch
                {
                    int => "int",
                    float => "float",
                    _ => "string",
                };
                json.WriteString(kind, Convert.ToString(value, CultureInfo.InvariantCulture));
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        stream.Flush(flushToDisk: true);
    }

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

    private static object Parse(JsonProperty typed) =>
        (typed.Name, typed.Value.GetString()) switch
        {
            ("int", { } text) => int.Parse(text, CultureInfo.InvariantCulture),
            ("float", { } text) => float.Parse(text, CultureInfo.InvariantCulture),
            ("string", { } text) => text,
            _ => throw new FormatException($"\"{typed.Name}\" is not a kind of value."),
        };
}
