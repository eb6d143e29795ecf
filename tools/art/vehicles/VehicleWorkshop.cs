/*
 * Lists the vehicle models and the cage for the workshop base class, pairing each name with the
 * method that sculpts it.
 */
namespace Wendrel.Art.Vehicles;

/// <summary>Everything that drives, flies or floats, and the cage.</summary>
public sealed class VehicleWorkshop : ModelWorkshop
{
    public override IReadOnlyList<string> Sources => ["kit", "vehicles"];

    /// <summary>
    /// The entries hold the methods themselves, so listing the models sculpts nothing; a model is
    /// built when its Sculpt is called, and anew on each call to a method in Rescuers.
    /// </summary>
    public override IEnumerable<(string Name, Func<Model> Sculpt)> Models =>
        [
            ("vehicles/bike", Rescuers.Bike),
            ("vehicles/buggy", Rescuers.Buggy),
            ("vehicles/helicopter", Rescuers.Helicopter),
            ("vehicles/airboat", Rescuers.Airboat),
            ("vehicles/jungle-enemy", Poachers.Jeep),
            ("vehicles/jungle-carrier", Poachers.Truck),
            ("vehicles/air-enemy", Poachers.Gyrocopter),
            ("vehicles/air-carrier", Poachers.Blimp),
            ("vehicles/water-enemy", Poachers.Speedboat),
            ("vehicles/water-carrier", Poachers.PaddleBarge),
            ("vehicles/cage", Cage.Sculpt),
        ];
}
