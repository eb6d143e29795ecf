/*
 * Turns the written keys of a clip into tracks, going from target path to property to timed
 * values. For each entry, PropertyOf finds what is animated, ReadKeys gives the keys in order of
 * time, and Bake samples them into a track. A mistake is reported on its node and leaves that
 * entry without a track, while the others are still read. Read is lazy and uses the clip's length
 * and loop flag as it goes, so both must be set before its result is enumerated.
 */
namespace Kiroa.Engine.Animation;

/// <summary>How a written clip gets from one key to the next.</summary>
internal enum KeyEase
{
    Smooth,
    Linear,
    Step,
}

/// <summary>Reads the keys of a clip written in YAML. Curves are baked, so that every clip plays in the same way.</summary>
internal sealed class KeyReader(AnimationClip clip, KeyEase ease)
{
    /// <summary>
    /// "position" and "move" lead to the same property and differ only in the flag. A relative
    /// track is applied to the object's rest value when BoundClip.Blend samples it.
    /// </summary>
    private static readonly IReadOnlyDictionary<string, (AnimatedProperty Property, bool IsRelative)> plain =
        new Dictionary<string, (AnimatedProperty, bool)>
        {
            ["position"] = (AnimatedProperty.Position, false),
            ["rotation"] = (AnimatedProperty.Rotation, false),
            ["scale"] = (AnimatedProperty.Scale, false),
            ["active"] = (AnimatedProperty.Active, false),
            ["move"] = (AnimatedProperty.Position, true),
            ["turn"] = (AnimatedProperty.Rotation, true),
            ["grow"] = (AnimatedProperty.Scale, true),
        };

    public IEnumerable<Track> Read(ContentNode? keys)
    {
        // The key "." stands for the animated object itself and becomes the empty path. An entry
        // whose property is null or whose key list is empty has already been reported or holds
        // nothing, so it is passed over.
        foreach (var target in keys?.Entries ?? [])
        foreach (var entry in target.Entries)
            if (PropertyOf(entry) is ({ } property, var isRelative) && ReadKeys(entry, property) is [_, ..] written)
                yield return Bake(target.Key == "." ? "" : target.Key.TrimStart('/'), property, written) with
                {
                    IsRelative = isRelative,
                };
    }

    private static (AnimatedProperty? Property, bool IsRelative) PropertyOf(ContentNode entry)
    {
        if (plain.TryGetValue(entry.Key, out var known))
            return known;
        // The last dot splits the key, so a type name may contain dots itself: "A.B.size" is the
        // field "size" of the type "A.B".
        var dot = entry.Key.LastIndexOf('.');
        if (dot < 0)
            entry.ReportUnknown("property", entry.Key, plain.Keys);
        else if (entry.FindType(entry.Key[..dot], typeof(Component)) is { } owner)
        {
            var (members, key) = (AuthoredMember.Of(owner), entry.Key[(dot + 1)..]);
            if (members.LastOrDefault(member => member.Key == key) is not { } member)
                entry.ReportUnknown($"field of {owner.Name}", key, members.Select(other => other.Key));
            else
                return (
                    AnimatedProperty.Of(owner, member)
                        ?? entry.Expected<AnimatedProperty?>(
                            "a field that holds a number, a vector, a colour or a truth value",
                            null
                        ),
                    false
                );
        }
        return default;
    }

    /// <summary>
    /// A rotation comes out of here as angles in degrees. It becomes a quaternion only at the end
    /// of Bake.
    /// </summary>
    private static Vector4 ReadValue(ContentNode node, AnimatedProperty property) =>
        node.Read(property.ValueType, current: null) switch
        {
            bool value => AnimatedProperty.Pack(value),
            int value => AnimatedProperty.Pack(value),
            float value => AnimatedProperty.Pack(value),
            Vector2 value => AnimatedProperty.Pack(value),
            Vector3 value => AnimatedProperty.Pack(value),
            Color value => AnimatedProperty.Pack(value),
            _ => default,
        };

    private List<(float Time, Vector4 Value)> ReadKeys(ContentNode entry, AnimatedProperty property)
    {
        // A list gives no times of its own, so they can only be spread over a length that is above
        // zero.
        if (entry.IsList && clip.Length <= 0)
            return entry.Expected<List<(float, Vector4)>>("keyed by time, unless the clip has a length", []);
        // The first item falls on 0 and the last on the clip's end: five items over 2 seconds are
        // 0.5 apart. The Math.Max keeps a lone item from dividing by zero and puts it at 0.
        var spacing = entry.IsList ? clip.Length / Math.Max(entry.Items.Count - 1, 1) : 0;
        List<(float Time, Vector4 Value)> keys = entry.IsMapping
            ? [.. entry.Entries.Select(key => (key.KeyNode.Read<float>(), ReadValue(key, property)))]
            : [.. entry.Items.Select((item, index) => (index * spacing, ReadValue(item, property)))];
        // Times must rise strictly, so two equal times are refused too. Track.Sample needs this
        // for its binary search and for a gap above zero between neighbours.
        return keys.Zip(keys.Skip(1)).All(pair => pair.First.Time < pair.Second.Time)
            ? keys
            : entry.Expected<List<(float, Vector4)>>("in order of time", []);
    }

    private Track Bake(string path, AnimatedProperty property, List<(float Time, Vector4 Value)> keys)
    {
        float[] times = [.. keys.Select(key => key.Time)];
        // This track is only a sampler for linear easing. It claims to be a position because the
        // values of a rotation are still angles here, and must not be interpolated as a
        // quaternion.
        var track = new Track(path, AnimatedProperty.Position, times, [.. keys.Select(key => key.Value)]);
        // A switch has nothing between its values, so it steps whatever the easing. Stepped tracks
        // keep their written times and are not filled with frames.
        var isStepped = ease == KeyEase.Step || property.Kind == ValueKind.Switch;
        if (!isStepped)
            times = Track.FramesThrough(times);

        // Angles are interpolated as they were written, so that a key can be a whole turn away from the one before.
        var values = times.Select(ease == KeyEase.Smooth ? CurveThrough(keys) : track.Sample);
        // Converting after sampling keeps whole turns: from 0 to 360 degrees, the linear midpoint
        // is 180, whereas the quaternions of the two ends describe the same rotation.
        if (property.Kind == ValueKind.Rotation)
            values = values.Select(angles => Quaternion.Euler(angles.AsVector3()).AsVector4());
        return new(path, property, times, [.. values]) { IsStepped = isStepped };
    }

    private Func<float, Vector4> CurveThrough(List<(float Time, Vector4 Value)> keys)
    {
        // A loop that ends as it began goes on through its seam without a kink.
        if (clip.Loop && keys is [var first, _, _, ..] && first.Value.Equals(keys[^1].Value))
        {
            var period = keys[^1].Time - first.Time;
            // One neighbour from the far side of the seam is added at each end. Keys at 0, 1, 3
            // and 4 have a period of 4 and gain one at -1 and one at 5. These lie outside the
            // baked times and only shape the curve at its ends.
            keys = [(keys[^2].Time - period, keys[^2].Value), .. keys, (keys[1].Time + period, keys[1].Value)];
        }
        // A curve handles one number against time, so each of the four components gets its own.
        var curves = Enumerable
            .Range(0, 4)
            .Select(axis => Curve.Through(keys.ConvertAll(key => new Vector2(key.Time, key.Value[axis]))))
            .ToArray();
        return time => new(Array.ConvertAll(curves, curve => curve.Evaluate(time)));
    }
}
