namespace Kiroa.Engine;

/// <summary>What a game needs of <see cref="Vector3"/> beyond the base library. +x is right, +y up, +z forward.</summary>
public static class VectorMath
{
    internal const float Tiny = 1e-5f;

    extension(Vector3 vector)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Left => -Vector3.UnitX;
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Down => -Vector3.UnitY;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Back => -Vector3.UnitZ;

        /// <summary>The direction with length 1, or zero for a vector too short to have one.</summary>
        public Vector3 Normalized => vector.Length() is > Tiny and var length ? vector / length : Vector3.Zero;

        public Vector2 XY => new(vector.X, vector.Y);

        /// <summary>The place on the ground, seen from above.</summary>
        public Vector2 XZ => new(vector.X, vector.Z);

        public bool IsFinite() => float.IsFinite(vector.X + vector.Y + vector.Z);

        public bool Approximately(Vector3 other) => Vector3.DistanceSquared(vector, other) < Tiny * Tiny;

        public static Vector3 LerpClamped(Vector3 from, Vector3 to, float t) => from + (to - from) * Scalar.Clamp01(t);

        public static Vector3 LerpUnclamped(Vector3 from, Vector3 to, float t) => from + (to - from) * t;

        /// <summary>Turns the direction evenly and changes the length evenly.</summary>
        public static Vector3 Slerp(Vector3 from, Vector3 to, float t) =>
            Vector3.SlerpUnclamped(from, to, Scalar.Clamp01(t));

        public static Vector3 SlerpUnclamped(Vector3 from, Vector3 to, float t)
        {
            if (from.Length() < Tiny || to.Length() < Tiny)
                return Vector3.LerpUnclamped(from, to, t);
            var turn = Quaternion.Slerp(Quaternion.Identity, Quaternion.FromTo(from, to), t).Normalized;
            return turn * from.Normalized * Scalar.LerpUnclamped(from.Length(), to.Length(), t);
        }

        public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep) =>
            Vector3.Distance(current, target) <= maxStep ? target : current + (target - current).Normalized * maxStep;

        public static Vector3 RotateTowards(Vector3 current, Vector3 target, float maxDegrees, float maxLengthStep)
        {
            if (current.Length() < Tiny || target.Length() < Tiny)
                return Vector3.MoveTowards(current, target, maxLengthStep);
            var turn = Quaternion.RotateTowards(Quaternion.Identity, Quaternion.FromTo(current, target), maxDegrees);
            return turn * current.Normalized * Scalar.MoveTowards(current.Length(), target.Length(), maxLengthStep);
        }

        public static Vector3 ClampLength(Vector3 value, float maxLength) =>
            value.LengthSquared() > maxLength * maxLength ? value.Normalized * maxLength : value;

        public static Vector3 Project(Vector3 value, Vector3 onto) =>
            onto.LengthSquared() is > float.Epsilon and var squared
                ? onto * (Vector3.Dot(value, onto) / squared)
                : Vector3.Zero;

        public static Vector3 ProjectOnPlane(Vector3 value, Vector3 normal) => value - Vector3.Project(value, normal);

        /// <summary>The angle between two directions, from 0 to 180.</summary>
        public static float Angle(Vector3 from, Vector3 to) =>
            MathF.Atan2(Vector3.Cross(from, to).Length(), Vector3.Dot(from, to) + 0f) * Scalar.RadiansToDegrees;

        /// <summary>Positive when the turn is clockwise, looking down from the tip of <paramref name="axis"/>.</summary>
        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
            Vector3.Angle(from, to) * Scalar.Sign(Vector3.Dot(axis, Vector3.Cross(from, to)));

        /// <summary>One step of a critically damped spring, which arrives in about the smooth time and never overshoots.</summary>
        public static Vector3 SmoothDamp(
            Vector3 current,
            Vector3 target,
            ref Vector3 velocity,
            float smoothTime,
            float deltaTime,
            float maxSpeed = float.PositiveInfinity
        )
        {
            smoothTime = MathF.Max(smoothTime, 1e-4f);
            var stiffness = 2 / smoothTime;
            var x = stiffness * deltaTime;
            // Close to e to the power of -x.
            var decay = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
            var offset = Vector3.ClampLength(current - target, maxSpeed * smoothTime);
            var drift = (velocity + stiffness * offset) * deltaTime;
            velocity = (velocity - stiffness * drift) * decay;
            var next = current - offset + (offset + drift) * decay;
            if (Vector3.Dot(target - current, next - target) <= 0)
                return next;
            velocity = Vector3.Zero;
            return target;
        }
    }
}
