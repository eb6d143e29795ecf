namespace Wendrel.Art.Cast;

/// <summary>What someone wears from the neck down. Bare arms and legs are simply the colour of the skin.</summary>
public sealed record Outfit(Colour Shirt, Colour Forearms, Colour Hands, Colour Shorts, Colour Shins, Colour Boots);

/// <summary>A metre and a half of toy figure, a third of it head. Everyone has the same joints and the same clips.</summary>
public abstract class Person(string name) : Figure($"people/{name}")
{
    private static readonly Vector3 Shoulder = V(0.175f, 0.8f, 0),
        Elbow = V(0.31f, 0.67f, -0.01f),
        Wrist = V(0.42f, 0.52f, 0.03f);
    private static readonly Vector3 Hip = V(0.1f, 0.46f, 0),
        Knee = V(0.115f, 0.28f, 0.02f),
        Ankle = V(0.125f, 0.1f, 0);

    protected abstract Colour Complexion { get; }
    protected abstract Colour Hair { get; }
    protected abstract Outfit Outfit { get; }

    protected virtual float Girth => 0.19f;
    protected virtual Detail InGame => Detail.Near;

    protected override float PortraitYaw => 18;

    public override Model Sculpt() => PersonActing.AddClips(Rig().Skin(Whole(InGame), Whole(Detail.Far)));

    protected override Pose SitForPortrait() =>
        PersonActing.AddClips(Rig().Skin(Whole(Detail.Portrait))).PoseAt("wave", 0.5f);

    /// <summary>The face, hair and hat, around the middle of the head.</summary>
    protected abstract Shape Features(Head head);

    /// <summary>Adds patterns and gear to the skin of the plainly dressed body.</summary>
    protected abstract Shape Dress(Shape skin, Clay body, Detail detail);

    private Shape Whole(Detail detail)
    {
        // The arms are clay of their own, or raising them would drag the ribs along.
        var body = new Clay([.. Trunk, .. Pair(Leg)]);
        var arms = new Clay(Arm).Skin(detail.Triangles(520) / 3).BothSides();
        var head = Features(new(Complexion, Hair, detail))
            .Select(v => v.Binding == Binding.None ? v with { Binding = Binding.To("Head") } : v);
        return Dress(body.Skin(detail.Triangles(540)), body, detail) + arms + head.At(Head.Centre);
    }

    /// <summary>A scarf around the neck, knotted in front.</summary>
    protected static Shape Neckerchief(Colour colour, Detail detail) =>
        (
            Ring(V(0, 0.875f, 0.01f), V(0, 1, 0.25f), 0.115f, 0.04f, colour, detail.Sides(8), detail.Sides(4))
            + Taper(V(0, 0.83f, 0.145f), 0.05f, V(0, 0.75f, 0.18f), 0.015f, colour, detail.Sides(5))
        ).On("Chest");

    /// <summary>Paints bands around the trunk, for belts and stripes.</summary>
    protected static Shape Hoops(Shape skin, Colour colour, float width, params float[] heights) =>
        heights.Aggregate(skin, (hooped, height) => hooped.Banded(colour, v => v.Y, height, height + width));

    private IEnumerable<Lump> Trunk =>
        [
            Limb(V(0, 0.62f, Girth - 0.19f), Girth, V(0, 0.76f, 0), 0.165f, Outfit.Shirt, "Chest")
                .Squashed(1.05f, 1, 0.88f),
            Blob(V(0, 0.51f, 0), Girth * 0.4f + 0.11f, Outfit.Shorts, "Hips", 0.02f).Squashed(1.06f, 0.75f, 0.9f),
        ];

    private IEnumerable<Lump> Arm =>
        [
            Limb(Shoulder, 0.078f, Elbow, 0.066f, Outfit.Shirt, "ArmRight", 0.02f),
            Limb(Elbow, 0.055f, Vector3.Lerp(Elbow, Wrist, 0.68f), 0.052f, Outfit.Forearms, "ForearmRight", 0.005f),
            Limb(Wrist, 0.062f, Wrist + V(0.025f, -0.035f, 0), 0.068f, Outfit.Hands, "HandRight", 0.01f)
                .Squashed(1, 1, 0.75f),
            Limb(Wrist, 0.034f, Wrist + V(0.062f, 0.03f, 0.02f), 0.03f, Outfit.Hands, "HandRight", 0.01f),
        ];

    private IEnumerable<Lump> Leg =>
        [
            Limb(Hip, 0.098f, Knee + V(0, 0.04f, 0), 0.08f, Outfit.Shorts, "ThighRight", 0.02f),
            Limb(Knee, 0.07f, Ankle, 0.064f, Outfit.Shins, "ShinRight", 0.005f),
            Limb(Ankle, 0.08f, V(0.135f, 0.07f, 0.1f), 0.085f, Outfit.Boots, "FootRight", 0.01f).Squashed(1, 0.85f, 1),
        ];

    private static Model Rig() =>
        new Model()
            .Joint("Root")
            .Joint("Hips", V(0, 0.48f, 0), "Root")
            .Joint("Chest", V(0, 0.56f, 0), "Hips")
            .Joint("Head", V(0, 0.92f, 0), "Chest")
            .Joint("Eyes", Head.Centre + V(0, Head.EyeLevel, 0.25f), "Head")
            .Joints("ArmRight", Shoulder, "Chest")
            .Joints("ForearmRight", Elbow, "ArmRight")
            .Joints("HandRight", Wrist, "ForearmRight")
            .Joints("ThighRight", Hip, "Hips")
            .Joints("ShinRight", Knee, "ThighRight")
            .Joints("FootRight", Ankle, "ShinRight");
}
