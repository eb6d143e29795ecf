/*
 * Builds the right foot and the claws of the right hand and foot for a subclass to add to its own
 * body. Foot gives lumps to go into the subclass's clay, while FootClaws and HandClaws give horns
 * to add to the finished shape. Sole, Toe and Knuckle place both flesh and claws, so Foot and
 * FootClaws must be given the same radius. The left side comes from the caller, who mirrors the
 * results.
 */
using static Wendrel.Art.Cast.Anatomy;

namespace Wendrel.Art.Cast;

/// <summary>The quick two-legged hunters, who share their three-fingered hands and the raised sickle on each foot.</summary>
public abstract class Raptor(string name) : Dinosaur(name)
{
    protected override float PortraitYaw => 40;

    protected IEnumerable<Lump> Foot(float radius, Colour skin) =>
        [
            Limb(Bones.Leg.End, radius, Sole(radius), radius * 1.1f, skin, "FootRight", radius * 0.3f),
            .. Enumerable
                .Range(0, 2)
                .Select(toe =>
                    Limb(Sole(radius), radius, Toe(toe, radius), radius * 0.8f, skin, "FootRight", radius * 0.2f)
                ),
            Blob(Knuckle(radius), radius * 0.8f, skin, "FootRight"),
        ];

    protected Shape FootClaws(float radius, float sickle, Detail detail) =>
        (
            Many(
                2,
                toe =>
                    Horn(
                        Toe(toe, radius),
                        Toe(toe, radius) + V(0.3f * toe, -0.5f, 2) * radius,
                        radius * 0.66f,
                        V(0, radius * 0.25f, 0),
                        detail,
                        6
                    )
            )
            + Horn(
                Knuckle(radius),
                Knuckle(radius) + V(-0.05f, 0.7f, 0.75f) * sickle,
                sickle * 0.24f,
                V(0, 0.16f, -0.14f) * sickle,
                detail
            )
        ).On("FootRight");

    /// <summary>
    /// Taking 1 from i gives -1, 0 and 1, so the claws fan out from the wrist: at a length of 0.16
    /// their roots are 0.038 apart and their tips 0.067.
    /// </summary>
    protected Shape HandClaws(float length, Detail detail) =>
        Many(
                3,
                i =>
                    Horn(
                        Bones.Arm.End + V(0.24f * (i - 1), 0, 0.15f) * length,
                        Bones.Arm.End + V(0.42f * (i - 1), -0.6f, 0.9f) * length,
                        length * 0.2f,
                        V(0, 0.16f, 0.1f) * length,
                        detail,
                        6
                    )
            )
            .On("HandRight");

    /// <summary>
    /// The ankle's own height is dropped. The limb from the ankle ends here with a radius of 1.1
    /// times the foot's, the same as this height, so its underside rests on y = 0.
    /// </summary>
    private Vector3 Sole(float radius) => Bones.Leg.End with { Y = radius * 1.1f } + V(0, 0, radius);

    /// <summary>
    /// Toe 0 points straight ahead and toe 1 outwards and less far forward. Both end 0.8 radii up,
    /// which is also their end radius in Foot, so they touch y = 0.
    /// </summary>
    private Vector3 Toe(int toe, float radius) => Sole(radius) + V(1.3f * toe, -0.3f, 2.1f - 0.5f * toe) * radius;

    private Vector3 Knuckle(float radius) => Sole(radius) + V(-1, 0.15f, 1) * radius;
}
