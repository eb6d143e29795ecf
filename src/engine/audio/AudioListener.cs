namespace Kiroa.Engine.Audio;

/// <summary>The player's ears, usually on the camera. The one enabled last hears; without any, no sound has a place.</summary>
public sealed class AudioListener : Component
{
    private static readonly PerWorld<List<AudioListener>> listeners = new(() => []);
    private static readonly PerWorld<float> volume = new(() => 1);
    private static readonly PerWorld<bool> isPaused = new();

    public static AudioListener? Current => listeners.Value is [.., var last] ? last : null;

    /// <summary>Scales every source that does not ignore it.</summary>
    public static float Volume
    {
        get => volume.Value;
        set => volume.Value = Scalar.Clamp01(value);
    }

    /// <summary>Holds every source that does not ignore it.</summary>
    public static bool IsPaused
    {
        get => isPaused.Value;
        set => isPaused.Value = value;
    }

    protected override void OnEnable() => listeners.Value.Add(this);

    protected override void OnDisable() => listeners.Value.Remove(this);
}
