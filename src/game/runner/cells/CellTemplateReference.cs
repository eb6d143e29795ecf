/*
 * Lets the cell list of a template hold a weighted draw in place of a fixed cell. When the
 * enclosing template instantiates its cells, the reference draws one entry and has the template of
 * that entry append its cells to the same list. A drawn template may hold references of its own,
 * so the expansion recurses.
 */
using Kiroa.AssetVerifier.Attributes;
using Kiroa.Attributes;
using Kiroa.Math;

namespace Wendrel.GameLogic.Runner.Cells;

/// <summary>Places one of several templates, chosen anew each time.</summary>
public sealed class CellTemplateReference : AbstractCell
{
    [Authored, VerifyContiguous]
    public List<WeightedRandomCellTemplates> ReferencedCellTemplates { get; init; } = [];

    public int NumTemplates => ReferencedCellTemplates.Count;

    public CellTemplate? GetCellTemplateAt(int index) => ReferencedCellTemplates[index].Template;

    public CellTemplate? GetRandomTemplate()
    {
        using var lots = WeightedRandomList<WeightedRandomCellTemplates>.Get(ReferencedCellTemplates);
        return lots.GetRandomItem()?.Template;
    }

    /// <summary>
    /// Offsets add up through the nesting: a reference at (0, 0, 4) in a template placed at (0, 0,
    /// 10) puts the drawn one at (0, 0, 14). A draw that yields no template adds no cells.
    /// </summary>
    public override void Instantiate(List<Cell> allCells, Coordinates offset) =>
        GetRandomTemplate()?.InstantiateAllCellsRecursive(allCells, offset + coordinates);

    public override string ToString() => $"{coordinates} => {NumTemplates} ref. cellTemplates.";
}

/// <summary>A template among those that a reference chooses from.</summary>
public sealed class WeightedRandomCellTemplates(CellTemplate? template, float weight = 1) : IHasRandomWeight
{
    private WeightedRandomCellTemplates()
        : this(null) { }

    [Authored, VerifyNotNull]
    public CellTemplate? Template { get; private set; } = template;

    [Authored, Positive]
    public float RandomWeight { get; private set; } = weight;
}
