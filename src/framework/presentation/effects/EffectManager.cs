/*
 * Starts effects on pooled players, found by name or given as settings, and limits how many of
 * each run at once. The first use of Instance loads or creates the manager and has Initialize
 * build a root object and the player template. Play then checks the limit, takes a player from the
 * pool, counts it and starts it, and the player's completion callback sends it back to the pool.
 * The name lookup is built once from the authored list.
 */
using System.Diagnostics.CodeAnalysis;
using Kiroa.Playback;

namespace Kiroa.EffectSystem;

/// <summary>Plays authored visual effects on pooled players, and lists those that can be played by name.</summary>
public sealed class EffectManager : DataAsset
{
    private const string FileName = "EffectManager";
    private const int PooledPlayers = 32;

    private static readonly PerWorld<EffectManager?> instance = new();

    private readonly PlaybackCounter<EffectComponent> playbackCounter = new();
    private readonly List<EffectComponent> activeEffects = [];

    /// <summary>
    /// Empty slots are skipped by the name lookup, which is built on first use and does not see
    /// later changes to this list. For entries named A, B, A it holds B and the second A.
    /// </summary>
    [Authored]
    private List<EffectSettings?> effects = [];

    [Authored]
    private bool debug = true;

    private SceneObject? defaultTemplate;
    private SceneObject? effectManagerInstance;

    /// <summary>The authored manager, or an empty one when the content has none.</summary>
    public static EffectManager Instance
    {
        get
        {
            if (!instance.Value.Exists())
                (instance.Value = Resources.Load<EffectManager>(FileName) ?? Create<EffectManager>()).Initialize();
            return instance.Value;
        }
    }

    /// <summary>Of two effects with one name, the later is found.</summary>
    public IReadOnlyDictionary<string, EffectSettings> CachedAssetDictionary =>
        field ??= effects
            .OfType<EffectSettings>()
            .Reverse()
            .DistinctBy(effect => effect.Name)
            .ToDictionary(effect => effect.Name);

    public static EffectComponent? Play(
        string effectName,
        Transform? parent = null,
        Vector3? worldPosition = null,
        Quaternion? worldRotation = null,
        Vector3? localScale = null
    ) =>
        Instance.TryGetAsset(effectName, out var settings)
            ? Play(settings, parent, worldPosition, worldRotation, localScale)
            : null;

    /// <summary>Starts an effect, by default at its parent. Nothing when there is none or too many of it are running.</summary>
    public static EffectComponent? Play(
        EffectSettings? effectSettings,
        Transform? parent = null,
        Vector3? worldPosition = null,
        Quaternion? worldRotation = null,
        Vector3? localScale = null
    )
    {
        var manager = Instance;
        // The limit is checked before a player is taken, so a refusal leaves the pool untouched.
        // With a limit of 3, a fourth playback gets null while three are running.
        if (
            effectSettings is null
            || manager.playbackCounter.HasReached(effectSettings, effectSettings.MaxSimultaneousPlaybacks)
        )
            return null;
        parent = parent.OrNull() ?? manager.effectManagerInstance!.Transform;
        var player = SceneObjectPool
            .Instantiate(
                manager.defaultTemplate,
                parent,
                worldPosition ?? parent.Position,
                worldRotation ?? parent.Rotation,
                localScale ?? Vector3.One
            )!
            .GetComponent<EffectComponent>()!;
        // Counting comes before Play, so the player is already listed should its playback end at
        // once.
        manager.playbackCounter.Add(player, effectSettings, manager.activeEffects);
        player.Play(effectSettings, static ended => SceneObjectPool.ReturnToPool(ended.SceneObject));
        return player;
    }

    /// <summary>
    /// Names must match exactly, including case, and a null name throws.
    /// </summary>
    public bool TryGetAsset(string name, [NotNullWhen(true)] out EffectSettings? settings) =>
        CachedAssetDictionary.TryGetValue(name, out settings);

    /// <summary>
    /// Passes the player to the counter only; this method itself neither stops it nor returns it to
    /// the pool.
    /// </summary>
    public void RemoveEffectInstance(EffectComponent component) => playbackCounter.Remove(component);

    public void Initialize()
    {
        if (defaultTemplate.Exists())
            return;
        effectManagerInstance = new("_EffectManager")
        {
            HideFlags = HideFlags.NotEditable | (debug ? HideFlags.None : HideFlags.HiddenInHierarchy),
        };
        effectManagerInstance.KeepAcrossScenes();
        defaultTemplate = new("_EffectInstance");
        defaultTemplate.Transform.SetParent(effectManagerInstance.Transform);
        // The component has to be on the template before it is registered, since Play expects to
        // find one on the instance it gets.
        defaultTemplate.AddComponent<EffectComponent>();
        SceneObjectPool.RegisterObject(defaultTemplate, PooledPlayers);
    }
}
