namespace Wendrel.Art.Cast;

/// <summary>A dinosaur or a person. It is sculpted once, for its model and its portraits alike.</summary>
public abstract class Figure
{
    private readonly Lazy<Model> model;

    protected Figure(string name) => (Name, model) = (name, new(Sculpt));

    public string Name { get; }

    public Model Model => model.Value;

    /// <summary>From how far round to its right the figure is photographed.</summary>
    protected virtual float PortraitYaw => 32;

    public void WriteHeadShot(int size, Stream stream)
    {
        var sitter = Sit();
        var head = sitter.Only(sitter.Triangles.Where(t => sitter.Vertices[t.A].Binding.ShareOf("Head", "Jaw") > 0.9f));
        Photograph.WritePng(sitter, View.Of(head, PortraitYaw, 6, margin: 0.1f), size, stream);
    }

    public void WriteFullPortrait(int size, Stream stream)
    {
        var sitter = Sit();
        Photograph.WritePng(sitter, View.Of(sitter, PortraitYaw + 12, 10), size, stream);
    }

    protected abstract Model Sculpt();

    protected abstract void PoseForPortrait(Pose pose);

    private Shape Sit()
    {
        var pose = new Pose(Model);
        PoseForPortrait(pose);
        return pose.ToShape();
    }
}
