using Kiroa.AssetVerifier.Attributes;
using Kiroa.Database;

namespace Wendrel.GameLogic.Runner.Cells;

/// <summary>A reusable group of cells, perhaps with one model for them all.</summary>
public sealed class CellTemplate : IdAsset
{
    [Authored]
    public SceneObject? Model { get; init; }

    [Authored, VerifyContiguous]
    public List<AbstractCell> Cells { get; init; } = [];

    [Authored]
    public AbstractCell? EnterCell { get; init; }

    [Authored]
    public AbstractCell? ExitCell { get; init; }

    public int NumCells => Cells.Count;

    public ICell GetCellAt(int index) => Cells[index];

    /// <summary>Appends fresh cells. The model goes to the cell at the offset, which is made if there is none.</summary>
    public void InstantiateAllCellsRecursive(List<Cell> allCells, Coordinates offset)
    {
        foreach (var cell in Cells)
            cell.Instantiate(allCells, offset);
        if (!Model.Exists())
            return;

        var anchor = allCells.FindLast(cell => cell.Coordinates == offset);
        if (anchor is null)
            allCells.Add(anchor = new() { HideFlags = HideFlags.HiddenCopy });
        anchor.Initialize(offset, Model);
    }

    public override string ToString() => $"CellTemplate: {Name}";

    protected override void OnEnable() => Cells.ForEach(cell => cell?.BelongTo(this));
}

/// <summary>A template with its chance.</summary>
[Authored]
public struct CellTemplateAndProbability(CellTemplate cellTemplate, float probability)
{
    public CellTemplate cellTemplate = cellTemplate;
    public float probability = probability;
}
