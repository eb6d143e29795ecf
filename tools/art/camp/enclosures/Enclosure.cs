/*
 * Holds the table of enclosures and turns an entry into a model. An entry gives size and colours
 * plus two functions, Fence for one stretch and Furnish for the contents. Sculpt runs Fence once
 * per post, adds the furniture, and moves both from the enclosure's centre to its place on the
 * island. Rim is the shared measure, by which fence, sign and furniture are placed.
 */
using static Wendrel.Art.Camp.Carpentry;
using static Wendrel.Art.Camp.Palette;

namespace Wendrel.Art.Camp;

/// <summary>One dinosaur's oval home. Its furniture keeps to the fence, which leaves the middle free to walk in.</summary>
public sealed record Enclosure(string Name, Vector3 Centre, Vector3 Radii, Colour Paint, Colour Floor)
{
    public static readonly Enclosure[] All =
    [
        new("baby-triceratops", V(-11.5f, 0, -7), V(4.8f, 0, 4), Pink, 0xb4e35c)
        {
            Fence = Fences.Pickets,
            Posts = 22,
            Furnish = Furniture.Nursery,
        },
        new("triceratops", V(13, 0, -6), V(6.4f, 0, 5.2f), Blue, 0xaadd52)
        {
            Fence = Fences.Rails,
            Posts = 20,
            Furnish = Furniture.Pasture,
        },
        new("stegosaurus", V(-21, 0, 5.5f), V(7, 0, 5.6f), Purple, 0x9fdf68)
        {
            Fence = Fences.Ropes,
            Posts = 18,
            Furnish = Furniture.Fernery,
        },
        new("tyrannosaurus", V(22, 0, 8.5f), V(7.4f, 0, 5.8f), Orange, 0xb5dc62)
        {
            Fence = Fences.Palisade,
            Posts = 24,
            Furnish = Furniture.Den,
        },
        new("velociraptor", V(-26, 0, -7.5f), V(6, 0, 4.8f), Yellow, 0x86d878)
        {
            Fence = Fences.Bamboo,
            Posts = 20,
            Furnish = Furniture.Playground,
        },
        new("deinonychus", V(28, 0, -5), V(6, 0, 4.8f), Teal, 0xecc98a)
        {
            Fence = Fences.Wall,
            Posts = 18,
            Furnish = Furniture.Quarry,
        },
        new("pterodactyl", V(-15, 0, 19), V(6.2f, 0, 5), Red, 0xb9dc6a)
        {
            Fence = Fences.Pennants,
            Posts = 14,
            Furnish = Furniture.Eyrie,
        },
    ];

    /// <summary>
    /// Takes the two ends of a stretch, measured from the centre, and its number from 0 to Posts -
    /// 1.
    /// </summary>
    public required Func<Vector3, Vector3, int, Shape> Fence { get; init; }
    /// <summary>
    /// Also the number of stretches, since the last one ends at heading 360, where the first began.
    /// </summary>
    public required int Posts { get; init; }
    public required Func<Enclosure, Shape> Furnish { get; init; }

    /// <summary>A point of the fence, from the centre; a heading of 180 is towards the camera.</summary>
    public Vector3 Rim(float heading, float inset = 0) => Heading(heading) * (Radii - V(inset, 0, inset));

    /// <summary>About how far a point of the island lies outside the fence.</summary>
    public float Outside(Vector3 point) => (((point - Centre) / (Radii + Up)).Length() - 1) * Radii.Z;

    /// <summary>The joint "Sign" is where the portrait of its dinosaur hangs.</summary>
    public Model Sculpt()
    {
        // The negative inset puts the sign 0.45 outside the fence. Headings 112 and 248 mirror
        // each other, so it stands towards the camera, on the side nearer x = 0.
        var sign = Centre + Rim(Centre.X < 0 ? 112 : 248, -0.45f);
        var fence = Many(Posts, i => Fence(Rim(360f * i / Posts), Rim(360f * (i + 1) / Posts), i));
        var board =
            Post(default, 1.2f, 0.11f, Wood)
            + (Cylinder(default, Front * 0.1f, 0.7f, Wood, 12) + Ring(Front * 0.12f, Front, 0.68f, 0.1f, Paint, 14, 4))
                .Turned(15)
                .At(0, 1.55f, 0);
        // The sign's place already includes Centre, so the board joins only after the yard has
        // been moved.
        var yard = (fence + Furnish(this)).AboveGround().At(Centre) + board.At(sign);
        // The joint lies 0.14 out along the board's axis, which tilts by 15 degrees: that is 0.036
        // up from 1.55 and 0.135 forward. Change it with the tilt.
        return new Model()
            .Part("Yard", yard.Rounded(0.022f), yard.SeenFromSouth(), Centre)
            .Joint("Sign", sign + V(0, 1.585f, -0.135f));
    }
}
