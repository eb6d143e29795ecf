/*
 * Gives the items one shared cell size, whatever they ask for themselves. MeasureItems turns the
 * column count into the grid's length, and Arrange turns an item's index into its column and row.
 * A flexible count depends on the current width, so the horizontal passes must come before the
 * vertical ones.
 */
namespace Kiroa.Engine.Widgets;

/// <summary>Puts its children into equal cells, row by row from the top left.</summary>
public class GridLayoutGroup : LayoutGroup
{
    [Authored]
    public Vector2 CellSize
    {
        get;
        set => SetLayout(ref field, value);
    } = new(100);

    [Authored]
    public Vector2 Spacing
    {
        get;
        set => SetLayout(ref field, value);
    }

    [Authored]
    public GridConstraint Constraint
    {
        get;
        set => SetLayout(ref field, value);
    }

    [Authored]
    public int ConstraintCount
    {
        get;
        set => SetLayout(ref field, Math.Max(value, 1));
    } = 2;

    /// <summary>
    /// One spacing is added because n columns have n - 1 gaps: a room of 320 with cells of 100 and
    /// gaps of 10 gives 330 / 110 = 3. Fixed rows round up, so 7 items in 3 rows take 3 columns.
    /// The minimum of 1 keeps Arrange from dividing by zero.
    /// </summary>
    private int Columns =>
        Math.Max(
            1,
            Constraint switch
            {
                GridConstraint.FixedColumnCount => ConstraintCount,
                GridConstraint.FixedRowCount => (Items.Count + ConstraintCount - 1) / ConstraintCount,
                _ => Scalar.FloorToInt((Room(Axis.Horizontal) + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)),
            }
        );

    public override void Arrange(Axis axis)
    {
        var (columns, start) = (Columns, Start(axis, MeasureItems(axis).Preferred));
        for (var i = 0; i < Items.Count; i++)
        {
            var offset = new Vector2(i % columns, i / columns) * (CellSize + Spacing);
            Put(Items[i], axis, start + offset.Along(axis), CellSize.Along(axis));
        }
    }

    protected override LayoutSize MeasureItems(Axis axis)
    {
        var cells = new Vector2(Math.Min(Columns, Items.Count), MathF.Ceiling(Items.Count / (float)Columns));
        // The last cell has no gap after it; without items that leaves minus one spacing, which is
        // raised to 0.
        var length = Math.Max((cells * (CellSize + Spacing) - Spacing).Along(axis), 0);
        return new(length, length);
    }
}

/// <summary>What decides the number of columns of a grid.</summary>
public enum GridConstraint
{
    /// <summary>As many columns as fit.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}
