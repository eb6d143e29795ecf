/*
 * Turns a request for a sound into a running pooled player, and keeps the categories whose volume,
 * mute and ducking those players obey. Each Play overload ends in StartPlayer, which checks the
 * playback limit, takes a player from the pool, counts it and starts it; the player returns to the
 * pool when it ends. Volume and mute changes reach players through static events, while ducking
 * goes straight to the players listed for the category. Bare music clips take a separate path,
 * through the MusicDeck that OnAwake creates.
 */
using System.Collections;
using Kiroa.Engine.Audio;
using Kiroa.Playback;

namespace Kiroa.Audio;

/// <summary>Plays authored sounds on pooled players, in categories that can be turned down, muted and ducked.</summary>
public sealed class AudioManager : AutoCreatedComponentSingleton<AudioManager>
{
    public const string sfxCategoryId = "Sfx";
    public const string musicCategoryId = "Music";

    private const int PooledPlayers = 32;

    private static readonly PerWorld<Action<AudioObjectCategory>?> volumeChanged = new();
    private static readonly PerWorld<Action<AudioObjectCategory>?> muted = new();

    private readonly PlaybackCounter<AudioObjectComponent> audioObjectPlaybackCounter = new();
    private readonly Dictionary<string, List<AudioObjectComponent>> audioObjectsPerCategory = [];
    private readonly Dictionary<string, AudioObject?> clipNameAudioObjectDictionary = [];

    [Authored]
    private float volume = 1;

    [Authored]
    private bool debug;

    [Authored]
    private SceneObject? defaultTemplate;

    private MusicDeck music = null!;

    public static event Action<AudioObjectCategory>? OnVolumeChanged
    {
        add => volumeChanged.Value += value;
        remove => volumeChanged.Value -= value;
    }

    public static event Action<AudioObjectCategory>? OnMuted
    {
        add => muted.Value += value;
        remove => muted.Value -= value;
    }

    /// <summary>
    /// Answers 1 before the manager exists, so that reading the volume does not touch Instance.
    /// </summary>
    public static float Volume => IsInitialized ? Instance.volume : 1;

    public static AudioClip? CurrentMusic => Instance.music.MusicSources[0].Clip;

    [Authored]
    public AudioObjectCategory[] Categories { get; private set; } = [];

    /// <summary>Starts a sound, which follows the parent. Nothing when there is none or too many of it are running.</summary>
    public static AudioObjectComponent? Play(AudioObject? audioObject, Transform? parent = null) =>
        audioObject is null || IsApplicationShuttingDown ? null : Instance.StartPlayer(audioObject, parent);

    public static AudioObjectComponent? Play(string audioObjectId, Transform? parent = null)
    {
        var known = Instance.clipNameAudioObjectDictionary;
        // A failed search is stored as null too, so an unknown id is searched for only once.
        if (!known.TryGetValue(audioObjectId, out var audioObject))
            known[audioObjectId] = audioObject = Instance.GetAudioObject(audioObjectId);
        return Play(audioObject, parent);
    }

    /// <summary>Plays the sound that has the clip's name. That sound's own settings hold, not the other arguments.</summary>
    public static AudioObjectComponent? PlayOneShot(
        AudioClip? clip,
        float volume = 1,
        float pitch = 1,
        int maxSimultaneousPlaybacks = 0,
        float nextPlayback = 0
    )
    {
        if (clip is not null)
            return Play(clip.Name);
        Log.Error("Trying to play a 'null' audio clip!");
        return null;
    }

    public static void StopCategory(string categoryId, bool immediately = false)
    {
        // Walks a copy, because a stop can end a player at once and the playback counter was
        // handed this very list.
        foreach (var player in Instance.PlayersOf(categoryId).ToArray())
            player.Stop(immediately);
    }

    /// <summary>Fades all music out and starts this instead.</summary>
    public static AudioObjectComponent? CrossFadeMusic(AudioObject? audioObject)
    {
        // Must come before Play, or the new sound would be stopped with the others if it is music
        // itself. Each old player fades by its own clip's fade-out. With no new sound the music
        // still stops, and the result is null.
        StopCategory(musicCategoryId);
        return Play(audioObject);
    }

    public static void Mute(string categoryName, bool mute)
    {
        if (Instance.GetCategory(categoryName) is not { } category)
            return;
        category.IsMuted = mute;
        // Raised after the change, because listeners read the new state from the category. An
        // unknown category raises nothing.
        muted.Value?.Invoke(category);
    }

    public static bool GetIsMuted(string categoryName) => Instance.GetCategory(categoryName)?.IsMuted ?? false;

    public static void SetVolume(string categoryName, float volume)
    {
        if (Instance.GetCategory(categoryName) is not { } category)
            return;
        category.Volume = volume;
        volumeChanged.Value?.Invoke(category);
    }

    /// <summary>
    /// The final value also includes the authored volume and the ducking: a player's choice of 0.5,
    /// authored 0.8 and ducked to 0.5 gives 0.2. An unknown category gives 0.
    /// </summary>
    public static float GetVolume(string categoryName, bool final = false) =>
        (final ? Instance.GetCategory(categoryName)?.FinalVolume : Instance.GetCategory(categoryName)?.Volume) ?? 0;

