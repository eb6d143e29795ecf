namespace Kiroa.Engine.Tweening;

/// <summary>The tween layer: advances the tweens that are playing, and holds on to no others.</summary>
public static class Tweens
{
    private static readonly PerWorld<List<Tween>> playing = new(Begin);

    /// <summary>Starts a tween of one property.</summary>
    public static Tween To(object? target, float duration, TweenProperty property, TweenConfig? config = null) =>
        new Tween(target, duration, config).Add(property).Play();

    /// <summary>Ends the running tweens of a target where they stand, without calling their handlers.</summary>
    public static void Kill(object? target)
    {
        foreach (var tween in playing.Value)
            if (tween.IsPlaying && tween.Target == target)
                tween.Kill();
    }

    internal static void Enlist(Tween tween)
    {
        if (!tween.IsListed)
            playing.Value.Add(tween);
        tween.IsListed = true;
    }

    private static List<Tween> Begin()
    {
        World.Current.Schedule(FramePhase.BeforeSimulation, () => Advance(TweenUpdateType.PhysicsStep, Time.DeltaTime));
        World.Current.Schedule(FramePhase.Tweens, () => Advance(TweenUpdateType.EveryFrame, Time.DeltaTime));
        World.Current.Schedule(
            FramePhase.Tweens,
            () => Advance(TweenUpdateType.TimeScaleIndependent, Time.UnscaledDeltaTime)
        );
        World.Current.Schedule(FramePhase.LateTweens, () => Advance(TweenUpdateType.LateFrame, Time.DeltaTime));
        return [];
    }

    private static void Advance(TweenUpdateType updateType, float seconds)
    {
        var tweens = playing.Value;
        // Tweens that handlers add lie beyond this count, and wait for the next round.
        for (int i = 0, count = tweens.Count; i < count; i++)
            if (tweens[i] is { IsPlaying: true } tween && tween.UpdateType == updateType)
                AdvanceOrKill(tween, seconds);
        tweens.RemoveAll(static tween => !(tween.IsListed = tween.IsPlaying));
    }

    private static void AdvanceOrKill(Tween tween, float seconds)
    {
        try
        {
            tween.Advance(seconds);
        }
        catch (Exception error)
        {
            tween.Kill();
            Log.Exception(error, tween.Target as EngineObject);
        }
    }
}
