namespace Wendrel.GameLogic.Player;

/// <summary>What the player collects and spends. The numbers are in saved games.</summary>
public enum Currency
{
    Coins = 0,
    BluePrints = 1,
    GlowingFruits = 2,
}
