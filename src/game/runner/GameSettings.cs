/*
 * Holds the tuning of the runner and the camp in one data asset, which Instance loads on first use
 * and caches per world. The static properties read through Instance; the setters change the loaded
 * object, so later reads see the new value. Two lookups decide whether a segment is forced at a
 * position of the run: single rules match that exact position, repeating rules its divisors. The
 * single lookup also changes state, as it marks a tutorial segment completed, which
 * ResetTutorialRules undoes.
 */
using System.Diagnostics.CodeAnalysis;
using Kiroa.AssetVerifier.Attributes;
using Kiroa.Engine.Widgets;
using Kiroa.Math;
using Wendrel.GameLogic.Items;
using Wendrel.GameLogic.Player;
using Wendrel.GameLogic.Runner;

namespace Wendrel.GameLogic;

/// <summary>The runner's tuning, the rules that force segments, the points of each event, and the camp's collectibles.</summary>
public sealed class GameSettings : DataAsset
{
    private static readonly PerWorld<GameSettings?> instance = new();

    [Authored]
    private float laneSwapDuration = 0.15f;

    [Authored]
    private float gravity = 4;

    [Authored]
    private float gravityAcceleration = 1.1f;

    [Authored]
    private float speedModifier = 1;

    [Authored]
    private int snapBackThreshold = 200;

    /// <summary>
    /// RunnerSpeed multiplies this by speedModifier, CustomBaseSpeed and the step's time: 8 * 1 * 1
    /// * 0.02 s gives 0.16. CustomBaseSpeed starts at 0, so it must be set before anything moves.
    /// </summary>
    [Authored]
    private float runnerBaseSpeed = 8;

    [Authored]
    private float boostDuration = 0.75f;

    [Authored]
    private float jumpDuration = 0.75f;

    [Authored]
    private float maxSpeed = 20;

    [Authored]
    private float enemyWithCageFleeingSpeed = 1.5f;

    [Authored]
    private float invincibleDuration = 0.75f;

    [Authored, VerifyGreater(1)]
    private int minPreloadedSegments = 5;

    /// <summary>
    /// CellSize scales all three axes by the vehicle's factor: with a factor of 2 the default
    /// becomes (6, 4, 12). Without an initialized runner and a vehicle the factor is 1.
    /// </summary>
    [Authored]
    private Vector3 cellSize = new(3, 2, 6);

    [Authored]
    private bool debugRunnerFlag;

    /// <summary>
    /// When set, both rule lookups find nothing.
    /// </summary>
    [Authored]
    private bool ignoreRulesFlag;

    [Authored, VerifyGreater(0)]
    private int defaultReward = 50;

    [Authored]
    private List<ScoreEventTypeAndReward> scoreEventRewardTable = [];

    [Authored, VerifyContiguous]
    private List<RunnerSegmentAndIndex> singleExceptionRules = [];

    [Authored, VerifyContiguous]
    private List<RunnerSegmentAndIndex> repeatingRules = [];

    [Authored, VerifyContiguous]
    private List<LeaderBoardEntry> leaderBoardFakeEntries = [];

    [Authored, VerifyContiguous]
    private List<CurrencyEnumAndIcon> currencyIcons = [];

    [Authored]
    private int maxCollectiblesSpawn = 5;

    [Authored, VerifyContiguous]
    private List<WeightedRandomItemSettings> collectibles = [];

    /// <summary>
    /// The asset must be loadable under the name of this class. If it is not, a blank object with
    /// the field defaults is cached in its place.
    /// </summary>
    public static GameSettings Instance =>
        instance.Value.OrNull()
        ?? (instance.Value = Resources.Load<GameSettings>(nameof(GameSettings)) ?? CreateBlank());

    /// <summary>A lane's width, a level's height and a row's length, which scale with the vehicle of the run.</summary>
    public static Vector3 CellSize =>
        Instance.cellSize
        * (RunnerManager.Instance is { IsInitialized: true, CurrentVehicle: { } vehicle } ? vehicle.CellSizeFactor : 1);

    public static int SnapBackThreshold => Instance.snapBackThreshold;
    public static int MinPreLoadedSegments => Instance.minPreloadedSegments;

    /// <summary>The most that a vehicle falls in one physics step.</summary>
    public static float MaxSpeed => Instance.maxSpeed;
    public static float BoostDuration => Instance.boostDuration;
    public static int MaxCollectiblesSpawn => Instance.maxCollectiblesSpawn;
    public static bool DebugRunnerFlag => Instance.debugRunnerFlag;

    public float SwapLaneDuration
    {
        get => laneSwapDuration;
        set => laneSwapDuration = value;
    }

    /// <summary>Reads as the first step of a fall; writing stores the value for a whole second.</summary>
    public float Gravity
    {
        // The default of 4 reads as 0.08 in a step of 0.02 seconds. To save and restore the value,
        // read RawGravity, since the setter stores what it gets unscaled.
        get => gravity * Time.DeltaTime;
        set => gravity = value;
    }

    /// <summary>As it is authored and set, where <see cref="Gravity"/> reads as this frame's share of it.</summary>
    public float RawGravity => gravity;
    public float SpeedModifier
    {
        get => speedModifier;
        set => speedModifier = value;
    }
    public float RunnerBaseSpeed
    {
        get => runnerBaseSpeed;
        set => runnerBaseSpeed = value;
    }
    public float EnemyWithCageFleeingSpeed
    {
        get => enemyWithCageFleeingSpeed;
        set => enemyWithCageFleeingSpeed = value;
    }

    /// <summary>The speed factor of the player's vehicle, which everything on the track shares.</summary>
    public float CustomBaseSpeed { get; set; }

