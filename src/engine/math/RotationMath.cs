/*
 * Builds, reads, compares and blends quaternions, taking and giving degrees while the trigonometry
 * runs in radians. LookRotation falls back on FromTo when up gives it no sideways direction, and
 * FromTo ends in AngleAxis. Angle measures through ToAngleAxis, and RotateTowards uses it to size
 * its step. Normalized and AngleAxis give the identity for input too short to carry a rotation,
 * instead of dividing by a length near zero.
 */
namespace Kiroa.Engine;

/// <summary>Rotations in degrees. In <c>a * b</c>, <c>b</c> is applied first.</summary>
public static class RotationMath
{
    extension(Quaternion rotation)
    {
        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);

        /// <summary>The angles that <see cref="Euler(Vector3)"/> takes, each from 0 to below 360.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var matrix = Matrix4x4.CreateFromQuaternion(rotation.Normalized);
                // The third row is where the z axis ends up, so this is the cosine of the pitch
                // without its sign. Pitch thus stays within 90 degrees of level, and Euler(100, 0,
                // 0) reads back as the equal turn (80, 180, 180).
                var level = float.Hypot(matrix.M31, matrix.M33);
                var pitch = MathF.Atan2(-matrix.M32, level);
                // Looking straight up or down, yaw and roll are one turn; it counts as yaw.
                return level < 1e-4f
                    ? new(Wrap(pitch), Wrap(MathF.Atan2(-matrix.M13, matrix.M11)), 0)
                    : new(
                        Wrap(pitch),
                        Wrap(MathF.Atan2(matrix.M31, matrix.M33)),
                        Wrap(MathF.Atan2(matrix.M12, matrix.M22))
                    );
            }
        }

        /// <summary>The rotation with length 1; the identity for a quaternion too short to be one.</summary>
        public Quaternion Normalized =>
            rotation.LengthSquared() > 1e-12f ? Quaternion.Normalize(rotation) : Quaternion.Identity;

        public bool IsFinite() => float.IsFinite(rotation.X + rotation.Y + rotation.Z + rotation.W);

        // A quaternion and its negative are the same turn, hence the absolute value. Both must
        // have length 1; the limit then allows about 0.16 degrees.
        public bool Approximately(Quaternion other) => MathF.Abs(Quaternion.Dot(rotation, other)) > 1 - 1e-6f;

        public (float Angle, Vector3 Axis) ToAngleAxis()
        {
            var unit = rotation.Normalized;
            var axis = new Vector3(unit.X, unit.Y, unit.Z);
            // Runs from 0 to 360, as the length is not negative: a negative W gives more than 180,
            // which Angle folds back.
            var angle = 2 * MathF.Atan2(axis.Length(), unit.W) * Scalar.RadiansToDegrees;
            return (angle, axis.Length() > VectorMath.Tiny ? axis.Normalized : Vector3.Right);
        }

        /// <summary>Rolls about z, then pitches about x, then yaws about y.</summary>
        public static Quaternion Euler(Vector3 angles)
        {
            var radians = angles * Scalar.DegreesToRadians;
            return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
        }

        public static Quaternion Euler(float x, float y, float z) => Quaternion.Euler(new Vector3(x, y, z));

        public static Quaternion AngleAxis(float angle, Vector3 axis) =>
            axis.Length() > VectorMath.Tiny
                ? Quaternion.CreateFromAxisAngle(axis.Normalized, angle * Scalar.DegreesToRadians)
                : Quaternion.Identity;

        public static Quaternion LookRotation(Vector3 forward) => Quaternion.LookRotation(forward, Vector3.Up);

        public static Quaternion LookRotation(Vector3 forward, Vector3 up)
        {
            var z = forward.Normalized;
            var x = Vector3.Cross(up.Normalized, z).Normalized;
            // Forward along up, or either of them zero, leaves no sideways direction to build on.
            if (x.Equals(Vector3.Zero))
                return Quaternion.FromTo(Vector3.Forward, z);
            var y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(
                new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1)
            );
        }

        /// <summary>The shortest turn from one direction to another.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            (from, to) = (from.Normalized, to.Normalized);
            var axis = Vector3.Cross(from, to);
            // Opposite directions have no cross product to turn about, so a perpendicular axis is
            // made from up, or from right when the start is nearly vertical. Equal directions keep
            // the tiny axis, which AngleAxis turns into the identity.
            if (axis.Length() <= VectorMath.Tiny && Vector3.Dot(from, to) < 0)
                axis = Vector3.ProjectOnPlane(MathF.Abs(from.Y) < 0.9f ? Vector3.Up : Vector3.Right, from);
            return Quaternion.AngleAxis(Vector3.Angle(from, to), axis);
        }

        /// <summary>The angle between two rotations, from 0 to 180.</summary>
        public static float Angle(Quaternion from, Quaternion to) =>
            MathF.Abs(Scalar.DeltaAngle(0, (Quaternion.Conjugate(from) * to).ToAngleAxis().Angle));

        // Blends along the straight line between the quaternions, so the turning speed is uneven;
        // SlerpClamped keeps it even.
        public static Quaternion LerpClamped(Quaternion from, Quaternion to, float t) =>
            Quaternion.Lerp(from.Normalized, to.Normalized, Scalar.Clamp01(t));

        public static Quaternion SlerpClamped(Quaternion from, Quaternion to, float t) =>
            Quaternion.Slerp(from.Normalized, to.Normalized, Scalar.Clamp01(t));

        // With 90 degrees to go and a limit of 30, t is 1/3; with 10 to go it is capped at 1. An
        // angle of 0 returns the target and avoids the division.
        public static Quaternion RotateTowards(Quaternion current, Quaternion target, float maxDegrees) =>
            Quaternion.Angle(current, target) is > 0 and var angle
                ? Quaternion.Slerp(current, target, MathF.Min(1, maxDegrees / angle)).Normalized
                : target;
    }

    // Rounding noise just below zero must not read as 359.9999.
    private static float Wrap(float radians) =>
        (radians * Scalar.RadiansToDegrees) switch
        {
            < -1e-3f and var degrees => degrees + 360,
            var degrees => MathF.Max(degrees, 0),
        };
}
