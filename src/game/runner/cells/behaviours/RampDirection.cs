namespace Wendrel.GameLogic.Runner;

/// <summary>Which way a ramp slopes.</summary>
public enum RampDirection
{
    Up = 1,
    Down = -1,
}
