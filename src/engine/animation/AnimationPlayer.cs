namespace Kiroa.Engine.Animation;

/// <summary>By which clock, and when in the frame, an animation advances.</summary>
public enum AnimatorUpdateMode
{
    Normal,
    WithPhysics,
    UnscaledTime,
}

/// <summary>What <see cref="Animator"/> and <see cref="ClipPlayer"/> share: named clips, a clock, and the sending of events.</summary>
public abstract class AnimationPlayer : Component
{
    private static readonly PerWorld<List<AnimationPlayer>> running = new(() =>
    {
        World.Current.Schedule(FramePhase.BeforeSimulation, static () => AdvanceAll(withPhysics: true));
        World.Current.Schedule(FramePhase.Animation, static () => AdvanceAll(withPhysics: false));
        return [];
    });

    private bool isAdvancing;

    /// <summary>Clips by the names that they go by here. They come before the model's clips of the same names.</summary>
    [Authored]
    public Dictionary<string, AnimationClip> Clips { get; set; } = [];

    [Authored]
    public float Speed { get; set; } = 1;

    [Authored]
    public AnimatorUpdateMode UpdateMode { get; set; }

    /// <summary>The clips that it is set to play, and that neither it, its controller nor the model has.</summary>
    public IEnumerable<string> MissingClips => ClipNames.Where(name => FindClip(name) is null);

    /// <summary>What its clips move, and cannot find at or below the object.</summary>
    public IEnumerable<(string Clip, Type Owner, string Path)> MissingTargets =>
        from name in ClipNames.Union(Clips.Keys)
        let found = FindClip(name)
        from track in found?.Clip.Tracks ?? []
        where Rig.OwnerOf(track, found!.Value.Top) is null
        select (name, track.Property.Owner, track.Path);

    private protected abstract IEnumerable<string> ClipNames { get; }
    private protected virtual Dictionary<string, AnimationClip>? SharedClips => null;

    /// <summary>Advances by hand, on top of what the clock does. The clips' events are sent when the pose is complete.</summary>
    public void Advance(float seconds)
    {
        if (isAdvancing)
            return;
        isAdvancing = true;
        using var events = new Snapshot<ClipEvent>();
        try
        {
            Step(float.IsFinite(seconds * Speed) ? seconds * Speed : 0, events.Items);
        }
        finally
        {
            isAdvancing = false;
        }
        foreach (var happening in events)
            SceneObject.SendMessage(happening.Message, happening.Text);
    }

    protected override void OnEnable() => running.Value.Add(this);

    protected override void OnDisable() => running.Value.Remove(this);

    private protected abstract void Step(float seconds, List<ClipEvent> events);

    /// <summary>The clip of a name, and the object from which its paths start.</summary>
    private protected (AnimationClip Clip, Transform Top)? FindClip(string name)
    {
        if ((Clips.GetValueOrDefault(name) ?? SharedClips?.GetValueOrDefault(name)) is { } own)
            return (own, Transform);
        foreach (var model in GetComponentsInChildren<ModelClips>(includeInactive: true))
            if (Array.Find(model.Clips, clip => clip.Name == name) is { } found)
                return (found, model.Transform);
        return null;
    }

    private static void AdvanceAll(bool withPhysics)
    {
        using var players = new Snapshot<AnimationPlayer>();
        players.Items.AddRange(running.Value);
        foreach (var player in players)
            try
            {
                if (player.IsActiveAndEnabled && (player.UpdateMode == AnimatorUpdateMode.WithPhysics) == withPhysics)
                    player.Advance(
                        player.UpdateMode == AnimatorUpdateMode.UnscaledTime ? Time.UnscaledDeltaTime : Time.DeltaTime
                    );
            }
            catch (Exception error)
            {
                Log.Exception(error, player);
            }
    }
}
