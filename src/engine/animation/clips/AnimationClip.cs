namespace Kiroa.Engine.Animation;

/// <summary>A message that a clip sends to the animated object, so many seconds after its start.</summary>
public sealed record ClipEvent(float Time, string Message, string? Text = null);

/// <summary>A movement of an object and what is below it, from a model file or written as keys in YAML.</summary>
public sealed class AnimationClip : DataAsset, IReadsContent
{
    private readonly List<Track> tracks = [];
    private RootPath? rootPath;

    /// <summary>In seconds. Left out, the clip lasts until its last key.</summary>
    [Authored]
    public float Length { get; internal set; }

    [Authored]
    public bool Loop { get; internal set; }

    public IReadOnlyList<ClipEvent> Events { get; internal set; } = [];

    public bool HasRootMotion => rootPath is not null;

    internal IReadOnlyList<Track> Tracks => tracks;

    /// <summary>Poses an object as it is at one moment of the clip: for pictures, not for every frame.</summary>
    public void Pose(SceneObject target, float seconds)
    {
        var rig = new Rig();
        rig.Bind(this, target.Transform).Blend(seconds / Length, 1);
        rig.Apply();
    }

    public void Read(ContentNode node)
    {
        node.FillMembers(this, "keys", "ease", "events");
        Events = [.. Events, .. node["events"]?.Entries.SelectMany(ReadEvents) ?? []];
        SetTracks([
            .. tracks,
            .. new KeyReader(this, node["ease"]?.Read<KeyEase>() ?? KeyEase.Smooth).Read(node["keys"]),
        ]);
    }

    internal void SetTracks(List<Track> all)
    {
        rootPath = RootPath.Extract(all) ?? rootPath;
        tracks.Clear();
        tracks.AddRange(all);
        if (Length <= 0)
            Length = tracks
                .Select(track => track.Times[^1])
                .Concat(Events.Select(happening => happening.Time))
                .Append(Time.PhysicsStep)
                .Max();
    }

    /// <summary>The moment of the clip after so many cycles.</summary>
    internal float SecondsAt(double cycles) =>
        Length * (float)(Loop ? cycles - Math.Floor(cycles) : Math.Clamp(cycles, 0, 1));

    internal Travel TravelBetween(double from, double to)
    {
        if (rootPath is null)
            return default;
        if (to < from)
            return TravelBetween(to, from).Reversed;
        var travel = rootPath.At(SecondsAt(from)).Reversed;
        for (var cycle = Math.Floor(from); Loop && cycle < Math.Floor(to); cycle++)
            travel = travel.Then(rootPath.At(Length));
        return travel.Then(rootPath.At(SecondsAt(to)));
    }

    /// <summary>Collects the events from one count of cycles up to, but not at, a later one.</summary>
    internal void CollectEvents(double from, double to, List<ClipEvent> passed)
    {
        for (var i = 0; i < Events.Count; i++)
        {
            var at = Events[i].Time / Length;
            if (Loop ? Math.Ceiling(to - at) > Math.Ceiling(from - at) : from <= at && at < to)
                passed.Add(Events[i]);
        }
    }

    private static IEnumerable<ClipEvent> ReadEvents(ContentNode entry) =>
        entry
            .Items.Select(item => item.Text.Split(' ', 2))
            .Select(words => new ClipEvent(entry.KeyNode.Read<float>(), words[0], words.ElementAtOrDefault(1)));
}
