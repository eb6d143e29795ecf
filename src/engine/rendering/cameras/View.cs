namespace Kiroa.Engine.Rendering;

/// <summary>What a camera or the sun can see, allowing for the way that the world's shaders bend what lies ahead.</summary>
internal readonly struct View(Matrix4x4 worldToView, Matrix4x4 projection, Vector2 bend = default)
{
    /// <summary>How far leaves and waves stray from their bounds.</summary>
    private const float Sway = 0.25f;

    public readonly Matrix4x4 WorldToView = worldToView;
    public readonly Matrix4x4 Projection = projection;

    /// <summary>The sideways and upward shift of a point, for each square metre of its depth.</summary>
    public readonly Vector2 Bend = bend;

    private readonly Matrix4x4 rows = Matrix4x4.Transpose(projection);

    public static View Of(Camera camera)
    {
        var distance = Shader.Globals["_Distance"].Number;
        var offset = Shader.Globals["_CurvedOffset"].Vector.AsVector2();
        return new(camera.WorldToCamera, camera.Projection, distance > 0 ? offset / (distance * distance) : default);
    }

    /// <summary>The view that decides which renderers count as visible to a camera.</summary>
    public static View CullingOf(Camera camera) =>
        camera.CullingMatrix is { } matrix ? new(Matrix4x4.Identity, matrix) : Of(camera);

    public bool Sees(in Bounds bounds)
    {
        var box = bounds.Transformed(WorldToView);
        var (nearest, farthest) = (MathF.Max(box.Min.Z, 0), MathF.Max(box.Max.Z, 0));
        var (least, most) = (Bend * (nearest * nearest), Bend * (farthest * farthest));
        var center = new Vector4(box.Center + new Vector3((least + most) / 2, 0), 1);
        var extents = new Vector4(box.Extents + new Vector3(Vector2.Abs(most - least) / 2, 0) + new Vector3(Sway), 0);

        bool Reaches(Vector4 plane) => Vector4.Dot(plane, center) + Vector4.Dot(Vector4.Abs(plane), extents) >= 0;

        return Reaches(rows.W + rows.X)
            && Reaches(rows.W - rows.X)
            && Reaches(rows.W + rows.Y)
            && Reaches(rows.W - rows.Y)
            && Reaches(rows.W + rows.Z)
            && Reaches(rows.W - rows.Z);
    }

    /// <summary>The share of the view's height that a box's diagonal would cover.</summary>
    public float ApparentSize(in Bounds bounds)
    {
        var distance = WorldToView.TransformPoint(bounds.Center).Length() * Projection.M34 + Projection.M44;
        return bounds.Extents.Length() * MathF.Abs(Projection.M22) / distance;
    }

    public void Publish()
    {
        Shader.Globals.SetMatrix("_WorldToView", WorldToView);
        Shader.Globals.SetMatrix("_Projection", Projection);
        Shader.Globals.SetVector("_Bend", new(Bend, 0, 0));
    }
}
