namespace Wendrel.Art.Cast;

/// <summary>The features that several dinosaurs have: mouths, bellies, stripes, horns, claws and feathers.</summary>
public static class Anatomy
{
    public static readonly Colour Ivory = 0xfff6dd;
    private static readonly Colour Gullet = 0x8e2440;
    private static readonly Colour TonguePink = 0xff7d96;

    extension(Shape skin)
    {
        /// <summary>Paints what lies inside a region of the trunk, and leaves the limbs as they are.</summary>
        public Shape WithBelly(Colour colour, params Lump[] region)
        {
            var (belly, rest) = skin.Cut(v =>
                region.Any(lump => lump.Distance(v.Position) < 0)
                && v.Binding.ShareOf("Thigh", "Shin", "Foot", "Arm", "Forearm", "Hand") < 0.4f
            );
            return belly.Pale(colour) + rest;
        }

        /// <summary>Pale clay turns grey in the blue shade, so it is lit as if the ground shone back on it.</summary>
        public Shape Pale(Colour colour) =>
            skin.Select(v =>
                v with
                {
                    Colour = colour,
                    Shade = v.Shade * 0.6f,
                    Normal = Unit(v.Normal with { Y = 0.75f + 0.3f * v.Normal.Y }),
                }
            );

        /// <summary>Adds a lower jaw. Whatever the two hide of each other while shut becomes the inside of the mouth.</summary>
        public Shape WithJaw(Clay head, Clay jaw, Colour chin, Vector3 hinge, float lipWidth, Detail detail)
        {
            var (mouth, outside) = jaw.Skin(detail.Triangles(700))
                .Cut(v => v.Normal.Y > 0 && v.Z > hinge.Z && head.Distance(v.Position) < lipWidth);
            var (low, high) = mouth.Bounds;
            var middle = jaw.Touch(V(0, high.Y, float.Lerp(low.Z, high.Z, 0.55f)));
            var tongue = Egg(
                    default,
                    V(high.X * 0.55f, high.X * 0.17f, (high.Z - low.Z) * 0.3f),
                    TonguePink,
                    detail.Sides(12)
                )
                .Pointing(middle.Normal)
                .At(middle.Position);
            return skin.Painted(
                    Gullet,
                    v =>
                        v.Normal.Y < 0.3f
                        && v.Z > hinge.Z
                        && v.Y > hinge.Y - high.X * 0.45f
                        && jaw.Distance(v.Position) < 0
                ) + (outside.Pale(chin) + mouth.Painted(Gullet) + tongue).On("Jaw");
        }
    }

    extension(Clay body)
    {
        /// <summary>Stripes across the back, with pointed ends, around a line that runs inside the body.</summary>
        public Shape Stripes(
            Func<float, Vector3> spine,
            int count,
            Func<float, float> width,
            float spread,
            Colour colour,
            Detail detail
        ) =>
            Many(
                count,
                i =>
                {
                    var along = i / (count - 1f);
                    var up = Unit(Vector3.Cross(spine(along - 0.01f) - spine(along + 0.01f), Vector3.UnitX));
                    Vector3 Arc(float t) =>
                        body.Exit(
                            spine(along),
                            up * Cos((2 * t - 1) * spread) + V(Sin((2 * t - 1) * spread), 0, 0)
                        ).Position;
                    return body.Stroke(
                        Arc,
                        t => width(along) * MathF.Pow(MathF.Abs(Sin(180 * t)), 0.7f),
                        colour,
                        detail.Steps(13),
                        detail.IsFar ? 0.035f : 0.014f
                    );
                }
            );

        /// <summary>Round spots on both sides, each given by a place near the right side and a radius.</summary>
        public Shape Spots(Colour colour, Detail detail, params (Vector3 Near, float Radius)[] spots) =>
            Join(spots.Select(spot => body.Spot(spot.Near, spot.Radius, colour, detail.Sides(14)))).BothSides();

        /// <summary>Teeth that hang from the upper lip on both sides, along a path near the right one.</summary>
        public Shape Teeth(Func<float, Vector3> lip, int count, float length, Detail detail) =>
            Many(
                    count,
                    i =>
                    {
                        var root = body.Touch(lip(i / (count - 1f))).Position;
                        return Horn(
                            root + V(0, length * 0.4f, 0),
                            root - V(0, length, 0),
                            length * 0.6f,
                            default,
                            detail,
                            7
                        );
                    }
                )
                .Sunlit(1)
                .On("Head")
                .BothSides();

        /// <summary>Stands an upright shape on the skin, bound as the skin is there.</summary>
        public Shape Grow(Vector3 near, Shape shape)
        {
            var root = body.Touch(near);
            return shape.At(root.Position).Select(v => v with { Binding = root.Binding });
        }
    }

    /// <summary>A curved horn or claw with a blunt tip; <paramref name="bow"/> pushes its middle aside.</summary>
    public static Shape Horn(Vector3 root, Vector3 tip, float radius, Vector3 bow, Detail detail, int sides = 8) =>
        Tube(
                t => Vector3.Lerp(root, tip, Sin(90 * t)) + bow * Sin(180 * Sin(90 * t)),
                t => radius * MathF.Pow(MathF.Max(1 - Sin(90 * t), 0), 0.6f),
                Ivory,
                detail.Steps(sides / 2 + 1),
                detail.Sides(sides)
            )
            .Sunlit(0.6f);

    /// <summary>A round, flat foot on the ground below an ankle.</summary>
    public static Lump Stump(Vector3 ankle, float radius, Colour skin, string bone) =>
        Blob(ankle with { Y = radius * 0.52f }, radius, skin, bone, radius * 0.25f).Squashed(1, 0.55f, 1.05f);

    /// <summary>Three round nails on the front of a stumpy foot.</summary>
    public static Shape Nails(Vector3 ankle, float radius, Detail detail) =>
        Many(
                3,
                i =>
                    Egg(
                        ankle with { Y = radius * 0.4f } + Heading(34 * i - 34) * radius * 0.92f,
                        new(radius * 0.27f),
                        Ivory,
                        detail.Sides(8)
                    )
            )
            .Sunlit(0.8f);

    /// <summary>A plump feather with a coloured tip, flat towards <paramref name="face"/>.</summary>
    public static Shape Feather(
        Vector3 root,
        Vector3 tip,
        float width,
        Vector3 face,
        Colour colour,
        Colour tipColour,
        Detail detail
    )
    {
        var (along, length) = (Unit(tip - root), Vector3.Distance(root, tip));
        var side = Unit(Vector3.Cross(along, face));
        var frame = Matrix4x4.Create(
            new(side, 0),
            new(along, 0),
            new(Vector3.Cross(side, along), 0),
            new Vector4(root, 1)
        );
        return Egg(V(0, length / 2, 0), V(width / 2, length / 2, width / 5), colour, detail.Sides(8))
            .Faded(tipColour, length * 0.35f, length * 0.9f)
            .Placed(frame)
            .Sunlit(0.6f);
    }
}
