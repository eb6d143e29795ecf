namespace Wendrel.Art.Kit;

/// <summary>A workshop that sculpts models, each of which becomes <c>models/NAME.glb</c>.</summary>
public abstract class ModelWorkshop : Workshop
{
    /// <summary>Names of the form "topic/kebab-name", each with the way to sculpt it.</summary>
    public abstract IEnumerable<(string Name, Func<Model> Sculpt)> Models { get; }

    public override IEnumerable<Piece> Pieces(string sourceRoot) =>
        Models.Select(model => new Piece($"models/{model.Name}.glb", file => GltfWriter.Write(model.Sculpt(), file)));
}
