namespace Wendrel.GameLogic.Runner.Cells;

/// <summary>Cells by their coordinates. It does not own them: a segment's matrix and the level share the same cells.</summary>
public sealed class CellMatrix
{
    public Dictionary<Coordinates, Cell> Dictionary { get; set; } = [];

    public int CellCount => Dictionary?.Count ?? -1;

    public bool HasCell(Coordinates coordinates) => Dictionary.ContainsKey(coordinates);

    public Cell? GetCell(Coordinates coordinates) => Dictionary.GetValueOrDefault(coordinates);

    /// <summary>A place that is taken keeps its cell.</summary>
    public bool Add(Coordinates coordinates, Cell cell) => Dictionary.TryAdd(coordinates, cell);

    public bool Add(KeyValuePair<Coordinates, Cell> pair) => Add(pair.Key, pair.Value);

    public void Add(CellMatrix other)
    {
        foreach (var pair in other.Dictionary)
            Add(pair);
    }

    public void Remove(Coordinates coordinates) => Dictionary.Remove(coordinates);

    public void Remove(CellMatrix other)
    {
        foreach (var coordinates in other.Dictionary.Keys)
            Remove(coordinates);
    }

    public void Clear() => Dictionary.Clear();

    public void Translate(Coordinates offset, bool fireSnapBackEvent = false)
    {
        var moved = new Dictionary<Coordinates, Cell>(Dictionary.Count);
        foreach (var (coordinates, cell) in Dictionary)
        {
            cell.Coordinates += offset;
            moved[coordinates + offset] = cell;
            if (fireSnapBackEvent)
                cell.FireOnCellSnapBack(offset);
        }
        Dictionary = moved;
    }

    /// <summary>For when the cells have been moved through another matrix.</summary>
    public void SynchKeysToCellCoordinates()
    {
        var cells = Dictionary.Values;
        Dictionary = new(cells.Count);
        foreach (var cell in cells)
            Add(cell.Coordinates, cell);
    }

    public Dictionary<Coordinates, Cell> GetAllCells(
        Predicate<KeyValuePair<Coordinates, Cell>>? predicate = null,
        Action<KeyValuePair<Coordinates, Cell>>? action = null
    )
    {
        Dictionary<Coordinates, Cell> found = [];
        foreach (var pair in Dictionary)
            if (predicate?.Invoke(pair) ?? true)
            {
                found.Add(pair.Key, pair.Value);
                action?.Invoke(pair);
            }
        return found;
    }

    /// <summary>Whether a place's row has a cell, in any lane, at its level or below.</summary>
    public bool ReachesUnder(Coordinates place)
    {
        foreach (var coordinates in Dictionary.Keys)
            if (coordinates.Z == place.Z && coordinates.Y <= place.Y)
                return true;
        return false;
    }

    public override string ToString() =>
        string.Concat(Dictionary.Values.Select((cell, number) => $"[{number, -2}] {cell}\n"));
}
