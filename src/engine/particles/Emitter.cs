namespace Kiroa.Engine.Particles;

/// <summary>Where particles start, and which way they fly, around the system's own up axis.</summary>
[Authored]
public sealed class Emitter
{
    public EmitterShape Shape { get; set; }

    /// <summary>Of a cone's foot, a ball or a ring.</summary>
    public float Radius { get; set; }

    /// <summary>The most that a cone's or box's particles lean away from up; for a ring, how much they all do.</summary>
    public float Angle { get; set; } = 25;

    /// <summary>The size of a box.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    internal (Vector3 Position, Vector3 Direction) Pick()
    {
        if (Shape == EmitterShape.Ball)
        {
            var outwards = Rng.PointOnSphere;
            return (outwards * Radius * MathF.Cbrt(Rng.Value), outwards);
        }

        var heading = Quaternion.Euler(0, Rng.Range(0f, 360), 0);
        var reach = Shape == EmitterShape.Ring ? 1 : MathF.Sqrt(Rng.Value);
        var position =
            Shape == EmitterShape.Box
                ? Size * (new Vector3(Rng.Value, Rng.Value, Rng.Value) - new Vector3(0.5f))
                : heading * Vector3.Forward * (Radius * reach);
        return (position, heading * Quaternion.Euler(Angle * reach, 0, 0) * Vector3.Up);
    }
}

/// <summary>The space in which particles are born.</summary>
public enum EmitterShape
{
    Cone,
    Ball,
    Ring,
    Box,
}

/// <summary>Many particles at once, at one moment of each run of the system.</summary>
[Authored]
public sealed class Burst
{
    public float Time { get; set; }
    public int Count { get; set; }
}
