using Kiroa.Platform;

namespace Kiroa.Audio;

/// <summary>A kind of sound that the player can turn down or mute. Both choices are stored at once.</summary>
public sealed class AudioObjectCategory
{
    [Authored]
    private float volume = 1;

    private float? cachedCategoryVolume;
    private bool? cachedIsMuted;

    public AudioObjectCategory() { }

    public AudioObjectCategory(string name) => Name = name;

    [Authored]
    public string Name { get; private set; } = "";

    /// <summary>The sounds that can be played by id.</summary>
    [Authored]
    public AudioObject?[] AudioObjects { get; private set; } = [];

    /// <summary>The player's own volume, which applies on top of the authored one.</summary>
    public float Volume
    {
        get => cachedCategoryVolume ??= StoredPrefsManager.GetFloat(AudioCategoryVolumeName, 1);
        set
        {
            StoredPrefsManager.SetFloat(AudioCategoryVolumeName, value);
            StoredPrefsManager.Save();
            cachedCategoryVolume = value;
        }
    }

    public bool IsMuted
    {
        get => cachedIsMuted ??= StoredPrefsManager.GetBool(AudioCategoryIsMutedName, false);
        set
        {
            StoredPrefsManager.SetBool(AudioCategoryIsMutedName, value);
            StoredPrefsManager.Save();
            cachedIsMuted = value;
        }
    }

    public float DuckingVolume { get; set; } = 1;

    public float FinalVolume => Volume * volume * DuckingVolume;

    private string AudioCategoryVolumeName => field ??= "AudioCategoryVolume" + Name;
    private string AudioCategoryIsMutedName => field ??= "AudioCategoryIsMuted" + Name;
}
