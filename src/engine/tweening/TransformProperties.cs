namespace Kiroa.Engine.Tweening;

/// <summary>What a tween whose target is a transform can change, as in <c>TweenProperty.Scale(Vector3.One)</c>.</summary>
public static class TransformProperties
{
    extension(TweenProperty)
    {
        public static TweenProperty Position(Vector3 end, bool relative = false, bool local = false) =>
            local
                ? Of(t => t.LocalPosition, (t, value) => t.LocalPosition = value, end, relative)
                : Of(t => t.Position, (t, value) => t.Position = value, end, relative);

        /// <summary>Turns the shortest way.</summary>
        public static TweenProperty Rotation(Quaternion end, bool relative = false, bool local = false) =>
            local
                ? Of(t => t.LocalRotation, (t, value) => t.LocalRotation = value, end, relative)
                : Of(t => t.Rotation, (t, value) => t.Rotation = value, end, relative);

        /// <summary>Blends the three angles as numbers, so it can turn the long way, and more than once.</summary>
        public static TweenProperty EulerAngles(Vector3 end, bool relative = false, bool local = false) =>
            local
                ? Of(t => t.LocalEulerAngles, (t, value) => t.LocalEulerAngles = value, end, relative)
                : Of(t => t.EulerAngles, (t, value) => t.EulerAngles = value, end, relative);

        public static TweenProperty Scale(Vector3 end, bool relative = false) =>
            Of(t => t.LocalScale, (t, value) => t.LocalScale = value, end, relative);

        /// <summary>Jitters on every <paramref name="frameMod"/>-th step, less and less, and ends where it began.</summary>
        public static TweenProperty Shake(
            Vector3 magnitude,
            TweenShakeType type = TweenShakeType.Position,
            int frameMod = 1,
            bool local = false
        ) => new ShakeProperty(magnitude, type, frameMod, local);

        /// <summary>Follows a <see cref="CatmullRomSpline"/> through world positions evenly, without turning.</summary>
        public static TweenProperty Path(params IReadOnlyList<Vector3> nodes)
        {
            var spline = new CatmullRomSpline(nodes);
            return Of(_ => 0f, (t, way) => t.Position = spline.GetPointOnPath(way), 1f, relative: false);
        }
    }

    private static TweenProperty Of<T>(Func<Transform, T> get, Action<Transform, T> set, T end, bool relative)
        where T : struct => TweenProperty.Of(get, set, end, relative);
}
