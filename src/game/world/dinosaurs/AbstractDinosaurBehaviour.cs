using Kiroa.Attributes;
using Kiroa.Engine.Rendering;
using Wendrel.Database;

namespace Wendrel.GameLogic.Dinosaurs.Behaviour;

/// <summary>The way to give a kind of dinosaur further settings. The game itself has none.</summary>
[DisallowMultipleComponent(typeof(AbstractDinosaurBehaviour))]
public abstract class AbstractDinosaurBehaviour : SubAsset
{
    private DinosaurSettings? dinosaurSettings;

    public DinosaurSettings? Settings
    {
        get => dinosaurSettings;
        internal set => dinosaurSettings = value;
    }

    [Authored, Preview]
    public Texture? MainTexture { get; private set; }
}
