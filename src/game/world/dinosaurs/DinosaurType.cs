namespace Wendrel.GameLogic.Dinosaurs;

/// <summary>The kinds of dinosaur, as flags, so that an enclosure, a fact or a mission can name several.</summary>
[Flags]
public enum DinosaurType
{
    TyrannosaurusRex = 1,
    Velociraptor = 2,
    Stegosaurus = 4,
    Triceratops = 8,
    Deinonychus = 16,
    BabyTriceratops = 32,
    Pterodactyl = 64,
}
