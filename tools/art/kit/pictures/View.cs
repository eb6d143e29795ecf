namespace Wendrel.Art.Kit;

/// <summary>A camera on a ball of space. At yaw 0 it sees a model's face, at 90 its right side; pitch looks down.</summary>
public sealed record View(Vector3 Centre, float Radius, float Yaw = 35, float Pitch = 12)
{
    private const float DistanceInRadii = 5;

    public Vector3 Backward => Heading(Yaw) * Cos(Pitch) + V(0, Sin(Pitch), 0);

    /// <summary>Over the viewer's left shoulder.</summary>
    public Vector3 Sun => Unit(Heading(Yaw + 30) * 0.7f + V(0, 0.75f, 0));

    /// <summary>The view from the given angles that a shape just fills.</summary>
    public static View Of(Shape shape, float yaw = 35, float pitch = 12, float margin = 0.05f)
    {
        var (low, high) = shape.Bounds;
        var view = new View((low + high) / 2, Vector3.Distance(low, high) / 2, yaw, pitch);
        for (var pass = 0; pass < 3; pass++)
        {
            var project = view.Projection();
            (low, high) = shape.Select(v => v with { Position = project(v.Position) }).Bounds;
            var (middle, half) = ((low + high) / 2 * view.Radius, (high - low) / 2 * view.Radius);
            view = view with
            {
                Centre = view.Centre + view.Right * middle.X + view.Up * middle.Y,
                Radius = MathF.Max(half.X, half.Y) * (1 + margin),
            };
        }
        return view;
    }

    private Vector3 Right => Heading(Yaw - 90);
    private Vector3 Up => Vector3.Cross(Right, Backward);

    /// <summary>Takes points to the picture: x and y from -1 to 1, and a z that grows towards the viewer.</summary>
    public Func<Vector3, Vector3> Projection()
    {
        var (right, up, backward) = (Right, Up, Backward);
        return point =>
        {
            var offset = (point - Centre) / Radius;
            var nearness = DistanceInRadii / MathF.Max(DistanceInRadii - Vector3.Dot(offset, backward), 0.05f);
            return V(Vector3.Dot(offset, right), Vector3.Dot(offset, up), 1) * nearness;
        };
    }
}
