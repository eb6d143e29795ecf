/*
 * Holds one place of the track and passes what happens there on to its behaviours. Instantiate
 * turns a template cell into a placed copy with behaviours of its own; after that the FireOnCell
 * methods forward spawning, visits, world shifts and cleanup through Tell, which skips missing
 * behaviours. Height comes from the first curve behaviour, or is flat without one. A cell owns its
 * behaviours and destroys them with itself.
 */
using Kiroa.AssetVerifier.Attributes;
using Kiroa.Engine.Rendering;
using Wendrel.Database;
using Wendrel.GameLogic.Runner.Agents;
using Wendrel.GameLogic.Runner.Cells.Behaviours;

namespace Wendrel.GameLogic.Runner.Cells;

/// <summary>One box of the track: a floor that vehicles follow, perhaps a model, and behaviours that hear who comes and goes.</summary>
public sealed class Cell : AbstractCell
{
    [Authored, VerifyContiguous]
    private List<AbstractCellBehaviour> behaviours = [];

    /// <summary>
    /// Filled by the first GetPath and kept, so a curve behaviour has to be in place before anyone
    /// asks for the path.
    /// </summary>
    private Curve? cachedPath;

    public event Action<AbstractRunnerController>? OnCellEnter;

    /// <summary>A template until the cell's segment is spawned, and from then on its copy in the scene.</summary>
    [Authored]
    public SceneObject? Model { get; set; }

    /// <summary>
    /// This is the live list, gaps included, while GetBehaviours() hands out a copy.
    /// </summary>
    public List<AbstractCellBehaviour> Behaviours => behaviours;

    /// <summary>The share of its row that a position has behind it.</summary>
    public static float GetCellProgress(Vector3 position)
    {
        // Shifted by half a cell because a row is centred on its coordinate. With a length of 10,
        // row 1 runs from Z 5 to 15: Z 5 gives 0, Z 10 gives 0.5 and Z 12 gives 0.7.
        var length = GameSettings.CellSize.Z;
        return (position.Z + length / 2) % length / length;
    }

    /// <summary>
    /// Heights count in levels, which GetHeightAt multiplies by the cell height: (0, 1) climbs one
    /// full level over the row.
    /// </summary>
    public static Curve CreateCurve(float start, float end) => Curve.Linear(0, start, 1, end);

    public void Initialize(Coordinates coordinates, SceneObject? model) => (Coordinates, Model) = (coordinates, model);

    public override void Instantiate(List<Cell> allCells, Coordinates offset)
    {
        var clone = Clone(this);
        // Every present behaviour is copied for the clone. Sharing the template's would let the
        // clone's destruction take them along.
        for (var i = 0; i < behaviours.Count; i++)
            if (behaviours[i].Exists())
                clone.behaviours[i] = behaviours[i].InstantiateBehaviour(clone);
            else
                Log.Error($" Cell or Behaviour null: {clone} / {behaviours[i]}");
        clone.HideFlags = HideFlags.HiddenCopy;
        // Template coordinates are relative, so the offset adds the place of the enclosing
        // template.
        clone.coordinates += offset;
        allCells.Add(clone);
    }

    public AbstractCellBehaviour? GetBehaviour(Type type) => behaviours.FirstOf(type);

    public T? GetBehaviour<T>()
        where T : AbstractCellBehaviour
    {
        // The first live match in list order wins, so order decides between two behaviours of the
        // same type.
        foreach (var behaviour in behaviours)
            if (behaviour is T { IsDestroyed: false } match)
                return match;
        return null;
    }

    public void GetBehaviours(List<AbstractCellBehaviour> results, Type type) => behaviours.AppendTo(results, type);

    public void GetBehaviours<T>(List<T> results)
        where T : AbstractCellBehaviour => behaviours.AppendTo(results, typeof(T));

    public AbstractCellBehaviour[] GetBehaviours() => [.. behaviours];

    public int GetBehaviourCount() => behaviours.Count;

