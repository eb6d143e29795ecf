namespace Wendrel.Art.Track;

/// <summary>
/// What a world of the run is built from. A cell is three metres wide and six long, with its origin in the middle of
/// its floor; the player comes from -z.
/// </summary>
public abstract class World(string name)
{
    public IEnumerable<(string Name, Func<Model> Sculpt)> Models =>
        Cells
            .Concat(
                Sceneries.SelectMany((kind, i) => new[] { Scenery(kind, 'a', 2 * i), Scenery(kind, 'b', 2 * i + 1) })
            )
            .Concat(Stages)
            .Append((Name: "skyline", Sculpt: () => new Model().Part("Skyline", Skyline())))
            .Select(model => ($"runner/{name}/{model.Name}", model.Sculpt));

    protected abstract IEnumerable<(string Name, Func<Strip, Shape> Dress)> Sceneries { get; }

    /// <summary>Where a run is celebrated: one place for each of the world's vehicles.</summary>
    protected virtual IEnumerable<(string Name, Func<Model> Sculpt)> Stages => [("victory", () => Victory())];

    private IEnumerable<(string Name, Func<Model> Sculpt)> Cells =>
        [
            ("tile", () => Tile()),
            ("solid-a", () => SolidA()),
            ("solid-b", () => SolidB()),
            ("barricade", () => Breakables.Bursting(Barricade())),
            ("gate", () => Breakables.Bursting([.. Breakables.Gate(), GatePosts()])),
            ("pit", () => Pit()),
            ("ramp", () => Slope()),
            ("deck", () => Deck()),
            ("hump", () => Hump()),
        ];

    protected abstract Shape Tile();

    /// <summary>The pieces that a barricade flies apart into.</summary>
    public abstract Shape[] Barricade();

    protected abstract Shape SolidA();

    protected abstract Shape SolidB();

    protected abstract Shape GatePosts();

    protected abstract Shape Pit();

    protected abstract Shape Slope();

    protected abstract Shape Deck();

    protected abstract Shape Hump();

    protected abstract Shape Victory();

    protected abstract Shape Skyline();

    /// <summary>How high a hump is at a place along its cell.</summary>
    protected static float HumpHeight(float z) => 0.7f * MathF.Pow(Sin(30 * (z + 3)), 2);

    /// <summary>A cell's floor, with a vertex at each of the given places across it.</summary>
    protected static Shape Floor(float[] across, int rows, Func<Vertex, Colour> paint) =>
        Sheet(across.Length - 1, rows, (u, v) => V(across[(int)MathF.Round(u * (across.Length - 1))], 0, 6 * v - 3), 0)
            .Painted(paint);

    private static (string Name, Func<Model> Sculpt) Scenery(
        (string Name, Func<Strip, Shape> Dress) kind,
        char variant,
        int seed
    ) =>
        (
            $"{kind.Name}-{variant}",
            () => new Model().Part("Scenery", kind.Dress(new(seed, IsNear: true)), kind.Dress(new(seed, IsNear: false)))
        );
}
