/*
 * Presents a run's score and leaderboard in a routine that OnEnable starts. After a delay it takes
 * a snapshot of the scores, counts up the rows one after another while the total grows along, then
 * counts the total on to its modified value and fills the leaderboard. Its callback starts a
 * second routine, which swaps the two lists until the menu is disabled. cachedTotalScore carries
 * the sum from row to row, and OnDisable must kill both routines and clear it, or the next tally
 * would start from the old sum.
 */
using System.Collections;
using Kiroa;
using Kiroa.AssetVerifier.Attributes;
using Kiroa.Audio;
using Kiroa.Engine.Widgets;
using Kiroa.Localization;
using Wendrel.GameLogic;
using Wendrel.GameLogic.BaseUpgrades;
using Wendrel.GameLogic.Runner;

namespace Wendrel.UI.Menus;

/// <summary>The result of a run: counts up what it earned, row by row, then takes turns with the leaderboard.</summary>
public sealed class TallyMenu : AbstractMenuSingleton<TallyMenu>
{
    /// <summary>
    /// The f suffix keeps the division from being done in whole numbers, where 235 / 255 would be
    /// 0.
    /// </summary>
    private static readonly Color ownRowColor = new(1, 235 / 255f, 4 / 255f, 1);

    [Authored, VerifyNotNull]
    private SceneObject exitButton = null!,
        replayButton = null!;

    /// <summary>The length of one count-up.</summary>
    [Authored]
    private float animationDuration = 0.5f;

    [Authored]
    private float delayDuration = 0.5f;

    [Authored]
    private float alternationDuration = 1;

    [Authored, VerifyNotNull]
    private Text totalScore = null!,
        totalModifier = null!;

    [Authored, VerifyNotNull]
    private SceneObject scoreContainer = null!;

    [Authored, VerifyContiguous]
    private List<ScoreEventTypeAndTextFields> scoreTextFields = [];

    [Authored, VerifyNotNull]
    private SceneObject leaderBoardContainer = null!;

    [Authored, VerifyContiguous]
    private List<NameAndScoreTextFields> leaderBoardTextFields = [];

    /// <summary>Heard as each row begins to count.</summary>
    [Authored]
    private AudioObject? rowAudio;

    /// <summary>
    /// The sum of the unmodified scores of the rows begun so far, from which the next row's
    /// count-up of the total sets out.
    /// </summary>
    private int cachedTotalScore;
    private bool animateBetweenLists;
    private Routine? animateTextFieldsRoutine;
    private Routine? alternatingRoutine;

    public IReadOnlyList<ScoreEventTypeAndTextFields> ScoreRows => scoreTextFields;
    public int LeaderBoardRowCount => leaderBoardTextFields.Count;

    protected override SceneObject EscapeButton => exitButton;

    private static RunnerScoreModule Score => RunnerManager.Instance.ScoreModule!;

    protected override void OnCreate()
    {
        base.OnCreate();
        exitButton.OnClick(HandleExitButtonClickEvent);
        replayButton.OnClick(HandleReplayButtonClickEvent);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowLeaderBoard(false);
        scoreTextFields.ForEach(row => row.SetVisible(false));
        totalModifier.Content = "";
        animateTextFieldsRoutine = new(
            AnimateScoreTextFields(() =>
            {
                animateBetweenLists = true;
                alternatingRoutine = new(AlternateBetweenLists());
            })
        );
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        alternatingRoutine?.KillRoutine();
        animateTextFieldsRoutine?.KillRoutine();
        (alternatingRoutine, animateTextFieldsRoutine) = (null, null);
        (animateBetweenLists, cachedTotalScore) = (false, 0);
        totalScore.Content = totalModifier.Content = "";
    }

    private void HandleExitButtonClickEvent(SceneObject sender) => HandOver(MinigameTrigger.BackButton);

    private void HandleReplayButtonClickEvent(SceneObject sender) => HandOver(MinigameTrigger.ReplayButton);

    // The steps are passed on one by one: a nested routine would count on after a kill, into the next tally.
    private IEnumerator AnimateScoreTextFields(Action onComplete)
    {
        yield return Wait.Seconds(delayDuration);
        // Read in one go: the graph clears the score by the clock, and slow frames make the count outlast it.
        var scores = scoreTextFields.ConvertAll(row => Score.GetScore(row.eventType));
        var total = Score.ModifiedTotalScore;
        foreach (var (row, score) in scoreTextFields.Zip(scores))
        {
            row.SetVisible(true);
            var reward = GameSettings.Instance.GetScoreEventReward(row.eventType);
            // The amount is worked out backwards from the points: 300 points at a reward of 100
            // make 3, before the modifier is applied. A reward of 0 gives 0 and avoids dividing by
            // zero.
            var amount = BaseUpgradeManager.Instance.ApplyGlobalModifier(
                reward == 0 ? 0 : score / reward,
                row.eventType
            );
            foreach (var step in AnimateScoreTextField(row, amount, score))
                yield return step;
        }
        // The rows add up to the unmodified sum, so this last count closes the gap to the modified
        // total.
        foreach (var step in AnimateTotalScoreModifier(cachedTotalScore, total))
            yield return step;
        SetLeaderBoard();
        onComplete();
    }

