/*
 * Sums up a player's record as five numbers, which as a record compare by value. One In reads the
 * record as it stands; the other starts from that and replaces the three currencies with what they
 * come to after a run.
 */
using Wendrel.GameLogic.BaseUpgrades;
using Wendrel.GameLogic.Player;
using Wendrel.GameLogic.Runner;

namespace Wendrel.Playtest;

/// <summary>What a player would miss if it were lost.</summary>
public sealed record Belongings(int Coins, int Blueprints, int Fruit, int Dinosaurs, int Level)
{
    /// <summary>
    /// Level counts the levels before the next upgrade: if the third is next, it is 2. With no next
    /// upgrade nothing matches, and all are counted.
    /// </summary>
    public static Belongings In(PlayerRecord record) =>
        new(
            record.Credits.GetValueOrDefault(Currency.Coins),
            record.Credits.GetValueOrDefault(Currency.BluePrints),
            record.Credits.GetValueOrDefault(Currency.GlowingFruits),
            record.Dinosaurs.Count,
            BaseUpgradeDatabase.Levels.TakeWhile(level => level != record.NextBaseUpgrade?.Settings).Count()
        );

    /// <summary>What the player would have once a run's pickups are credited, with the camp's bonuses.</summary>
    public static Belongings In(PlayerRecord record, IReadOnlyDictionary<Currency, int>? pickups)
    {
        // The bonus goes on the pickups alone, not on what is already owned; no pickups count as
        // 0.
        int With(Currency currency) =>
            record.Credits.GetValueOrDefault(currency)
            + BaseUpgradeManager.Instance.ApplyGlobalModifier(
                pickups?.GetValueOrDefault(currency) ?? 0,
                RunnerScoreModule.GetScoreEventTypeFromCurrency(currency)
            );
        return In(record) with
        {
            Coins = With(Currency.Coins),
            Blueprints = With(Currency.BluePrints),
            Fruit = With(Currency.GlowingFruits),
        };
    }
}
