namespace Wendrel.GameLogic.Runner.Cells;

/// <summary>An entry of a <see cref="CellTemplate"/>, which turns into placed cells.</summary>
public interface ICell
{
    Coordinates Coordinates { get; set; }
    CellTemplate? Parent { get; }
    string Name { get; }

    /// <summary>Appends fresh cells, moved by the offset.</summary>
    void Instantiate(List<Cell> allCells, Coordinates offset);
}

/// <summary>What a plain cell and a reference to other templates share: a place within their template.</summary>
public abstract class AbstractCell : DataAsset, ICell
{
    [Authored]
    protected Coordinates coordinates;

    [Authored]
    private CellTemplate? parent;

    public virtual Coordinates Coordinates
    {
        get => coordinates;
        set => coordinates = value;
    }

    public virtual CellTemplate? Parent => parent;

    public abstract void Instantiate(List<Cell> allCells, Coordinates offset);

    internal void BelongTo(CellTemplate template) => parent ??= template;
}
