/*
 * Offers the playroom and then each toy set as a name paired with its sculpting method, so that no
 * model is sculpted until a caller invokes that method.
 */
namespace Wendrel.Art.Toys;

/// <summary>The show room and its toy sets.</summary>
public sealed class ToyWorkshop : ModelWorkshop
{
    private readonly ToySet[] sets =
    [
        new RexRoar(),
        new TriceratopsFamily(),
        new StegosaurusPicnic(),
        new RaptorRace(),
        new PterodactylFlight(),
        new HatchingEgg(),
    ];

    public override IReadOnlyList<string> Sources => ["kit", "scenery", "cast", "vehicles", "camp/props", "toys"];

    public override IEnumerable<(string Name, Func<Model> Sculpt)> Models =>
        [("toys/playroom", Playroom.Sculpt), .. sets.Select(set => (set.Name, (Func<Model>)set.Sculpt))];
}
