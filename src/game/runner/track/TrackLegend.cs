using Wendrel.GameLogic.Runner.Cells;

namespace Wendrel.GameLogic.Runner;

/// <summary>What the characters of a drawn segment stand for in one world: their cells, and the models that dress them.</summary>
public sealed class TrackLegend : DataAsset
{
    [Authored]
    private Dictionary<string, CellTemplate> symbols = [];

    /// <summary>A symbol's models, of which one is chosen. It stands on the first cell of the symbol's template.</summary>
    [Authored]
    private Dictionary<string, List<SceneObject>> models = [];

    /// <summary>The model of every symbol that has none of its own.</summary>
    [Authored]
    private SceneObject? floor;

    /// <summary>Placed on both sides of every row.</summary>
    [Authored]
    private CellTemplate? border;

    /// <summary>Reads a drawing as the driver sees the track: the bottom line comes first, and the middle column is lane 0.</summary>
    internal CellTemplate Draw(ContentNode drawing)
    {
        var lines = drawing.Text.TrimEnd().Split('\n');
        var rows = lines.Reverse().Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries)).ToList();
        List<AbstractCell> cells = [];
        foreach (var (row, lanes) in rows.Index())
        {
            var place = drawing.Location with { Line = drawing.Location.Line + rows.Count - row };
            void Report(string message) => drawing.File.Library.Report(place, message);

            if (lanes.Length != rows[0].Length)
                Report($"this row has {lanes.Length} lanes, and the first one has {rows[0].Length}");
            var leftmost = -lanes.Length / 2;
            foreach (var (lane, symbol) in lanes.Index())
                if (symbols.GetValueOrDefault(symbol) is { Cells: [var first, ..] } template)
                    cells.AddRange(Dressed(template, symbol, new(leftmost + lane, 0, row), first.Coordinates));
                else
                    Report($"the legend has no \"{symbol}\" (it has {string.Join(' ', symbols.Keys)})");
            if (border is not null)
                cells.AddRange(
                    OneOf([border], new(leftmost - 1, 0, row)),
                    OneOf([border], new(leftmost + lanes.Length, 0, row))
                );
        }

        var drawn = new CellTemplate
        {
            Name = drawing.File.Name,
            Cells = cells,
            EnterCell = new Cell(),
            ExitCell = new Cell { Coordinates = new(0, 0, rows.Count - 1) },
        };
        drawn.SetId(drawing.Path);
        return drawn;
    }

    private static CellTemplateReference OneOf(IEnumerable<CellTemplate> templates, Coordinates place) =>
        new()
        {
            Coordinates = place,
            ReferencedCellTemplates = [.. templates.Select(template => new WeightedRandomCellTemplates(template))],
        };

    private IEnumerable<AbstractCell> Dressed(
        CellTemplate template,
        string symbol,
        Coordinates place,
        Coordinates anchor
    )
    {
        yield return OneOf([template], place);
        var choices = models.GetValueOrDefault(symbol) ?? (floor is null ? [] : [floor]);
        if (choices.Count > 0)
            yield return OneOf(choices.Select(Showing), place + anchor);
    }

    private CellTemplate Showing(SceneObject model)
    {
        var template = new CellTemplate { Model = model };
        template.SetId($"{Name}/{model?.Name}");
        return template;
    }
}
