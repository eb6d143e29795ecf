/*
 * Renders a quest controller's record as a card with description, icon, progress and a background
 * for new or completed. The controller is the link both ways: the card reads the record from it,
 * and must be removed from its views before going back to the pool. UpdateView fills in the whole
 * card, while the callbacks for change and success refresh their own part.
 */
using Kiroa;
using Kiroa.AssetVerifier.Attributes;
using Kiroa.Engine.Widgets;
using Kiroa.Extensions;
using Kiroa.UI.Transition;
using Wendrel.GameLogic.Quests;
using Wendrel.GameLogic.Quests.Goals;

namespace Wendrel.UI.Menus;

/// <summary>The pooled card that shows one mission of a run and its progress.</summary>
public sealed class RunnerQuestDisplay : CachedComponent, ITransitionContainer, IQuestView
{
    [Authored, VerifyNotNull]
    private Text title = null!,
        amountText = null!;

    [Authored, VerifyNotNull]
    private Image icon = null!;

    [Authored, VerifyNotNull]
    private SceneObject newMissionBackground = null!,
        completedMissionBackground = null!;

    private AbstractTransition[]? cachedTransitions;

    public IReadOnlyList<AbstractTransition> Transitions =>
        cachedTransitions ??= [.. GetComponentsInChildren<AbstractTransition>()];

    public QuestController? Controller { get; set; }

    public void UpdateView()
    {
        if (Controller is not { Record: var record })
            return;
        title.Content = record.GetLocalizedDescription();
        icon.ApplySprite(record.Settings.Image);
        UpdateGoal();
        UpdateSucceeded();
    }

    public void OnQuestChanged() => UpdateGoal();

    public void OnQuestSucceeded() => UpdateSucceeded();

    // The pool's message comes before the disable hook, which would no longer know whom to leave.
    public void OnReturnedToPool()
    {
        Controller?.RemoveView(this);
        Controller = null;
    }

    /// <summary>
    /// After a return to the pool the controller is already null and this does nothing; it serves a
    /// card that is disabled in another way.
    /// </summary>
    protected override void OnDisable() => Controller?.RemoveView(this);

    private void OnParentBeingDeactivated() => SceneObjectPool.ReturnToPool(SceneObject);

    private void UpdateGoal()
    {
        if (Controller is not { Record: var record })
            return;
        if (!record.TryGetGoalRecord(record.Settings.GetGoal<AbstractQuestGoal>(), out var goal))
        {
            amountText.Content = "";
            return;
        }

        // A mission of distance changes in every few frames.
        Span<char> line = stackalloc char[24];
        // For 12 of 50, the first number gives length 2, the slash goes to index 2 and makes it 3,
        // and 50 adds a rest of 2, so five characters are shown. Two ints need at most 11 + 1 + 11
        // = 23 characters, which the 24 hold.
        goal.Progress.TryFormat(line, out var length);
        line[length++] = '/';
        goal.Value.TryFormat(line[length..], out var rest);
        amountText.SetText(line[..(length + rest)]);
    }

    private void UpdateSucceeded()
    {
        var hasSucceeded = Controller?.Record.GetIsSucceeded() ?? false;
        newMissionBackground.SetActive(!hasSucceeded);
        completedMissionBackground.SetActive(hasSucceeded);
        this.TweenOut(() => SceneObjectPool.ReturnToPool(SceneObject));
    }
}
