namespace Kiroa.Engine.Animation;

/// <summary>The keys of one property of one object, which is named by its path below the animated object.</summary>
internal sealed record Track(string Path, AnimatedProperty Property, float[] Times, Vector4[] Values)
{
    /// <summary>Each key holds until the next.</summary>
    public bool IsStepped { get; init; }

    /// <summary>The values are changes to how the object rests.</summary>
    public bool IsRelative { get; init; }

    /// <summary>The times of some keys, and of every frame between the first and the last: where to bake a curve.</summary>
    public static float[] FramesThrough(float[] keys) =>
        [
            .. Enumerable
                .Range(0, (int)((keys[^1] - keys[0]) / Time.PhysicsStep))
                .Select(frame => keys[0] + frame * Time.PhysicsStep)
                .Union(keys)
                .Order(),
        ];

    public Vector4 Sample(float seconds)
    {
        var found = Times.AsSpan().BinarySearch(seconds);
        var before = found >= 0 ? found : ~found - 1;
        if (before < 0 || before == Times.Length - 1 || IsStepped)
            return Values[Math.Max(before, 0)];
        var way = Scalar.InverseLerp(Times[before], Times[before + 1], seconds);
        return Property.Between(Values[before], Values[before + 1], way);
    }
}
