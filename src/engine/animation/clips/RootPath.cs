namespace Kiroa.Engine.Animation;

/// <summary>The way that a clip's bone "Root" takes over the ground, which moves the whole object instead of the bone.</summary>
internal sealed class RootPath(Track way)
{
    public const string Bone = "Root";

    /// <summary>Takes the way out of the tracks, if the root ends elsewhere than it began. Its height and tilt stay.</summary>
    public static RootPath? Extract(List<Track> tracks)
    {
        Track? Own(AnimatedProperty property) => tracks.Find(track => track.Path == Bone && track.Property == property);
        var (position, rotation) = (Own(AnimatedProperty.Position), Own(AnimatedProperty.Rotation));
        float[] times = [.. (position?.Times ?? []).Union(rotation?.Times ?? []).Order()];
        if (times.Length == 0)
            return null;

        Vector4 OffsetAt(float time) =>
            position is null ? default : (position.Sample(time) - position.Values[0]) with { Y = 0 };
        float YawAt(float time) => rotation is null ? 0 : YawOf(rotation.Sample(time)) - YawOf(rotation.Values[0]);

        var yaw = 0f;
        var steps = Array.ConvertAll(
            times,
            time => OffsetAt(time) with { W = yaw += Scalar.DeltaAngle(yaw, YawAt(time)) }
        );
        if (steps[^1].AsVector3().Length() < 1e-3f && MathF.Abs(Scalar.DeltaAngle(0, yaw)) < 0.1f)
            return null;

        void Keep(Track? track, Func<Vector4, float, Vector4> rest)
        {
            if (track is not null)
                tracks[tracks.IndexOf(track)] = track with { Values = [.. track.Values.Zip(track.Times, rest)] };
        }

        Keep(position, (value, time) => value - OffsetAt(time));
        Keep(rotation, (value, time) => (Quaternion.Euler(0, -YawAt(time), 0) * value.AsQuaternion()).AsVector4());
        return new(new(Bone, AnimatedProperty.Position, times, steps));
    }

    public Travel At(float seconds)
    {
        var step = way.Sample(seconds);
        return new(step.AsVector3(), step.W);
    }

    private static float YawOf(Vector4 rotation) => 2 * MathF.Atan2(rotation.Y, rotation.W) * Scalar.RadiansToDegrees;
}
