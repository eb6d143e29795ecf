namespace Wendrel.Art.Cast;

/// <summary>The frill and the beak that a triceratops has at any age.</summary>
public static class HornedFace
{
    /// <summary>
    /// A dished shield that leans back, with a scalloped rim, a ring of dots and a stud on every scallop. The dots stay
    /// on the far version, for they are what one sees of the frill from the camp.
    /// </summary>
    public static Shape Frill(
        Vector3 centre,
        float radius,
        Colour rim,
        Colour inner,
        Colour dots,
        Shape stud,
        Detail detail
    )
    {
        const int Scallops = 12;
        static Vector3 Dish(Vector3 point) => point + V(0, 0.2f * (point.X * point.X + point.Z * point.Z), 0);
        static Vector3 Scallop(Vector3 point) =>
            point * (1 + 0.045f * Ramp(point.Length(), 0.8f, 1) * MathF.Cos(Scallops * MathF.Atan2(point.X, point.Z)));
        var sides = Scallops * (detail.IsFar ? 1 : detail.Steps(4));
        var shield =
            Lathe(
                    !detail.IsFar
                        ? [(0, -0.14f), (0.93f, -0.08f), (1, 0), (0.93f, 0.08f), (0.78f, 0.05f)]
                        : [(0, -0.14f), (1.04f, -0.03f), (0.78f, 0.05f)],
                    rim,
                    sides
                )
                .Warped(Scallop)
            + Lathe([(0.78f, 0.05f), (0.5f, 0.05f), (0, 0.05f)], inner, sides)
                .Painted(v => Colour.Mix(dots, inner, v.Position.Length() * 1.4f))
                .Select(v => v with { Normal = Unit(V(0, 0.8f, -1)) });
        var trim = Many(
            9,
            i =>
                (
                    stud.Turned(pitch: 90).At(0, 0, 0.98f)
                    + Disc(V(0, 0.068f, 0.65f), Vector3.UnitY, 0.065f, dots, detail.Sides(10))
                ).Turned(yaw: 60 + 30 * i)
        );
        return (shield + trim).Warped(Dish).Turned(pitch: 66).Scaled(radius).At(centre).On("Head");
    }

    public static Shape Beak(Vector3 root, float radius, Colour colour, Detail detail) =>
        new Clay(
            Blob(root - V(0, 0.15f * radius, 0), radius, colour).Squashed(1.25f, 0.8f, 1),
            Limb(
                root + V(0, 0, 0.3f) * radius,
                radius * 0.85f,
                root + V(0, -0.95f, 0.95f) * radius,
                radius * 0.2f,
                colour
            )
        )
            .Skin(detail.Triangles(260))
            .Sunlit(0.5f)
            .On("Head");
}