    /// <summary>How far a vehicle goes in this step.</summary>
    public float RunnerSpeed => runnerBaseSpeed * speedModifier * Time.DeltaTime * CustomBaseSpeed;
    public float GravityAcceleration => gravityAcceleration;
    public float InvincibleDuration => invincibleDuration;
    public float JumpDuration => jumpDuration;
    public List<RunnerSegmentAndIndex> SingleExceptionRules => singleExceptionRules;
    public List<RunnerSegmentAndIndex> RepeatingRules => repeatingRules;

    /// <summary>Highest first.</summary>
    public List<LeaderBoardEntry> LeaderBoardFakeEntries
    {
        get
        {
            // Sorts the asset's own list in place on each read and hands out that same list, so a
            // caller's changes reach the settings. Rows with equal scores may come in either
            // order.
            leaderBoardFakeEntries.Sort(LeaderBoardEntry.HighestFirst);
            return leaderBoardFakeEntries;
        }
    }

    public static ItemSettings? GetRandomItem()
    {
        // Disposed when the method returns, so the list must not outlive the draw; only the drawn
        // item's settings leave here.
        using var lots = WeightedRandomList<WeightedRandomItemSettings>.Get(Instance.collectibles);
        return lots.GetRandomItem()?.ItemSettings;
    }

    public int GetScoreEventReward(ScoreEventType eventType)
    {
        // The first row of a type wins, and a type without a row earns defaultReward.
        foreach (var row in scoreEventRewardTable)
            if (row.eventType == eventType)
                return row.reward;
        return defaultReward;
    }

    /// <summary>
    /// Without a matching row, Find returns a default row, whose icon is null.
    /// </summary>
    public Sprite? GetCurrencyIcon(Currency currency) => currencyIcons.Find(row => row.currency == currency).icon;

    public bool FindMatchingRepeatingRule(
        [NotNullWhen(true)] out RunnerSegment? segment,
        int index,
        TrackType trackType
    )
    {
        // The first fitting row wins: with rows for 5 and 10 in that order, position 10 takes the
        // row for 5. Position 0 is excluded because it is a multiple of everything, and a row
        // index of 0 because the remainder would divide by zero. No match gives a default row,
        // whose segment is null.
        segment =
            index == 0 || ignoreRulesFlag
                ? null
                : repeatingRules
                    .Find(rule => rule.index != 0 && index % rule.index == 0 && rule.Suits(trackType))
                    .segment;
        return segment is not null;
    }

    /// <summary>A tutorial segment is found only once.</summary>
    public bool FindMatchingSingleExceptionRule(
        [NotNullWhen(true)] out RunnerSegment? segment,
        int index,
        TrackType trackType
    )
    {
        // Here -1 means no match, just as it does when FindIndex returns it.
        var position = ignoreRulesFlag
            ? -1
            : singleExceptionRules.FindIndex(rule =>
                rule.index == index && rule.Suits(trackType) && !rule.IsCompletedTutorial
            );
        segment = position < 0 ? null : singleExceptionRules[position].segment;
        if (segment is { IsTutorialSegment: true })
        {
            // The mark sits on the segment and not on the row, so other single rules with the same
            // segment stop matching too.
            segment.TutorialCompleted = true;
            Log.Info($"Tutorial {position} now completed");
        }
        return segment is not null;
    }

    public void ResetTutorialRules()
    {
        // The rows are copies, but each refers to the shared segment, so clearing the mark there
        // takes effect. The list itself is not changed, which keeps the enumeration valid.
        foreach (var rule in singleExceptionRules.Where(rule => rule.IsCompletedTutorial))
        {
            rule.segment!.TutorialCompleted = false;
            Log.Info($"Reset: {rule.segment.Name}");
        }
    }

    private static GameSettings CreateBlank()
    {
        var blank = Create<GameSettings>();
        blank.HideFlags = HideFlags.HiddenCopy;
        return blank;
    }

    /// <summary>The points for one event of a type.</summary>
    [Authored]
    public struct ScoreEventTypeAndReward
    {
        public ScoreEventType eventType;

        [VerifyGreater(0)]
        public int reward;
    }

    /// <summary>A segment, and the position in a run at which it is forced.</summary>
    [Authored]
    public struct RunnerSegmentAndIndex
    {
        /// <summary>
        /// The exact position for a single rule, but the interval for a repeating one, where 0
        /// turns the row off.
        /// </summary>
        public int index;
        public RunnerSegment? segment;

        /// <summary>
        /// False for a segment that is no tutorial, so its single rule matches in every run.
        /// </summary>
        internal readonly bool IsCompletedTutorial => segment is { IsTutorialSegment: true, TutorialCompleted: true };

        /// <summary>
        /// A row without a segment suits no track, so a lookup goes on to the next row.
        /// </summary>
        internal readonly bool Suits(TrackType trackType) => segment.Exists() && segment.Suits(trackType);
    }

    /// <summary>One row of the leaderboard.</summary>
    [Authored]
    public struct LeaderBoardEntry(string name, int score)
    {
        public string name = name;
        public int score = score;

        /// <summary>
        /// Compares the second with the first to get descending order: scores 10 and 30 give a
        /// positive result, which puts 30 ahead.
        /// </summary>
        internal static int HighestFirst(LeaderBoardEntry first, LeaderBoardEntry second) =>
            second.score.CompareTo(first.score);
    }

    /// <summary>The picture of a currency.</summary>
    [Authored]
    public struct CurrencyEnumAndIcon
    {
        public Currency currency;
        public Sprite? icon;
    }
}
