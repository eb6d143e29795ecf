namespace Kiroa.Engine.Physics;

/// <summary>Where a body's mass lies, in its own frame: the centre, and the inertia tensor about that centre.</summary>
internal readonly record struct MassDistribution(Vector3 Center, Matrix4x4 Inertia, float Size)
{
    private const float Least = 1e-6f;

    public Matrix4x4 InverseInertia => (Inertia with { M44 = 1 }).Inverse;

    /// <summary>Spreads a mass evenly over solid colliders. Without any, it resists turning as much as moving.</summary>
    public static MassDistribution Of(Compound compound, float mass, Vector3? chosenCenter)
    {
        var (total, middle) = (0f, Vector3.Zero);
        foreach (var (collider, _, shape) in compound.Pieces)
        {
            var size = collider.Weigh(shape).Size;
            (total, middle) = (total + size, middle + size * shape.Pose.Place(shape.LocalBounds.Center));
        }
        if (!(total > Least))
            return new(chosenCenter ?? default, Tensor(new(mass), Quaternion.Identity), 0);

        var center = chosenCenter ?? middle / total;
        var inertia = default(Matrix4x4);
        foreach (var (collider, _, shape) in compound.Pieces)
        {
            var (size, moments) = collider.Weigh(shape);
            var arm = shape.Pose.Place(shape.LocalBounds.Center) - center;
            var aboutArm = Tensor(new Vector3(1, 0, 1) * arm.LengthSquared(), Quaternion.FromTo(Vector3.Up, arm));
            if (size > 0)
                inertia += (Tensor(moments, shape.Rotation) + aboutArm) * (mass * size / total);
        }
        return new(center, inertia, total);
    }

    /// <summary>The tensor with these moments about axes that are turned so.</summary>
    public static Matrix4x4 Tensor(Vector3 moments, Quaternion axes)
    {
        var turn = Matrix4x4.CreateFromQuaternion(axes);
        return Matrix4x4.Transpose(turn) * Matrix4x4.CreateScale(Vector3.Max(moments, new(Least))) * turn;
    }

    /// <summary>The reverse of <see cref="Tensor"/>: turns the axes, pair by pair, until no moment couples two of them.</summary>
    public (Vector3 Moments, Quaternion Axes) Principal()
    {
        var (axes, tensor) = (Quaternion.Identity, Inertia);
        for (var round = 0; round < 24; round++)
        {
            var (about, p, q) = (round % 3, (round + 1) % 3, (round + 2) % 3);
            if (MathF.Abs(tensor[p, q]) <= 1e-6f * (tensor[p, p] + tensor[q, q]))
                continue;
            var angle = MathF.Atan(2 * tensor[p, q] / (tensor[p, p] - tensor[q, q])) / 2;
            axes *= Quaternion.CreateFromAxisAngle(Vector3.Zero.WithElement(about, 1), angle);
            var turn = Matrix4x4.CreateFromQuaternion(axes);
            tensor = turn * Inertia * Matrix4x4.Transpose(turn);
        }
        return (new(tensor.M11, tensor.M22, tensor.M33), axes);
    }
}
