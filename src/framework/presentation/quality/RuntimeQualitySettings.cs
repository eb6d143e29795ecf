using Kiroa.Attributes;
using Kiroa.Engine.Rendering;
using Kiroa.Rendering;
using Kiroa.Serialization;

namespace Kiroa.Platform;

/// <summary>Named values for each quality level, and the news that the level has changed.</summary>
[QualitySetting(Key = "shaderLOD", Type = typeof(int), DefaultValue = 300)]
public sealed class RuntimeQualitySettings : DataAsset
{
    private const string fileName = "RuntimeQualitySettings";

    private static readonly PerWorld<Action?> onQualityChanged = new();
    private static readonly PerWorld<RuntimeQualitySettings?> instance = new();

    [Authored]
    private CustomQualitySettings[] customQualitySettings = [];

    public static event Action? OnQualityChanged
    {
        add => onQualityChanged.Value += value;
        remove => onQualityChanged.Value -= value;
    }

    public static RuntimeQualitySettings? Instance =>
        instance.Value = instance.Value.OrNull() ?? Resources.Load<RuntimeQualitySettings>(fileName);

    /// <summary>The value at the current level, whatever <paramref name="level"/> says.</summary>
    public static T GetCustomData<T>(string key, T defaultValue, int level = -1) =>
        Instance is { } settings ? settings.Get(key, defaultValue) : defaultValue;

    public static void AutoChooseQualityLevel()
    {
        Quality.Level = QualityChoice.LevelFor(QualityChoice.EstimateScore());
        Instance?.UpdateAllSettings();
    }

    /// <summary>A negative level is the current one, and one beyond the last entry reads that entry.</summary>
    public T Get<T>(string key, T defaultValue, int level = -1)
    {
        if (Instance is null || customQualitySettings.Length == 0)
            return defaultValue;
        var entry = int.Min(level < 0 ? Quality.Level : level, customQualitySettings.Length - 1);
        return customQualitySettings[entry].Get(key, defaultValue);
    }

    public void UpdateAllSettings()
    {
        Quality.ShaderLimit = Get("shaderLOD", 300);
        onQualityChanged.Value?.Invoke();
    }

    /// <summary>The values of one level, written as <c>key: value</c>.</summary>
    public sealed class CustomQualitySettings : IReadsContent
    {
        [Authored]
        public List<Pair> data = [];

        /// <summary>For build tools; the game does not read it.</summary>
        [Authored]
        public int enableBuildTargetGroups = -1;

        public Pair? GetData(string key)
        {
            foreach (var pair in data)
                if (pair.key == key)
                    return pair;
            return null;
        }

        public T GetData<T>(string key, T defaultValue) =>
            GetData(key) is { value.Length: > 0 } pair ? pair.Decode<T>() : defaultValue;

        public T Get<T>(string key, T defaultValue) => GetData(key, defaultValue);

        public bool HasKey(string key) => HasKeyInternal(key);

        public void Read(ContentNode node)
        {
            string[] members = [nameof(data), nameof(enableBuildTargetGroups)];
            var values = node.Without(members).Entries;
            node.FillMembers(this, [.. values.Select(entry => entry.Key)]);
            foreach (var entry in values)
                if (TypedValue.Read(entry) is { } value)
                    data.Add(new() { key = entry.Key, value = CustomSerializer.SerializeToString(value) });
        }

        private bool HasKeyInternal(string key) => GetData(key) is not null;

        /// <summary>A key, and its value as the serializer writes it.</summary>
        public sealed class Pair
        {
            [Authored]
            public string key = "";

            [Authored]
            public string? value;

            // Every blob shadow asks when it is spawned, which must not cost a pass through the serializer.
            private (string? Text, object? Value) decoded;

            internal T Decode<T>()
            {
                if (decoded.Text != value || decoded.Value is not (ValueType or string))
                    decoded = (value, CustomSerializer.DeserializeFromString(value));
                return (T)decoded.Value!;
            }
        }
    }
}