    /// <summary>Sets the bare clip that <see cref="ContinueMusic"/> starts.</summary>
    public static void PlayMusic(AudioClip? clip) => Instance.music.MusicSources[0].Clip = clip;

    public static void StopMusic() => Instance.music.MusicSources.ForEach(source => source.Stop());

    public static void PauseMusic() => Instance.music.MusicSources.ForEach(source => source.Pause());

    public static void ContinueMusic() => Instance.music.MusicSources.ForEach(source => source.Play());

    public static void CrossFadeMusic(AudioClip? clip, float time, Action? onCompleted = null) =>
        Instance.music.CrossFade(clip, time, onCompleted);

    public AudioObjectCategory? GetCategory(string name)
    {
        foreach (var category in Categories)
            if (category.Name == name)
                return category;
        return null;
    }

    /// <summary>
    /// Refuses a name that is taken, so an authored category is kept when Initialize asks for the
    /// built-in ones.
    /// </summary>
    public bool AddCategory(string name)
    {
        if (GetCategory(name) is not null)
            return false;
        Categories = [.. Categories, new(name)];
        return true;
    }

    /// <summary>
    /// Searches the categories in order and skips empty slots; the first of two sounds with the
    /// same name is found.
    /// </summary>
    public AudioObject? GetAudioObject(string audioObjectId) =>
        Categories.SelectMany(category => category.AudioObjects).FirstOrDefault(sound => sound?.Name == audioObjectId);

    public void SetDucking(string categoryId, float volume)
    {
        GetCategory(categoryId)?.DuckingVolume = volume;
        // The players hold a volume computed earlier, so each has to work it out again.
        foreach (var player in PlayersOf(categoryId))
            player.UpdateVolume();
    }

    public void DuckCategory(string categoryId, float volume) => SetDucking(categoryId, volume);

    public void DuckCategory(string categoryId, Curve duckingCurve) => Routine.Create(Duck(categoryId, duckingCurve));

    /// <summary>Ducks along one curve and, if the time is above 0, holds that long and comes back along the other.</summary>
    public void DuckCategory(string categoryId, Curve duckingCurve, Curve unduckingCurve, float time)
    {
        IEnumerator DuckAndReturn()
        {
            yield return Duck(categoryId, duckingCurve);
            yield return Wait.Seconds(time);
            yield return Duck(categoryId, unduckingCurve);
        }

        // With a time of 0 or less the second curve is not used, and the category stays at the
        // level where the first one ended.
        Routine.Create(time > 0 ? DuckAndReturn() : Duck(categoryId, duckingCurve));
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        Initialize();
        music = new(SceneObject);
    }

    private void Initialize()
    {
        AddCategory(musicCategoryId);
        AddCategory(sfxCategoryId);
        // An authored template is taken as it is, so it must already carry an
        // AudioObjectComponent, which StartPlayer relies on.
        if (defaultTemplate.Exists())
            return;
        defaultTemplate = new("AudioObject")
        {
            HideFlags = debug ? HideFlags.None : HideFlags.HiddenInHierarchy | HideFlags.NotEditable,
        };
        defaultTemplate.Transform.SetParent(Transform);
        defaultTemplate.AddComponent<AudioObjectComponent>();
        SceneObjectPool.RegisterObject(defaultTemplate, PooledPlayers);
    }

    private AudioObjectComponent? StartPlayer(AudioObject audioObject, Transform? parent)
    {
        // Checked before a player is taken, so a refused sound leaves the pool alone.
        if (audioObjectPlaybackCounter.HasReached(audioObject, audioObject.MaxSimultaneousPlaybacks))
            return null;
        var player = SceneObjectPool.Instantiate(defaultTemplate, Transform)!.GetComponent<AudioObjectComponent>()!;
        // Placed at once: the first moments of a sound must not come from somewhere else.
        var place = parent.OrNull() ?? Transform;
        player.Transform.SetPositionAndRotation(place.Position, place.Rotation);
        player.Parent = parent;
        // Counted before it starts, since a sound with nothing to play can end within the call to
        // Play. The player returned below may therefore have finished already, and callers that
        // keep it should check IsRunning.
        audioObjectPlaybackCounter.Add(player, audioObject, PlayersOf(audioObject.Category));
        player.Play(audioObject, static ended => SceneObjectPool.ReturnToPool(ended.SceneObject));
        return player;
    }

    private List<AudioObjectComponent> PlayersOf(string categoryId) =>
        audioObjectsPerCategory.TryGetValue(categoryId, out var players)
            ? players
            : audioObjectsPerCategory[categoryId] = [];

    private IEnumerator Duck(string categoryId, Curve curve)
    {
        // The last key sets the duration. A curve without keys gives 0, so the loop does not run
        // and the ducking stays as it was.
        var end = curve.Keys is [.., var last] ? last.Time : 0;
        for (var time = 0f; time < end; )
        {
            // Advancing before evaluating makes the last step land on or past the end: with an end
            // of 0.5 and frames of 0.2 seconds, the curve is read at 0.2, 0.4 and 0.6.
            time += Time.DeltaTime;
            SetDucking(categoryId, curve.Evaluate(time));
            yield return null;
        }
    }
}
