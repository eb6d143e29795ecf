/*
 * Lists the run's models by name, first the shared pickups, pads and debris, then what the three
 * worlds yield through World.Models. An entry pairs its name with a delegate, so listing sculpts
 * nothing; a shape is built when its delegate is called.
 */
using Wendrel.Art.Vehicles;

namespace Wendrel.Art.Track;

/// <summary>The three worlds of the run, and what lies on the track in all of them.</summary>
public sealed class TrackWorkshop : ModelWorkshop
{
    public override IReadOnlyList<string> Sources => ["kit", "scenery", "vehicles", "track"];

    /// <summary>
    /// The spreads make new worlds and copy out their entries at each read.
    /// </summary>
    public override IEnumerable<(string Name, Func<Model> Sculpt)> Models =>
        [
            ("runner/coin", () => Pickups.Spinning(Pickups.Coin())),
            ("runner/blueprint", () => Pickups.Spinning(Pickups.Blueprint() + Pickups.Sparkles())),
            ("runner/fruit", () => Pickups.Spinning(Pickups.Fruit() + Pickups.Sparkles())),
            ("runner/boost-pad", () => Markings.BoostPad()),
            ("runner/arrow-pad", () => Markings.ArrowPad()),
            ("runner/speed-arch", () => Markings.SpeedArch()),
            ("runner/splinter", () => Breakables.Splinter()),
            ("runner/chain-link", () => Cage.Link(Vector3.UnitZ)),
            .. new Jungle().Models,
            .. new Air().Models,
            .. new Water().Models,
        ];
}