    private IEnumerable<Wait> AnimateScoreTextField(ScoreEventTypeAndTextFields row, int amount, int score)
    {
        // This method is no iterator: the sum is raised at once when it is called, while the
        // count-up runs only as the caller goes through the steps. So the lambda needs the old sum
        // in a local of its own.
        var before = cachedTotalScore;
        cachedTotalScore += score;
        row.modifierField?.Content = BaseUpgradeManager.Instance.GetGlobalModifierText(row.eventType);
        return CountUp(share =>
        {
            row.amountField.SetNumber(Between(0, amount, share), "(0)");
            row.scoreField.SetNumber(Between(0, score, share));
            totalScore.SetNumber(Between(before, before + score, share));
        });
    }

    private IEnumerable<Wait> AnimateTotalScoreModifier(int cachedTotalScore, int total)
    {
        totalModifier.Content = BaseUpgradeManager.Instance.TotalScoreModifierText;
        return CountUp(share => totalScore.SetNumber(Between(cachedTotalScore, total, share)));
    }

    private IEnumerable<Wait> CountUp(Action<float> show)
    {
        if (rowAudio.Exists())
            AudioManager.Play(rowAudio);
        // Shares run from 0 to just below 1, by frame time. With a duration of 0 the loop is
        // skipped, so nothing is divided by zero.
        for (var t = 0f; t < animationDuration; t += Time.DeltaTime)
        {
            show(t / animationDuration);
            yield return Wait.EndOfFrame;
        }
        // The loop stops short of a share of 1, so the exact final numbers are set here.
        show(1);
    }

    /// <summary>
    /// Double holds any int exactly, so a share of 1 gives the target itself, which float could
    /// miss above 16,777,216. The cast cuts off the fraction: from 0 to 7 at 0.5 gives 3.
    /// </summary>
    private static int Between(int from, int to, float share) => (int)double.Lerp(from, to, share);

    /// <summary>Rows for which there is no entry stay empty.</summary>
    private void SetLeaderBoard()
    {
        var entries = RunnerManager.Instance.GetFilledLeaderBoard();
        ShowLeaderBoard(true);
        foreach (var (i, row) in leaderBoardTextFields.Index())
        {
            row.nameField.Content = row.scoreField.Content = "";
            if (i >= entries.Count)
                continue;
            row.nameField.Content = entries[i].name;
            row.scoreField.SetNumber(entries[i].score);
            // The player's own row is known by its name being the localized text for YOU. Other
            // rows are set back to white, since a label may still hold the colour of an earlier
            // tally.
            row.nameField.Color = row.scoreField.Color =
                entries[i].name == Localizer.Get("YOU") ? ownRowColor : Color.White;
        }
    }

    private IEnumerator AlternateBetweenLists()
    {
        var turn = Wait.Seconds(alternationDuration);
        while (animateBetweenLists)
        {
            ShowLeaderBoard(false);
            yield return turn;
            ShowLeaderBoard(true);
            yield return turn;
        }
    }

    private void ShowLeaderBoard(bool isShown)
    {
        scoreContainer.SetActive(!isShown);
        leaderBoardContainer.SetActive(isShown);
    }

    /// <summary>The labels of one kind of score.</summary>
    [Authored]
    public struct ScoreEventTypeAndTextFields
    {
        public ScoreEventType eventType;
        public Text amountField;
        public Text? modifierField;
        public Text scoreField;
        public Text descriptionField;

        /// <summary>
        /// This works on a copy of the struct, too, as in ForEach, because the fields refer to the
        /// labels themselves.
        /// </summary>
        internal readonly void SetVisible(bool isVisible)
        {
            amountField.Enabled = scoreField.Enabled = descriptionField.Enabled = isVisible;
            modifierField?.Enabled = isVisible;
        }
    }

    /// <summary>The labels of one place on the leaderboard.</summary>
    [Authored]
    public struct NameAndScoreTextFields
    {
        public Text nameField;
        public Text scoreField;
    }
}
