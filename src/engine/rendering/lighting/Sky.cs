namespace Kiroa.Engine.Rendering;

/// <summary>A dome and its clouds, as meshes that are coloured per vertex so that the sky costs little per pixel.</summary>
internal sealed class Sky
{
    private const int Sides = 16;
    private const int CloudCount = 17;

    /// <summary>A cloud's puffs: where along it, how high, and how large.</summary>
    private static readonly Vector3[] puffs =
    [
        new(-1.7f, 0.25f, 0.55f),
        new(-0.95f, 0.55f, 0.8f),
        new(0.05f, 0.85f, 1.05f),
        new(1.05f, 0.5f, 0.8f),
        new(1.8f, 0.25f, 0.55f),
    ];

    private readonly Mesh globe = new();

    /// <summary>Below the horizon the usual sky has the colour that the picture was cleared to, and need not be drawn.</summary>
    private readonly Mesh dome = new();
    private readonly Mesh clouds = new();
    private readonly Material? domeMaterial = Material.Find("sky");
    private readonly Material? cloudMaterial = Material.Find("clouds");

    public Sky()
    {
        ReadOnlySpan<float> rings = [-90, -30, 0, 3, 7, 12, 18, 26, 40, 60, 90];
        for (var ring = 1; ring < rings.Length; ring++)
        for (var side = 0; side < Sides; side++)
        {
            var (left, right) = (side * 360f / Sides, (side + 1) * 360f / Sides);
            var (low, high) = (rings[ring - 1], rings[ring]);
            ReadOnlySpan<Vertex> quad = [At(left, low), At(left, high), At(right, high), At(right, low)];
            globe.AddQuads(quad);
            if (low >= 0)
                dome.AddQuads(quad);
        }

        for (var cloud = 0; cloud < CloudCount; cloud++)
        {
            var (height, chance) = (cloud * 0.618f % 1, cloud * 0.377f % 1);
            var foot = new Vector2((cloud + chance * 0.5f) * 360 / CloudCount, 3.5f + 17 * height * height);
            foreach (var puff in puffs)
                AddPuff(foot, 1.3f + 1.1f * height + 0.7f * chance, puff with { X = puff.X * (0.9f + chance * 0.35f) });
        }
    }

    public void Submit(DrawQueue queue, Camera camera)
    {
        var own = camera.GetComponent<Skybox>() is { Enabled: true } skybox ? skybox.Material.OrNull() : null;
        if ((own ?? domeMaterial) is { } material)
            queue.Add(own is null ? dome : globe, material);
        if (own is null && cloudMaterial is not null && SceneLook.Current.Clouds.A > 0)
            queue.Add(clouds, cloudMaterial);
    }

    private static Vertex At(float heading, float elevation) =>
        new(Quaternion.Euler(-elevation, heading, 0) * Vector3.Forward, Color.White);

    /// <summary>A disc with a flat foot and a rim that fades out. Its v is the height within the cloud.</summary>
    private void AddPuff(Vector2 foot, float size, Vector3 puff)
    {
        Vertex Corner(int side, float reach, float alpha)
        {
            var (sin, cos) = MathF.SinCos(side * MathF.Tau / Sides);
            var place = puff.XY + new Vector2(cos, sin) * puff.Z * reach;
            place.Y = MathF.Max(place.Y, (alpha - 1) * 0.16f);
            var corner = At(foot.X + place.X * size, foot.Y + place.Y * size * 0.8f);
            return corner with { Color = Color.White with { A = alpha }, Uv = place };
        }

        for (var side = 0; side < Sides; side++)
            clouds.Add(
                [
                    Corner(side, 0, 1),
                    Corner(side, 0.9f, 1),
                    Corner(side + 1, 0.9f, 1),
                    Corner(side, 1.08f, 0),
                    Corner(side + 1, 1.08f, 0),
                ],
                [0, 1, 2, 1, 3, 4, 4, 2, 1]
            );
    }
}
