namespace Kiroa.Engine.Widgets;

/// <summary>Puts a shifted copy of the graphic, in one colour, behind it.</summary>
public class Shadow : MeshEffect
{
    private const float FarthestDistance = 600;

    [Authored]
    public Color EffectColor
    {
        get;
        set => SetLook(ref field, value);
    } = new(0, 0, 0, 0.5f);

    [Authored]
    public Vector2 EffectDistance
    {
        get;
        set => SetLook(ref field, Vector2.Clamp(value, new(-FarthestDistance), new(FarthestDistance)));
    } = new(1, -1);

    /// <summary>Whether the copy fades with the graphic.</summary>
    [Authored]
    public bool UseGraphicAlpha
    {
        get;
        set => SetLook(ref field, value);
    } = true;

    public override void Alter(MeshBuilder mesh) => AddCopies(mesh, [Vector2.One]);

    private protected void AddCopies(MeshBuilder mesh, ReadOnlySpan<Vector2> directions)
    {
        var count = mesh.VertexCount;
        mesh.Repeat(directions.Length + 1);
        for (var i = 0; i < count * directions.Length; i++)
        {
            ref var vertex = ref mesh[i];
            vertex.Position += (directions[i / count] * EffectDistance).WithZ(0);
            vertex.Color = EffectColor with { A = EffectColor.A * (UseGraphicAlpha ? vertex.Color.A / 255f : 1) };
        }
    }
}

/// <summary>A shadow towards each of the four corners. A <see cref="Text"/> has a crisper outline of its own.</summary>
public class Outline : Shadow
{
    public override void Alter(MeshBuilder mesh) => AddCopies(mesh, [new(1, 1), new(1, -1), new(-1, 1), new(-1, -1)]);
}
