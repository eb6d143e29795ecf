/*
 * Sculpts the hut, its decks and the lighthouse as one fixed part, and the lamp as a second part
 * that the idle loop turns. BuildingWorkshop uses the result both as a model and, without most of
 * its jetty, in a level picture.
 */
using static Wendrel.Art.Camp.Carpentry;
using static Wendrel.Art.Camp.Palette;

namespace Wendrel.Art.Camp;

/// <summary>A blue hut on stilts in the sea, with a little lighthouse whose lamp turns.</summary>
public static class Boathouse
{
    public static Model Sculpt()
    {
        // Modelled with its foot at y = 0, then lifted by 0.25 onto the deck.
        var hut =
            Gabled(2.8f, 1.7f, 2.6f, 2.6f, Cream).Banded(Blue, v => v.Y, 0, 0.45f)
            + Roof(3.5f, 1.6f, 2.7f, 3.1f, Blue)
            + Arch(V(0, 0, -1.3f), 1.2f, 1.45f, DarkWood)
            + Gear.LifeRing(V(0, 1.95f, -1.4f))
            + Porthole(V(0, 1.05f, -1.42f), 0.36f, Red).Turned(yaw: -90);
        // The lamp's centre and pivot, which also gives the lighthouse its X and Z. Spanning 2.57
        // to 3.13, the lamp slightly overlaps the gallery's top at 2.59 and the cap's underside at
        // 3.1, so no gap shows.
        var lamp = V(-2.2f, 2.85f, -0.9f);
        var lighthouse =
            Lathe([(0.65f, 0), (0.42f, 2.2f)], Cream, 9).Banded(Red, v => v.Y, 0.5f, 1).Banded(Red, v => v.Y, 1.5f, 2)
            + Cylinder(Up * 2.2f, Up * 2.34f, 0.62f, Slate, 9)
            + Cone(Up * 2.85f, 0.55f, Up * 3.3f, 0, Red, 9);
        // The posts form a two by two grid: i % 2 picks x = -3 or 1.8, and the whole-number
        // division i / 2 picks z = -2.15 or 1.55. The lamp makes one full turn as t goes from 0 to
        // 1, so the loop closes without a jump.
        return new Model()
            .Part(
                "Boathouse",
                Deck(5, 4, 7).At(-0.6f, 0.25f, -0.3f)
                    + Many(4, i => Post(V(i % 2 * 4.8f - 3, -1, i / 2 * 3.7f - 2.15f), 1.7f, 0.15f, Wood))
                    + Deck(1.2f, 3.6f, 6).At(-2.2f, 0.18f, 3.4f)
                    + hut.At(0.2f, 0.25f, 0.2f)
                    + lighthouse.At(lamp with { Y = 0.25f })
                    + Gear.Barrel(Teal).Scaled(0.7f).At(1.3f, 0.25f, -1.7f)
            )
            .Part(
                "Lamp",
                Striped([(0.36f, -0.28f), (0.36f, 0.28f)], 0xfffbd0, Yellow, 6).Made(Material.Glow).At(lamp),
                lamp
            )
            .Loop("idle", 4, (pose, t) => pose.Turn("Lamp", yaw: 360 * t));
    }
}
