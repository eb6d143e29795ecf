/*
 * Plants the island by rule: Scatter offers jittered grid points, Wildness and Room decide which
 * of them may carry a plant, and Tall, Undergrowth or Low picks the plant from the point's number.
 * Plantings runs the hand-placed palms and then the three layers, and Sculpt groups the results
 * into strips. Wildness is positive in the forest and negative in the open, and Room is negative
 * on a path or in a clearing. The layers are not tested against one another, so plants of
 * different layers may overlap.
 */
using Wendrel.Art.Scenery;
using static Wendrel.Art.Camp.Palette;

namespace Wendrel.Art.Camp;

/// <summary>Everything that grows outside the fences: low wherever it could hide a dinosaur, and tall behind.</summary>
public static class Jungle
{
    /// <summary>
    /// Picked with i % 5, so there must be at least five, and a sixth would not be used.
    /// </summary>
    private static readonly Colour[] greens = [0x7fd648, 0x4fc456, 0xa9dd42, 0x3dbb6e, 0x6bcf4a];

    // Kept free for the buildings, the vehicles and the collectibles.
    private static readonly (float X, float Z, float Radius)[] clearings =
    [
        (0, 7, 4.8f),
        (9, 4, 3.8f),
        (-8.5f, 5.5f, 3.6f),
        (-7, 0.3f, 2.6f),
        (10.2f, 13.4f, 3.8f),
        (-7.6f, 13.6f, 2.4f),
        (6.3f, 20.5f, 3.4f),
        (17, 23, 5.5f),
        (-4.4f, -5, 1.7f),
        (4.4f, -4, 1.7f),
        (4, -11, 1.7f),
        (-5, -11.5f, 1.7f),
    ];

    /// <summary>
    /// Planted as given, without asking Wildness or Room, so a new one must be kept off the paths
    /// by hand.
    /// </summary>
    private static readonly (float X, float Z, float Size)[] palms =
    [
        (-4.4f, 10.2f, 0.9f),
        (4, 11.2f, 0.8f),
        (-29.5f, 2.5f, 1),
        (31.5f, 5, 1.05f),
        (-34.5f, -9.5f, 1),
        (-35.5f, -6, 0.8f),
        (36.5f, -7, 1),
        (37.5f, -3, 0.85f),
        (-24, 13.5f, 1.1f),
        (-40, -7, 0.9f),
        (41, -5, 0.9f),
    ];

    /// <summary>In strips from west to east, so that those out of view are not drawn.</summary>
    public static Model Sculpt()
    {
        // Strips are 20 wide and numbered from 1: X = 4 gives 54 / 20 = 2.7, column 2, and so
        // Meadow3 or, beyond Z = 12, Forest3. The clamp puts whatever lies further out into the
        // end strips. Faces turned away are dropped only near or in the forest, and only after the
        // plant is in place, since plants in the open are seen from more sides.
        var model = new Model();
        foreach (
            var strip in Plantings()
                .GroupBy(plant => (Column: (int)Math.Clamp((plant.Spot.X + 50) / 20, 0, 4), IsBack: plant.Spot.Z > 12))
        )
            model.Part(
                $"{(strip.Key.IsBack ? "Forest" : "Meadow")}{strip.Key.Column + 1}",
                Join(
                        strip.Select(plant =>
                            Wildness(plant.Spot) > -3.5f
                                ? plant.Shape.At(plant.Spot).SeenFromCamp()
                                : plant.Shape.At(plant.Spot)
                        )
                    )
                    .AboveGround()
            );
        return model;
    }

    private static IEnumerable<(Vector3 Spot, Shape Shape)> Plantings()
    {
        foreach (var (x, z, size) in palms)
            yield return (V(x, 0, z), Plants.Palm(near: true).Scaled(size).Turned(yaw: x * 71));
        // The cheap Wildness test comes first, so that Room, which samples 41 points on a path,
        // runs only where it can matter. For example, (0, 0, 30) has Wildness 5 and can get a tall
        // plant, while (0, 0, 23) has -2 and is left to the undergrowth.
        foreach (
            var (spot, i) in Scatter(4)
                .Where(each => Wildness(each.Spot) > 0 && each.Spot.Z < 34 && Room(each.Spot) > 1.8f)
        )
            yield return (spot, Tall(i, Wildness(spot)).Turned(yaw: i * 83));
        // This band overlaps its neighbours by half a metre on either side, so that no bare line
        // shows between them.
        foreach (
            var (spot, i) in Scatter(2.6f)
                .Where(each => Wildness(each.Spot) is > -3.5f and < 0.5f && Room(each.Spot) > 1)
        )
            yield return (spot, Undergrowth(i).Turned(yaw: i * 83));
        // Low plants need little room, and Room is passed on so that Low can choose one that fits.
        foreach (
            var (spot, i) in Scatter(1.55f)
                .Where(each => Wildness(each.Spot) < -3 && each.Spot.Z < 12 && Room(each.Spot) > 0.25f)
        )
            yield return (spot, Low(i, Room(spot)));
    }

