namespace Kiroa.Engine.Rendering;

/// <summary>Everything that is enabled and has a part in the picture.</summary>
internal sealed class Stage
{
    private static readonly PerWorld<Stage> current = new(() => new());

    private Stage()
    {
        if (World.Current.Host.Graphics is { } device)
            Pipeline = new(this, new(device));
    }

    public static Stage Current => current.Value;

    /// <summary>None when the host has no graphics device.</summary>
    public Pipeline? Pipeline { get; }

    public List<Renderer> Renderers { get; } = [];
    public List<Camera> Cameras { get; } = [];
    public List<Light> Lights { get; } = [];
    public List<SceneLook> Looks { get; } = [];
    public List<Projector> Projectors { get; } = [];
    public List<StaticBatch> Batches { get; } = [];
    public List<DrawList> DrawLists { get; } = [];

    public Light? Sun => Lights is [.., var last] ? last : null;

    public void Add(Renderer renderer)
    {
        renderer.StageSlot = Renderers.Count;
        Renderers.Add(renderer);
    }

    public void Remove(Renderer renderer)
    {
        var last = Renderers[renderer.StageSlot] = Renderers[^1];
        last.StageSlot = renderer.StageSlot;
        Renderers.RemoveAt(Renderers.Count - 1);
    }

    /// <summary>Puts a camera where its depth says, after those of the same depth.</summary>
    public void Place(Camera camera)
    {
        Cameras.Remove(camera);
        var place = Cameras.Count;
        while (place > 0 && Cameras[place - 1].Depth > camera.Depth)
            place--;
        Cameras.Insert(place, camera);
    }

    public bool AnyCameraSees(Renderer renderer)
    {
        foreach (var camera in Cameras)
            if (camera.CullingMask.Contains(renderer.SceneObject.Layer) && View.CullingOf(camera).Sees(renderer.Bounds))
                return true;
        return false;
    }

    /// <summary>An insertion sort, which keeps equals in place and has nothing to do in most frames.</summary>
    public void SortDrawLists()
    {
        for (var i = 1; i < DrawLists.Count; i++)
        for (var j = i; j > 0 && DrawLists[j - 1].Order > DrawLists[j].Order; j--)
            (DrawLists[j - 1], DrawLists[j]) = (DrawLists[j], DrawLists[j - 1]);
    }
}
