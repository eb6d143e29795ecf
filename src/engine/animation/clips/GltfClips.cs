/*
 * Turns the animations of a glTF model into clips whose tracks name their targets by path below
 * the model's root. Import maps nodes to paths, reads each animation into a clip, puts the clips
 * on the root in a ModelClips component and adds them to the content file. For each channel, one
 * Read picks the property and the way to pack its value, and another takes the keys from the
 * sampler and checks them. Cubic splines are baked into frames there, since a track can only step
 * or interpolate between neighbouring keys.
 */
using Kiroa.Engine.Rendering;
using Gltf = SharpGLTF.Schema2;

namespace Kiroa.Engine.Animation;

/// <summary>Imports a model's clips as parts of its file. Whether one loops, and its events, are in its glTF extras.</summary>
internal static class GltfClips
{
    public static void Import(
        ContentFile file,
        Gltf.ModelRoot model,
        SceneObject root,
        Dictionary<Gltf.Node, Transform> objects
    )
    {
        // A model without animations still gets the component if a "Hips" object is found at any
        // depth, because the avatar is stored on it.
        var hasSkeleton = Rig.Locate(root.Transform, nameof(BodyBone.Hips)) is not null;
        if (model.LogicalAnimations.Count == 0 && !hasSkeleton)
            return;
        // Cutting off the root's name makes the paths relative: under a root "Fox",
        // "Fox/Hips/Spine" becomes "Hips/Spine". The root itself gets the empty path, which
        // Rig.Locate takes as the top object.
        var paths = objects.ToDictionary(
            pair => pair.Key,
            pair => pair.Value.SceneObject.Path[root.Name.Length..].TrimStart('/')
        );
        var imported = root.AddComponent(
            new ModelClips { Clips = [.. model.LogicalAnimations.Select(clip => Read(clip, paths))] }
        );
        foreach (var clip in imported.Clips)
            file.Add(clip.Name, clip);
        if (hasSkeleton)
            file.Add(imported.Avatar = new());
    }

    private static AnimationClip Read(Gltf.Animation animation, Dictionary<Gltf.Node, string> paths)
    {
        var clip = new AnimationClip
        {
            Name = animation.Name ?? $"clip-{animation.LogicalIndex}",
            Loop = (bool?)animation.Extras?["loop"] ?? false,
            Events =
            [
                .. (animation.Extras?["events"]?.AsArray() ?? []).Select(entry => new ClipEvent(
                    (float)entry!["time"]!,
                    (string)entry["name"]!,
                    (string?)entry["text"]
                )),
            ],
        };
        List<Track> tracks = [];
        // A channel is dropped if it has no known node, moves something other than the three
        // supported properties or has no keys. Track.Sample falls back to Values[0], so a track
        // without keys must not get into a clip.
        foreach (var channel in animation.Channels)
            if (
                channel.TargetNode is { } node
                && paths.TryGetValue(node, out var path)
                && Read(channel, path) is { Times.Length: > 0 } track
            )
                tracks.Add(track);
        clip.SetTracks(tracks);
        return clip;
    }

    private static Track? Read(Gltf.AnimationChannel channel, string path) =>
        channel.TargetNodePath switch
        {
            Gltf.PropertyPath.translation => Read(
                channel.GetTranslationSampler(),
                path,
                AnimatedProperty.Position,
                value => new(value.Mirrored, 0)
            ),
            Gltf.PropertyPath.rotation => Read(
                channel.GetRotationSampler(),
                path,
                AnimatedProperty.Rotation,
                value => value.Mirrored.AsVector4()
            ),
            Gltf.PropertyPath.scale => Read(
                channel.GetScaleSampler(),
                path,
                AnimatedProperty.Scale,
                value => new(value, 0)
            ),
            _ => null,
        };

    private static Track Read<T>(
        Gltf.IAnimationSampler<T> sampler,
        string path,
        AnimatedProperty property,
        Func<T, Vector4> pack
    )
    {
        List<(float Time, T Value)> keys =
        [
            .. sampler.InterpolationMode == Gltf.AnimationInterpolationMode.CUBICSPLINE
                ? Baked(sampler)
                : sampler.GetLinearKeys(),
        ];
        // The sum of a vector's components is NaN or infinite as soon as one of them is, so a
        // single test covers all four.
        Vector4[] values = [.. keys.Select(key => pack(key.Value))];
        if (
            !keys.TrueForAll(key => float.IsFinite(key.Time))
            || !values.All(value => float.IsFinite(Vector4.Sum(value)))
        )
            throw new InvalidDataException($"a key of \"{path}\" is not a number");
        return new(path, property, [.. keys.Select(key => key.Time)], values)
        {
            IsStepped = sampler.InterpolationMode == Gltf.AnimationInterpolationMode.STEP,
        };
    }

    private static IEnumerable<(float, T)> Baked<T>(Gltf.IAnimationSampler<T> sampler)
    {
        // The baked times include the key times themselves, so the curve is also sampled exactly
        // at each key and not only on the frames around it.
        var curve = sampler.CreateCurveSampler();
        return Track
            .FramesThrough([.. sampler.GetCubicKeys().Select(key => key.Key)])
            .Select(time => (time, curve.GetPoint(time)));
    }
}