    private static Shape Tall(int i, float wildness)
    {
        // The second argument of Chance separates the draw for size from the draw for kind. Deeper
        // than 7 only large, rounded bushes grow, whatever the draw. Before that, 0 to 3 is a
        // palm, 4 a tree in blossom and the rest a green tree.
        var size = 0.8f + 0.4f * Chance(i, 4);
        if (wildness > 7)
            return Nature.Bush(greens[i % 5]).Scaled(2.9f * size, 3.4f * size, 2.9f * size).At(0, 0.4f, 0);
        return (int)(Chance(i, 5) * 10) switch
        {
            < 4 => Plants.Palm(near: false).Scaled(size * 1.1f),
            4 => Nature.Tree(i % 2 == 0 ? 0xffa8cf : 0xffc24a, 150).Scaled(size),
            _ => Nature.Tree(greens[i % 5], wildness < 2.5f ? 150 : 70).Scaled(size),
        };
    }

    /// <summary>
    /// Of the eight values, 0 and 1 give the leafy kinds and the others a bush.
    /// </summary>
    private static Shape Undergrowth(int i) =>
        (int)(Chance(i, 6) * 8) switch
        {
            0 => Nature.BroadLeaves(0xb6e84e).Scaled(1.5f),
            1 => Plants.Fronds(7, 1.5f, 1.15f, 3),
            _ => Nature.Bush(greens[i % 5]).Scaled(1 + 0.6f * Chance(i, 7)),
        };

    /// <summary>
    /// A kind that lacks the room it needs falls through to the last case: a draw of 1 with room
    /// 0.6 gives a tuft, just as a draw of 10 does.
    /// </summary>
    private static Shape Low(int i, float room) =>
        (int)(Chance(i, 8) * 14) switch
        {
            0 when room > 0.7f => Nature.Shrub(0x4fc456, Cream).Scaled(0.75f),
            1 or 2 when room > 0.7f => Nature
                .Bush(i % 2 == 0 ? 0x4fc456 : 0x3dbb6e, 170)
                .Scaled(0.6f + 0.25f * Chance(i))
                .Turned(yaw: i * 83),
            3 or 4 when room > 0.5f => Nature.BroadLeaves(0x6fd850).Scaled(0.85f).Turned(yaw: i * 83),
            5 => Nature.Stone(V(0.45f, 0.4f, 0.35f), i, 6),
            6 or 7 => Nature.Flowers(new[] { Pink, Cream, Yellow }[i % 3]),
            _ => Nature.Tuft().Scaled(1.2f),
        };

    /// <summary>How far a point lies inside the forest that hugs the camp.</summary>
    private static float Wildness(Vector3 point) =>
        MathF.Max(
            point.Z - 25 + 0.6f * Math.Clamp(MathF.Abs(point.X + 3) - 19, 0, 15),
            MathF.Min(MathF.Abs(point.X) - 33, point.Z - 1)
        );

    /// <summary>The distance to the nearest thing that a plant must not stand on.</summary>
    private static float Room(Vector3 point) =>
        Island
            .Paths.SelectMany(path =>
                Enumerable.Range(0, 41).Select(i => Vector3.Distance(point, path.Line(i / 40f)) - path.Width / 2)
            )
            .Concat(
                clearings.Select(clearing => Vector3.Distance(point, V(clearing.X, 0, clearing.Z)) - clearing.Radius)
            )
            .Concat(Enclosure.All.Select(enclosure => enclosure.Outside(point)))
            .Append(Island.Inland(point) - 3.2f)
            .Min();

    /// <summary>
    /// Numbers run along the rows and serve the callers as seeds, so a change of spacing reshuffles
    /// the whole layer.
    /// </summary>
    private static IEnumerable<(Vector3 Spot, int Number)> Scatter(float spacing)
    {
        // The field is 96 by 54 metres, starting at (-48, -16). Spacing 4 gives 24 columns and 13
        // rows, with the fraction cut off. Odd rows shift by half a step: number 25 is column 1 of
        // row 1 and starts from x = 1.5 * 4 - 48 = -42 before its jitter.
        var (columns, rows) = ((int)(96 / spacing), (int)(54 / spacing));
        for (var i = 0; i < columns * rows; i++)
            yield return (
                V(i % columns + i / columns % 2 * 0.5f + 0.6f * Chance(i, 1), 0, i / columns + 0.6f * Chance(i, 2))
                    * spacing
                    - V(48, 0, 16),
                i
            );
    }
}
