namespace Wendrel.GameLogic.Runner;

/// <summary>The way of a swipe or of an arrow key.</summary>
[Flags]
public enum InputDirection
{
    Up = 1,
    Right = 2,
    Down = 4,
    Left = 8,
}
