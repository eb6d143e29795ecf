namespace Kiroa.Engine;

/// <summary>
/// The stored preferences: texts and numbers by key. A key holds one value, which is found only as the type that it
/// was set as. Changes reach the disk at <see cref="Flush"/>, and when the game quits.
/// </summary>
public static class Preferences
{
    private static readonly PerWorld<Action?> savingFailsChanged = new();
    private static readonly PerWorld<PreferencesFile> file = new(() =>
        new(Application.PersistentDataPath, World.Current.Host.HeldDataFolder, () => savingFailsChanged.Value?.Invoke())
    );

    /// <summary>
    /// True from a flush that could not write what had changed, until one that could. Meanwhile the values stay in use,
    /// and every flush tries again.
    /// </summary>
    public static bool SavingFails => file.Value.Fails;

    /// <summary>Raised when a flush fails after one that worked, and when one works after one that failed.</summary>
    public static event Action? SavingFailsChanged
    {
        add => savingFailsChanged.Value += value;
        remove => savingFailsChanged.Value -= value;
    }

    public static bool HasKey(string key) => file.Value.Values.ContainsKey(key);

    public static string GetString(string key, string defaultValue = "") => Get(key, defaultValue);

    public static int GetInt(string key, int defaultValue = 0) => Get(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0) => Get(key, defaultValue);

    public static void SetString(string key, string? value) => file.Value.Set(key, value ?? "");

    public static void SetInt(string key, int value) => file.Value.Set(key, value);

    public static void SetFloat(string key, float value) => file.Value.Set(key, value);

    /// <summary>Gone from both files at the next flush, so that the file before never gives the key back.</summary>
    public static void DeleteKey(string key) => file.Value.Set(key, null);

    /// <summary>
    /// Copies the value under a key, of whatever kind, even one that cannot be read, to another key that is free or
    /// already holds the same. False, and nothing changes, when the other key holds something else.
    /// </summary>
    public static bool TryCopy(string key, string toKey) => file.Value.TryCopy(key, toKey);

    /// <summary>
    /// The text that the file before the one in use held under the key when it was read, for a reader that cannot make
    /// sense of the value in use. Null when there was no such text.
    /// </summary>
    public static string? GetPreviousString(string key) => file.Value.Previous.GetValueOrDefault(key) as string;

    /// <summary>
    /// Puts the value that the file before held under the key back in use, for a reader that could not make sense of
    /// the value in use and can of that one. It is written at once, and the file before stays the file before, so that
    /// the file whose value could not be read never pushes it out.
    /// </summary>
    public static void RestorePrevious(string key) => file.Value.RestorePrevious(key);

    /// <summary>
    /// Sets the file before aside as damaged, for a reader that cannot make sense of what it holds under a key while
    /// the value in use reads, and writes the values in use in its place at once.
    /// </summary>
    public static void SetPreviousAside(string key) => file.Value.SetPreviousAside(key);

    public static void DeleteAll()
    {
        foreach (var key in file.Value.Values.Keys.ToList())
            DeleteKey(key);
    }

    /// <summary>
    /// Writes what has changed. A disk that refuses is logged, leaves the files as they were, and is tried again at the
    /// next flush; see <see cref="SavingFails"/>.
    /// </summary>
    public static void Flush() => file.Value.Flush();

    internal static void FlushIfUsed()
    {
        if (file.IsCreated)
            Flush();
    }

    private static T Get<T>(string key, T defaultValue) =>
        file.Value.Values.GetValueOrDefault(key) is T value ? value : defaultValue;
}
