namespace Wendrel.GameLogic.Runner;

/// <summary>What earns points in a run.</summary>
public enum ScoreEventType
{
    Distance,
    CoinCollected,
    BluePrintCollected,
    GlowingFruitCollected,
    DinosaurUnlocked,
    MissionCompleted,
    Destructible,
}
