/*
 * A first-in, first-out record of the cells, models and scenery of each segment, which also moves
 * them along when the level is shifted.
 */
using Wendrel.GameLogic.Runner.Cells;

namespace Wendrel.GameLogic.Runner;

/// <summary>What each live segment has put into the world, oldest first.</summary>
public sealed class RunnerLevelQueue
{
    private readonly Queue<(CellMatrix Matrix, List<SceneObject> Models, SceneObject? Biome)> segments = [];

    public int Count => segments.Count;

    public void Enqueue(CellMatrix matrix, List<SceneObject> models, SceneObject? biome) =>
        segments.Enqueue((matrix, models, biome));

    /// <summary>
    /// Throws on an empty queue, so check Count first.
    /// </summary>
    public void Dequeue(out CellMatrix matrix, out List<SceneObject> models, out SceneObject? biome) =>
        (matrix, models, biome) = segments.Dequeue();

    public void Clear() => segments.Clear();

    /// <summary>Follows a shift of the level, which has moved the cells already.</summary>
    public void SnapBack(Coordinates gridOffset)
    {
        foreach (var (matrix, models, biome) in segments)
        {
            SnapBackCellMatrix(matrix);
            SnapBackModels(models, gridOffset);
            SnapBackBiome(biome, gridOffset);
        }
    }

    /// <summary>
    /// Needs no offset: the cells hold their new coordinates already, and only the keys that the
    /// matrix files them under are behind.
    /// </summary>
    public void SnapBackCellMatrix(CellMatrix matrix) => matrix.SynchKeysToCellCoordinates();

    /// <summary>
    /// Adds the offset to the present position, so it must run just once per shift.
    /// </summary>
    public void SnapBackModels(List<SceneObject> models, Coordinates gridOffset)
    {
        foreach (var model in models)
            model.Transform.Position += gridOffset.ToVector3();
    }

    /// <summary>
    /// A segment without scenery, or whose scenery is gone, is passed over.
    /// </summary>
    public void SnapBackBiome(SceneObject? biome, Coordinates gridOffset) =>
        biome.OrNull()?.Transform.Position += gridOffset.ToVector3();
}
