using Wendrel.GameLogic.BaseUpgrades;
using Wendrel.GameLogic.Player;

namespace Wendrel.Playtest;

/// <summary>What a player would miss if it were lost.</summary>
public sealed record Belongings(int Coins, int Blueprints, int Fruit, int Dinosaurs, int Level)
{
    public static Belongings In(PlayerRecord record) =>
        new(
            record.Credits.GetValueOrDefault(Currency.Coins),
            record.Credits.GetValueOrDefault(Currency.BluePrints),
            record.Credits.GetValueOrDefault(Currency.GlowingFruits),
            record.Dinosaurs.Count,
            BaseUpgradeDatabase.Levels.TakeWhile(level => level != record.NextBaseUpgrade?.Settings).Count()
        );
}
