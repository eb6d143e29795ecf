namespace Wendrel.Art.Kit;

/// <summary>Moves, turns, bends and repeats shapes. Turning and scaling are about the origin.</summary>
public static class Placing
{
    extension(Shape shape)
    {
        public Shape At(Vector3 offset) => shape.Select(v => v with { Position = v.Position + offset });

        public Shape At(float x, float y, float z) => shape.At(V(x, y, z));

        public Shape Turned(float pitch = 0, float yaw = 0, float roll = 0) => shape.Turned(Angles(pitch, yaw, roll));

        public Shape Turned(Quaternion rotation) => shape.Placed(Matrix4x4.CreateFromQuaternion(rotation));

        /// <summary>Tips an upright shape over so that its top points along a direction.</summary>
        public Shape Pointing(Vector3 direction) => shape.Turned(Swing(Vector3.UnitY, direction));

        /// <summary>Turns a shape so that its front looks along a direction and its top stays up.</summary>
        public Shape Facing(Vector3 direction) =>
            shape.Turned(
                Quaternion.CreateFromYawPitchRoll(
                    MathF.Atan2(direction.X, direction.Z),
                    -MathF.Asin(Unit(direction).Y),
                    0
                )
            );

        public Shape Scaled(float factor) => shape.Scaled(factor, factor, factor);

        public Shape Scaled(float x, float y, float z) => shape.Placed(Matrix4x4.CreateScale(x, y, z));

        public Shape Placed(Matrix4x4 placement)
        {
            Matrix4x4.Invert(placement, out var inverse);
            var forNormals = Matrix4x4.Transpose(inverse);
            var placed = shape.Select(v =>
                v with
                {
                    Position = Vector3.Transform(v.Position, placement),
                    Normal = Unit(Vector3.TransformNormal(v.Normal, forNormals)),
                }
            );
            return placement.GetDeterminant() > 0
                ? placed
                : placed with
                {
                    Triangles = [.. shape.Triangles.Select(t => t.Reversed)],
                };
        }

        /// <summary>The mirror image across x = 0, bound to the bones of the other side.</summary>
        public Shape Mirrored() => shape.Scaled(-1, 1, 1).Select(v => v with { Binding = v.Binding.Mirrored() });

        public Shape BothSides() => shape + shape.Mirrored();

        /// <summary>Copies spread evenly around the upright axis.</summary>
        public Shape Around(int count) => Many(count, i => shape.Turned(yaw: 360f * i / count));

        /// <summary>Sends every point somewhere else. Creases stay creases.</summary>
        public Shape Warped(Func<Vector3, Vector3> warp) =>
            shape.Select(v =>
            {
                var (moved, side) = (warp(v.Position), Across(v.Normal));
                Vector3 Slope(Vector3 along) => warp(v.Position + along * 0.01f) - moved;
                var normal = Vector3.Cross(Slope(side), Slope(Vector3.Cross(v.Normal, side)));
                return v with { Position = moved, Normal = Unit(normal) };
            });

        /// <summary>Dents the shape by up to <paramref name="depth"/>, in bumps about <paramref name="size"/> apart.</summary>
        public Shape Roughened(float depth, float size, int seed = 0) =>
            shape.Warped(point =>
            {
                var at = point / size + V(seed * 7.3f, 0, 0);
                return point + V(Noise(at), Noise(at + V(0, 31.4f, 0)), Noise(at + V(0, 0, 57.7f))) * depth;
            });
    }
}
