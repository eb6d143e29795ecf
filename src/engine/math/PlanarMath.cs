/*
 * Adds directions, interpolation, movement and angles to Vector2. Where a length or an angle
 * matters, it lifts the vectors into the plane z = 0, calls the three-dimensional counterpart and
 * drops z again, so limits and edge cases are settled there for both dimensions. The two lerps are
 * worked out here directly.
 */
namespace Kiroa.Engine;

/// <summary>What a game needs of <see cref="Vector2"/> beyond the base library.</summary>
public static class PlanarMath
{
    extension(Vector2 vector)
    {
        public static Vector2 Right => Vector2.UnitX;
        public static Vector2 Left => -Vector2.UnitX;
        public static Vector2 Up => Vector2.UnitY;
        public static Vector2 Down => -Vector2.UnitY;

        /// <inheritdoc cref="VectorMath.get_Normalized"/>
        public Vector2 Normalized => vector.WithZ(0).Normalized.XY;

        // NaN and infinity survive the addition, and opposite infinities add up to NaN, so one
        // test covers both components.
        public bool IsFinite() => float.IsFinite(vector.X + vector.Y);

        public Vector3 WithZ(float z) => new(vector, z);

        public bool Approximately(Vector2 other) => vector.WithZ(0).Approximately(other.WithZ(0));

        public static Vector2 LerpClamped(Vector2 from, Vector2 to, float t) => from + (to - from) * Scalar.Clamp01(t);

        // A t of 1.5 overshoots: from (0, 0) to (10, 0) it gives (15, 0), where LerpClamped stops
        // at (10, 0).
        public static Vector2 LerpUnclamped(Vector2 from, Vector2 to, float t) => from + (to - from) * t;

        public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxStep) =>
            VectorMath.MoveTowards(current.WithZ(0), target.WithZ(0), maxStep).XY;

        public static Vector2 ClampLength(Vector2 value, float maxLength) =>
            VectorMath.ClampLength(value.WithZ(0), maxLength).XY;

        /// <inheritdoc cref="VectorMath.SmoothDamp(Vector3, Vector3, ref Vector3, float, float, float)"/>
        public static Vector2 SmoothDamp(
            Vector2 current,
            Vector2 target,
            ref Vector2 velocity,
            float smoothTime,
            float deltaTime,
            float maxSpeed = float.PositiveInfinity
        )
        {
            // A Vector2 cannot be passed by reference as a Vector3, so a copy goes in and its new
            // value is written back. The caller must keep velocity from one call to the next.
            var inSpace = velocity.WithZ(0);
            var next = VectorMath.SmoothDamp(
                current.WithZ(0),
                target.WithZ(0),
                ref inSpace,
                smoothTime,
                deltaTime,
                maxSpeed
            );
            velocity = inSpace.XY;
            return next.XY;
        }

        /// <summary>The angle between two directions, from 0 to 180.</summary>
        public static float Angle(Vector2 from, Vector2 to) => VectorMath.Angle(from.WithZ(0), to.WithZ(0));

        /// <summary>Positive when the turn is anticlockwise.</summary>
        public static float SignedAngle(Vector2 from, Vector2 to) =>
            VectorMath.SignedAngle(from.WithZ(0), to.WithZ(0), Vector3.UnitZ);
    }
}
