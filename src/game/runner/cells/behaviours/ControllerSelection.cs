namespace Wendrel.GameLogic.Runner;

/// <summary>The vehicles that a cell reacts to.</summary>
[Flags]
public enum ControllerSelection
{
    Player = 1,
    Enemy = 2,
}
