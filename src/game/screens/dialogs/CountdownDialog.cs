/*
 * Runs one routine that shows a number each second, then the closing text, and then calls everyone
 * waiting. Show sets the count, adds its callback and starts the routine if none is running. The
 * routine and later Show calls share countdownTime, countdownRoutine and onCountedDown.
 */
using System.Collections;
using Kiroa;
using Kiroa.AssetVerifier.Attributes;
using Kiroa.Attributes;
using Kiroa.Audio;
using Kiroa.Engine.Animation;
using Kiroa.Engine.Widgets;
using Kiroa.Localization;

namespace Wendrel.UI.Dialogs;

/// <summary>Counts whole seconds down to the start of a run, then calls back and closes.</summary>
public sealed class CountdownDialog : AbstractDialog<CountdownDialog>
{
    private readonly int playCountdownEffectTriggerHash = NameHash.Of("PlayCountdownEffect");

    [Authored, VerifyNotNull]
    private Animator cachedAnimator = null!;

    [Authored, LocalizedString, VerifyLocalizationAvailable]
    private string zeroSecondsRemainingText = "";

    [Authored, VerifyNotNull]
    private Text secondsRemainingText = null!;

    [Authored]
    private AudioObject? countdownTickAudio;

    [Authored]
    private AudioObject? countdownFinishedAudio;

    [Authored]
    private SceneObject? countdownTickVFX;

    [Authored]
    private SceneObject? countdownFinishedVFX;

    private int countdownTime;
    private int lastIntReached;
    private Routine? countdownRoutine;
    private Action? onCountedDown;

    /// <summary>While set, the count goes on unseen and unheard.</summary>
    public bool CountDownStopped { get; set; }

    protected override bool DucksMusic => true;

    /// <summary>A countdown that is running starts over, and calls everyone who waits for it when it ends.</summary>
    public void Show(Action? onComplete, int countdownLength)
    {
        ShowInternal();
        countdownTime = lastIntReached = countdownLength;
        onCountedDown += onComplete;
        // A running routine reads countdownTime at each tick, so it takes up the new length after
        // its current wait, and no second routine counts alongside it.
        countdownRoutine ??= new(CountDownRoutine());
    }

    public void PlayEffects(AudioObject? sfx, SceneObject? vfx)
    {
        cachedAnimator.SetTrigger(playCountdownEffectTriggerHash);
        if (sfx.Exists())
            AudioManager.Play(sfx);
        SceneObjectPool.Instantiate(vfx, Transform, Transform.Position);
    }

    private IEnumerator CountDownRoutine()
    {
        // The body runs before the test: a length of 3 shows 3, 2 and 1 and ends after three
        // seconds, while 0 still shows one number for a second.
        do
        {
            if (!CountDownStopped)
            {
                secondsRemainingText.SetNumber(countdownTime);
                PlayEffects(countdownTickAudio, countdownTickVFX);
            }
            countdownTime--;
            yield return Wait.Seconds(1);
        } while (countdownTime > 0);

        secondsRemainingText.Content = Localizer.Get(zeroSecondsRemainingText);
        PlayEffects(countdownFinishedAudio, countdownFinishedVFX);
        // Both fields are cleared before the callbacks run. A callback that calls Show then starts
        // a fresh routine, and its own callback is neither lost nor called in this round.
        var waiting = onCountedDown;
        (countdownRoutine, onCountedDown) = (null, null);
        waiting?.Invoke();
        // A callback may have started the next countdown.
        if (countdownRoutine is null)
            Hide();
    }
}
