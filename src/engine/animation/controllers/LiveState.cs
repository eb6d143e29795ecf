namespace Kiroa.Engine.Animation;

/// <summary>A controller's state on one animator: with that animator's clips, and its own copies of the behaviours.</summary>
internal sealed class LiveState(ControllerState definition, LiveState? group, BoundClip?[] clips)
{
    private readonly float[] weights = new float[clips.Length];
    private readonly AnimationStateBehaviour[] behaviours = Array.ConvertAll(definition.Behaviours, DataAsset.Clone);

    public ControllerState Definition => definition;
    public LiveState? Group => group;
    public bool Loops { get; } = clips.Any(bound => bound is { Clip.Loop: true });

    /// <summary>The seconds of one cycle, as the clips are weighed now. They all run in step, so that their feet agree.</summary>
    public float Length { get; private set; } = 1;

    /// <summary>The clip with the greatest weight, whose events are the ones sent.</summary>
    public BoundClip? Leader { get; private set; }

    public void Weigh(double[] values)
    {
        definition.Blend.Weigh(values, weights);
        var (length, greatest) = (0f, 0f);
        for (var i = 0; i < clips.Length; i++)
        {
            length += weights[i] * (clips[i]?.Clip.Length ?? 1);
            if (weights[i] > greatest)
                (greatest, Leader) = (weights[i], clips[i]);
        }
        Length = length > 0 ? length : 1;
    }

    public void Blend(double cycles, float weight, bool additive)
    {
        for (var i = 0; i < clips.Length; i++)
            if (weights[i] > 0)
                clips[i]?.Blend(cycles, weights[i] * weight, additive);
    }

    /// <param name="atOwnPace">Blends the speeds that the clips have by themselves, instead of their strides.</param>
    public Travel TravelBetween(double from, double to, bool atOwnPace)
    {
        Travel travel = default;
        for (var i = 0; i < clips.Length; i++)
            if (weights[i] > 0 && clips[i] is { Clip: var clip })
                travel += clip.TravelBetween(from, to) * (weights[i] * (atOwnPace ? Length / clip.Length : 1));
        return travel;
    }

    public bool IsWithin(LiveState other) => this == other || group is not null && group.IsWithin(other);

    /// <summary>Runs a hook on the behaviours of this state, after those of the groups around it.</summary>
    public void TellAll(Animator animator, Action<AnimationStateBehaviour, Animator> hook)
    {
        group?.TellAll(animator, hook);
        Tell(animator, hook);
    }

    public void Tell(Animator animator, Action<AnimationStateBehaviour, Animator> hook)
    {
        foreach (var behaviour in behaviours)
            try
            {
                hook(behaviour, animator);
            }
            catch (Exception error)
            {
                Log.Exception(error, animator);
            }
    }
}

/// <summary>One run of a state: how many cycles it has played now and a step before, and its share of the layer.</summary>
internal record struct Take(LiveState State, double Cycles, double Before, float Weight);
