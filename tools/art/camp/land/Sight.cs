namespace Wendrel.Art.Camp;

/// <summary>Leaves out the triangles that no camera of the camp can see.</summary>
public static class Sight
{
    /// <summary>The corners of the space in which a camera can be.</summary>
    private static readonly Vector3[] eyes =
    [
        V(-32, 14, -42),
        V(32, 14, -42),
        V(-32, 14, -3),
        V(32, 14, -3),
        V(-32, 1.5f, 6),
        V(32, 1.5f, 10),
        V(-15, 1.5f, 23),
    ];

    private static readonly Vector3[] glances = [V(-1, 0, 1), V(1, 0, 1), V(-1, -0.9f, 1), V(1, -0.9f, 1)];

    extension(Shape shape)
    {
        public Shape AboveGround() =>
            shape.Only(
                shape.Triangles.Where(t =>
                    shape.Vertices[t.A].Y > 0 || shape.Vertices[t.B].Y > 0 || shape.Vertices[t.C].Y > 0
                )
            );

        /// <summary>For the far mesh of what is inside the camp: the camera looks north, and never sees a back.</summary>
        public Shape SeenFromSouth() =>
            shape.Only(
                shape.Triangles.Where(t =>
                    t.Material == Material.Foliage || glances.Any(glance => Vector3.Dot(shape.Face(t), glance) < 0)
                )
            );

        /// <summary>For what stands outside the camp, and so is only ever seen from one side.</summary>
        public Shape SeenFromCamp() =>
            shape.Only(
                shape.Triangles.Where(t =>
                    t.Material == Material.Foliage
                    || eyes.Any(eye => Vector3.Dot(shape.Face(t), eye - shape.Vertices[t.A].Position) > 0)
                )
            );
    }
}
