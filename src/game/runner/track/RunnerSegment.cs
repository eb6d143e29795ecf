using Kiroa;
using Kiroa.AssetVerifier.Attributes;
using Kiroa.Attributes;
using Kiroa.Database;
using Kiroa.Math;
using Wendrel.GameLogic.Runner.Cells;

namespace Wendrel.GameLogic.Runner;

/// <summary>A stretch of track. Content draws it as <c>rows</c> of characters, which its <c>legend</c> explains.</summary>
public sealed class RunnerSegment : IdAsset
{
    private const string RowsKey = "rows";

    [Authored]
    private TrackLegend? legend;

    private Coordinates enterCoordinates;

    /// <summary>Whether it takes part in the random choice. A rule can place it either way.</summary>
    [Authored]
    public bool Active { get; private set; } = true;

    [Authored]
    public bool IsTutorialSegment { get; private set; }

    [Authored]
    public TrackType TrackTypes { get; private set; } = (TrackType)~0;

    [Authored, VerifyContiguous]
    public List<WeightedBiome> Biomes { get; set; } = [];

    [Authored, VerifyNotNull]
    public CellTemplate? CellTemplate { get; set; }

    public bool TutorialCompleted { get; set; }

    /// <summary>Known once <see cref="GetCellMatrix"/> has run.</summary>
    public Coordinates ExitCoordinates { get; private set; }

    /// <summary>With the lane negated, so that adding it puts the entrance in line with the last exit.</summary>
    public Coordinates EnterCoordinates => new(-enterCoordinates.X, enterCoordinates.Y, enterCoordinates.Z);

    public bool Suits(TrackType trackType) => (TrackTypes & trackType) != 0;

    public SceneObject? GetModelAt(int index) => Biomes[index].Model;

    public SceneObject? GetRandomBiome()
    {
        using var lots = WeightedRandomList<WeightedBiome>.Get(Biomes);
        return lots.GetRandomItem()?.Model;
    }

    /// <summary>Fresh cells, in the segment's own coordinates. Those that share a place are merged.</summary>
    public CellMatrix GetCellMatrix()
    {
        var cellMatrix = new CellMatrix();
        using var cells = CachedList<Cell>.Get();
        CellTemplate?.InstantiateAllCellsRecursive(cells, Coordinates.zero);
        foreach (var cell in cells)
            if (!cellMatrix.Add(cell.Coordinates, cell))
                cellMatrix.GetCell(cell.Coordinates)!.Absorb(cell);
        ExitCoordinates = CellTemplate?.ExitCell?.Coordinates ?? Coordinates.zero;
        enterCoordinates = CellTemplate?.EnterCell?.Coordinates ?? Coordinates.zero;
        return cellMatrix;
    }

    public override void Read(ContentNode node)
    {
        base.Read(node.Without(RowsKey));
        if (node[RowsKey] is { } rows)
            node.Later(() =>
                CellTemplate = legend is null
                    ? rows.Expected<CellTemplate?>("explained by a legend", null)
                    : legend.Draw(rows)
            );
    }
}

/// <summary>Scenery that may come with a segment.</summary>
public sealed class WeightedBiome : IHasRandomWeight
{
    [Authored, Positive]
    public float RandomWeight { get; private set; } = 1;

    [Authored, VerifyNotNull]
    public SceneObject? Model { get; private set; }
}

/// <summary>The catalogue of segments.</summary>
public sealed class RunnerSegmentDatabase : AbstractGenericObjectDatabase<RunnerSegment>;
