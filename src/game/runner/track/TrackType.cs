namespace Wendrel.GameLogic.Runner;

/// <summary>The worlds that a vehicle can drive in.</summary>
[Flags]
public enum TrackType
{
    Jungle = 1,
    Air = 2,
    Water = 4,
}
