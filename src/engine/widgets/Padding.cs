namespace Kiroa.Engine.Widgets;

/// <summary>A distance at each edge of a rectangle. Written as one number, <c>[x, y]</c> or <c>[left, top, right, bottom]</c>.</summary>
public record struct Padding(float Left, float Top, float Right, float Bottom) : IReadsContent
{
    public Padding(float all)
        : this(all, all) { }

    public Padding(float horizontal, float vertical)
        : this(horizontal, vertical, horizontal, vertical) { }

    public readonly Vector2 Low => new(Left, Bottom);
    public readonly Vector2 High => new(Right, Top);

    /// <summary>Left plus right, and top plus bottom.</summary>
    public readonly Vector2 Total => Low + High;

    void IReadsContent.Read(ContentNode node) =>
        this = node.Read<float[]>() switch
        {
            [var all] => new(all),
            [var horizontal, var vertical] => new(horizontal, vertical),
            [var left, var top, var right, var bottom] => new(left, top, right, bottom),
            _ => node.Expected("one number, [x, y] or [left, top, right, bottom]", this),
        };
}
