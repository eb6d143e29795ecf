namespace Kiroa.Engine.Particles;

/// <summary>One live particle. Sizes are in metres, angles in degrees and times in seconds.</summary>
public record struct Particle
{
    /// <summary>In the world, unless the system is local.</summary>
    public Vector3 Position;
    public Vector3 Velocity;
    public float Rotation;
    public float Spin;
    public float Size;
    public Color Color;
    public float Age;
    public float Lifetime;

    /// <summary>What a mesh particle tumbles about.</summary>
    public Vector3 Axis;
}
