/*
 * Connects the tracks of clips to live components through shared channels. Bind looks up or
 * creates a channel for each track, so clips that move the same property of the same component mix
 * into one value. A pose is built by Clear, then Blend on the bound clips of a layer, then
 * EndLayer before the next layer, and reaches the objects only with Apply.
 */
namespace Kiroa.Engine.Animation;

/// <summary>All the properties that a set of clips moves on one live object.</summary>
internal sealed class Rig
{
    /// <summary>
    /// One channel for each component and property name also means that the rest value is read
    /// once, at the first binding, and not again from an object that is already animated.
    /// </summary>
    private readonly Dictionary<(Component, string), Channel> known = [];

    public List<Channel> Channels { get; } = [];

    /// <summary>What a path leads to from an object, or else from the first object below it where it leads anywhere.</summary>
    public static Transform? Locate(Transform top, string path)
    {
        // The whole path is tried here before any child is searched, depth first. "Hips" is thus
        // found under "Fox/Armature" although "Fox" has no such child.
        if ((path.Length == 0 ? top : top.Find(path)) is { } found)
            return found;
        foreach (var child in top.Children)
            if (Locate(child, path) is { } deeper)
                return deeper;
        return null;
    }

    public static Component? OwnerOf(Track track, Transform top) =>
        Locate(top, track.Path)?.SceneObject.GetComponent(track.Property.Owner);

    /// <summary>
    /// The channels stand in the order of the clip's tracks, with null for a track that found no
    /// owner. BoundClip.Blend pairs the two by index, so neither may be reordered or shortened
    /// alone.
    /// </summary>
    public BoundClip Bind(AnimationClip clip, Transform top) =>
        new(clip, top, [.. clip.Tracks.Select(track => ChannelFor(clip, track, top))]);

    public Channel? Find(Component owner, AnimatedProperty property) => known.GetValueOrDefault((owner, property.Name));

    public void Clear() => Channels.ForEach(static channel => channel.Clear());

    public void EndLayer() => Channels.ForEach(static channel => channel.EndLayer());

    public void Apply()
    {
        // Counting by index goes on even if setting a property leads to more channels being bound,
        // where a foreach would throw.
        for (var i = 0; i < Channels.Count; i++)
            Channels[i].Apply();
    }

    private Channel? ChannelFor(AnimationClip clip, Track track, Transform top)
    {
        if (OwnerOf(track, top) is not { } owner)
        {
            Log.Warning($"The clip \"{clip.Name}\" finds no {track.Property.Owner.Name} at \"{track.Path}\".", top);
            return null;
        }
        if (Find(owner, track.Property) is not { } channel)
            Channels.Add(known[(owner, track.Property.Name)] = channel = new(owner, track.Property));
        return channel;
    }
}

/// <summary>A clip with the channel that each of its tracks feeds.</summary>
internal sealed record BoundClip(AnimationClip Clip, Transform Top, Channel?[] Channels)
{
    public void Blend(double cycles, float weight, bool additive = false)
    {
        var seconds = Clip.SecondsAt(cycles);
        for (var i = 0; i < Channels.Length; i++)
        {
            if (Channels[i] is not { } channel)
                continue;
            var track = Clip.Tracks[i];
            // A relative sample is first made absolute from the rest value, because both Blend and
            // Add of a channel expect a full value.
            var value = track.IsRelative
                ? track.Property.Changed(channel.Rest, track.Sample(seconds))
                : track.Sample(seconds);
            if (additive)
                channel.Add(value, weight);
            else
                channel.Blend(value, weight);
        }
    }
}
