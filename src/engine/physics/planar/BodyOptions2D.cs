namespace Kiroa.Engine.Physics;

/// <summary>The modes of <see cref="ForceMode"/> that a 2D body knows.</summary>
public enum ForceMode2D
{
    Force = 0,
    Impulse = 1,
}

/// <summary>Whether a fast 2D body is kept from passing through other bodies. None passes through what is fixed.</summary>
public enum Sweeping2D
{
    Discrete = 0,
    None = Discrete,
    Continuous = 1,
}

/// <summary>The ways in which the simulation may not move a 2D body.</summary>
[Flags]
public enum BodyConstraints2D
{
    None = 0,
    FreezePositionX = 1,
    FreezePositionY = 2,
    FreezeRotation = 4,
    FreezePosition = FreezePositionX | FreezePositionY,
    FreezeAll = FreezePosition | FreezeRotation,
}
