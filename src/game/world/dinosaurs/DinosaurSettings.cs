/*
 * Holds the authored data of one kind of dinosaur and the list of behaviours that other code looks
 * up by type. When the asset is enabled, each behaviour is pointed back at these settings, so a
 * behaviour can reach the kind it belongs to. The catalogue's static search asks
 * RuntimeDatabaseManager for the database and lets it fill the caller's list.
 */
using Kiroa.AssetVerifier.Attributes;
using Kiroa.Attributes;
using Kiroa.Audio;
using Kiroa.Database;
using Kiroa.Engine.Rendering;
using Kiroa.Engine.Widgets;
using Wendrel.Database;
using Wendrel.GameLogic.Dinosaurs.Behaviour;

namespace Wendrel.GameLogic.Dinosaurs;

/// <summary>One kind of dinosaur. The asset's name is the id of the text that names it.</summary>
public sealed class DinosaurSettings : IdAsset
{
    [Authored, VerifyContiguous]
    private List<AbstractDinosaurBehaviour> behaviours = [];

    [Authored, Preview]
    public Sprite? PortraitImage { get; private set; }

    [Authored]
    public DinosaurType Type { get; private set; } = DinosaurType.TyrannosaurusRex;

    /// <summary>What walks in the camp. It carries a <see cref="DinosaurAgent"/>.</summary>
    [Authored, VerifyNotNull]
    public SceneObject? Model { get; private set; }

    /// <summary>Whether the kind can be caught before any upgrade unlocks it.</summary>
    [Authored]
    public bool Unlocked { get; private set; } = true;

    [Authored, Preview]
    public Texture? MainTexture { get; private set; }

    [Authored]
    public SceneObject? UnboxingPoseTemplate { get; set; }

    [Authored]
    public AudioObject? DinosaurRoar { get; private set; }

    public AbstractDinosaurBehaviour? GetBehaviour(Type type) => behaviours.FirstOf(type);

    /// <summary>
    /// Relies on FirstOf returning an entry of the type asked for, as the cast would throw on
    /// another; a null result passes through.
    /// </summary>
    public T? GetBehaviour<T>()
        where T : AbstractDinosaurBehaviour => (T?)GetBehaviour(typeof(T));

    public void GetBehaviours(List<AbstractDinosaurBehaviour> results, Type type) => behaviours.AppendTo(results, type);

    public void GetBehaviours<T>(List<T> results)
        where T : AbstractDinosaurBehaviour => behaviours.AppendTo(results, typeof(T));

    /// <summary>
    /// A fresh array, so a caller may reorder it without touching the list; the behaviours in it
    /// are shared.
    /// </summary>
    public AbstractDinosaurBehaviour[] GetBehaviours() => [.. behaviours];

    public int GetBehaviourCount() => behaviours.Count;

    /// <summary>
    /// A null list becomes an empty one before the walk, and null entries are skipped.
    /// </summary>
    protected override void OnEnable() => (behaviours ??= []).ForEach(behaviour => behaviour?.Settings = this);
}

/// <summary>The catalogue of the kinds.</summary>
public sealed class DinosaurDatabase : AbstractGenericObjectDatabase<DinosaurSettings>
{
    /// <summary>
    /// Leaves the list as it was when no database is available.
    /// </summary>
    public static void FindAllDinosaurs(List<DinosaurSettings> list, Predicate<DinosaurSettings> predicate)
    {
        if (RuntimeDatabaseManager.TryGetDatabase<DinosaurSettings>(out var database))
            database.FindAll(list, predicate);
    }
}