    public void ForEach(Action<AbstractCellBehaviour> callback) => behaviours.ForEach(callback);

    /// <summary>The height above the floor, in levels, over the progress through the row.</summary>
    public Curve GetPath() => cachedPath ??= GetBehaviour<AbstractCurveCellBehaviour>()?.GetPath() ?? CreateCurve(0, 0);

    /// <summary>The world height of the path, as far along the row as a position is.</summary>
    public float GetHeightAt(Vector3 position) =>
        coordinates.ToVector3().Y + GetPath().Evaluate(GetCellProgress(position)) * GameSettings.CellSize.Y;

    public void FireOnCellSpawned() => Tell(this, static (behaviour, _) => behaviour.OnCellSpawned());

    public void FireOnCellEnter(AbstractRunnerController controller)
    {
        // Outside listeners hear of the visitor before the cell's own behaviours do.
        OnCellEnter?.Invoke(controller);
        Tell(controller, static (behaviour, visitor) => behaviour.OnCellEnter(visitor));
    }

    public void FireOnCellStay(AbstractRunnerController controller) =>
        Tell(controller, static (behaviour, visitor) => behaviour.OnCellStay(visitor));

    public void FireOnCellExit(AbstractRunnerController controller) =>
        Tell(controller, static (behaviour, visitor) => behaviour.OnCellExit(visitor));

    /// <summary>
    /// Called by CellMatrix.Translate when this cell has its new coordinates but the matrix still
    /// has its old keys, so a hook should not look up neighbours by their new places.
    /// </summary>
    public void FireOnCellSnapBack(Coordinates gridOffset) =>
        Tell(gridOffset, static (behaviour, offset) => behaviour.OnCellSnapBack(offset));

    /// <summary>The cell is destroyed afterwards.</summary>
    public void FireOnCellCleanup()
    {
        // The hooks come first, since destroying the cell destroys its behaviours too.
        Tell(this, static (behaviour, _) => behaviour.OnCellCleanup());
        DestroyNow();
    }

    public void DestroyAllBehaviours()
    {
        // Counts down, so an entry that left the list on being destroyed would not make the loop
        // skip another.
        for (var i = behaviours.Count - 1; i >= 0; i--)
            behaviours[i]?.DestroyNow();
    }

    public void DrawDebugPath(Curve curve)
    {
        const int Lines = 100;
        var size = GameSettings.CellSize;
        Vector3 At(float progress) =>
            coordinates.ToVector3() + new Vector3(0, curve.Evaluate(progress), progress - 0.5f) * size;
        // The counter is a float to keep i / Lines from being a whole-number division, which would
        // give 0 for all but the end.
        for (var i = 0f; i < Lines; i++)
            DebugLines.Draw(At(i / Lines), At((i + 1) / Lines), new(0, 0, 1), duration: 100);
    }

    public override string ToString() => $"Cell {coordinates}";

    /// <summary>Takes over from another cell in the same place.</summary>
    internal void Absorb(Cell newcomer)
    {
        // The cell's own model wins, and the newcomer's serves only where there is none.
        // Behaviours of both are kept, the newcomer's as copies bound to this cell.
        Model ??= newcomer.Model;
        behaviours.AddRange(newcomer.Present.Select(behaviour => behaviour.InstantiateBehaviour(this)));
    }

    protected override void OnEnable() => behaviours ??= [];

    protected override void OnDestroy() => DestroyAllBehaviours();

    private IEnumerable<AbstractCellBehaviour> Present => behaviours.Where(behaviour => behaviour.Exists());

    /// <summary>
    /// The argument travels beside the hook, so the callers' lambdas can be static and capture
    /// nothing. The list is walked directly: a hook that adds or removes behaviours of this cell
    /// would break the loop with an exception.
    /// </summary>
    private void Tell<T>(T argument, Action<AbstractCellBehaviour, T> hook)
    {
        foreach (var behaviour in behaviours)
            if (behaviour.Exists())
                hook(behaviour, argument);
    }
}
