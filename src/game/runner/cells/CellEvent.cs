namespace Wendrel.GameLogic.Runner;

/// <summary>What can happen to a cell.</summary>
[Flags]
public enum CellEvent
{
    OnCellSpawned = 1,
    OnCellEnter = 2,
    OnCellStay = 4,
    OnCellExit = 8,
    OnCellCleanup = 16,
}
