namespace Kiroa.Extensions;

/// <summary>The corners and unions of rectangles.</summary>
public static class RectExtension
{
    /// <summary>Corners 0 to 3 run clockwise from the top left; any other index gives the origin.</summary>
    public static Vector2 GetLocalRectPoint(this Rect rect, int index) =>
        index switch
        {
            0 => new(rect.Min.X, rect.Max.Y),
            1 => rect.Max,
            2 => new(rect.Max.X, rect.Min.Y),
            3 => rect.Min,
            _ => Vector2.Zero,
        };

    public static Vector3[] GetWorldPoints(this Rect rect, Vector3 position, Quaternion rotation, Vector3 scale)
    {
        var placement = Matrix4x4.Placement(position, rotation, scale);
        return
        [
            .. Enumerable.Range(0, 4).Select(index => placement.TransformPoint(rect.GetLocalRectPoint(index).WithZ(0))),
        ];
    }

    public static Rect Encapsulate(this Rect rect, Rect expand) =>
        Rect.Between(Vector2.Min(rect.Min, expand.Min), Vector2.Max(rect.Max, expand.Max));
}
