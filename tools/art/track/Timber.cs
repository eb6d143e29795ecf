namespace Wendrel.Art.Track;

/// <summary>Ramps and walkways of boards.</summary>
public static class Timber
{
    public static readonly Colour Post = 0x8f5a34;

    /// <summary>Boards across a cell, from one height at its near end to another at its far end.</summary>
    public static Shape Boards(float from, float to)
    {
        const int count = 8;
        var (length, pitch) = (float.Hypot(6, to - from), -float.RadiansToDegrees(MathF.Atan2(to - from, 6)));
        var boards = Many(
            count,
            i =>
                Box(
                    V(0, -0.08f, length * ((i + 0.5f) / count - 0.5f)),
                    V(2.9f, 0.16f, length / count - 0.05f),
                    Colour.Mix(0xe9b56e, 0xf7d08e, i % 2)
                )
        );
        var frame =
            Box(V(0, -0.2f, 0), V(2.7f, 0.12f, length), Post)
            + Rod(V(1.4f, -0.04f, -length / 2), V(1.4f, -0.04f, length / 2), 0.11f, 0xb9783f).BothSides();
        return (boards + frame).Turned(pitch: pitch).At(0, (from + to) / 2, 0);
    }

    /// <summary>Arrows up the middle of a ramp.</summary>
    public static Shape Arrows(Colour colour) =>
        Many(3, i => Markings.Chevron(colour).Scaled(0.8f).At(0, 0.04f, (i - 1) * 1.7f))
            .Turned(pitch: -18.43f)
            .At(0, 1, 0);

    public static Shape Incline() =>
        Boards(0, 2)
        + Arrows(0x22b85a)
        + Many(2, i => Rod(V(1.25f, -0.2f, i * 2.7f), V(1.25f, 0.85f + 0.9f * i, i * 2.7f), 0.16f, Post)).BothSides();
}
