namespace Kiroa.Engine.Rendering;

/// <summary>glTF is right-handed and the engine is left-handed: going from one to the other mirrors x.</summary>
internal static class Handedness
{
    private static readonly Matrix4x4 mirror = Matrix4x4.CreateScale(-1, 1, 1);

    extension(Vector3 vector)
    {
        public Vector3 Mirrored => new(-vector.X, vector.Y, vector.Z);
    }

    extension(Quaternion turn)
    {
        public Quaternion Mirrored => new(turn.X, -turn.Y, -turn.Z, turn.W);
    }

    extension(Matrix4x4 placement)
    {
        public Matrix4x4 Mirrored => mirror * placement * mirror;
    }
}
