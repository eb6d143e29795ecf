/*
 * Varies the shared figure more than its colours: a wider belly, a detail setting of its own for
 * the near model, and one more clip. Features assembles the face piece by piece, because the
 * ready-made Head.Face would bring a smile and friendly brows. The jersey's stripes are painted in
 * Dress, which never sees the arms, so the sleeves stay plain.
 */
namespace Wendrel.Art.Cast;

/// <summary>A pot-bellied bungler in a striped jersey and too small a hat, more moustache than menace.</summary>
public sealed class Poacher() : Person("poacher")
{
    private static readonly Colour Skin = 0xf7bf9a,
        Slate = 0x4d4668,
        Stripe = 0xe9e2ea;

    protected override Colour Complexion => Skin;
    protected override Colour Hair => 0x47302c;

    protected override Outfit Outfit { get; } =
        new(Shirt: Slate, Forearms: Slate, Hands: Skin, Shorts: 0x86573a, Shins: 0x86573a, Boots: Slate);

    /// <summary>
    /// Also pushes the belly forward, by 0.25 - 0.19 = 0.06.
    /// </summary>
    protected override float Girth => 0.25f;
    protected override Detail InGame => new(0.83f);

    /// <summary>
    /// The portrait is posed without Sculpt, so this clip is not available there.
    /// </summary>
    public override Model Sculpt() => base.Sculpt().Loop("shake-fist", 1.6f, PersonActing.ShakeFist);

    /// <summary>
    /// Brows lower at the inner end than at the outer, 0.06 against 0.115, make the scowl.
    /// </summary>
    protected override Shape Features(Head head) =>
        head.Bare
        + head.Eyes
        + head.Brows(0.06f, 0.115f, 0.042f)
        + head.Nose(0.068f)
        + Moustache(head)
        + Pout(head)
        + Bowler(head)
        + Tufts(head);

    protected override Shape Dress(Shape skin, Clay body, Detail detail) => Hoops(skin, Stripe, 0.07f, 0.56f, 0.7f);

    /// <summary>
    /// The thickness starts at 0.032 under the nose, swells to 0.05 about a third of the way along
    /// and tapers to a point, as the sine reaches 180 degrees.
    /// </summary>
    private Shape Moustache(Head head) =>
        Tube(
                Through(V(0, -0.12f, 0.26f), V(0.11f, -0.15f, 0.25f), V(0.22f, -0.13f, 0.22f), V(0.28f, -0.04f, 0.2f)),
                t => 0.05f * Sin(40 + 140 * t),
                Hair,
                head.Sides(5),
                head.Sides(5)
            )
            .BothSides();

    /// <summary>
    /// Lay works out z from x and y, so the 0 here is replaced; the point must stay within the
    /// head's outline.
    /// </summary>
    private static Shape Pout(Head head) =>
        Head.Lay(Disc(V(0, -0.19f, 0), Vector3.UnitZ, 0.03f, 0x8e2440, head.Sides(8)));

    private Shape Tufts(Head head) =>
        Egg(V(0.25f, 0.07f, -0.07f), V(0.07f, 0.07f, 0.12f), Hair, head.Sides(6)).BothSides();

    /// <summary>
    /// The band is painted while the hat is upright; after the tilt, equal heights would cut across
    /// it.
    /// </summary>
    private static Shape Bowler(Head head) =>
        Lathe(
                [(0.12f, 0.22f), (0.27f, 0.23f), (0.18f, 0.25f), (0.18f, 0.3f), (0.14f, 0.39f), (0, 0.42f)],
                Slate,
                head.Sides(10)
            )
            .Banded(0xd6453f, v => v.Y, 0.249f, 0.301f)
            .Turned(pitch: -5, roll: 12);
}
