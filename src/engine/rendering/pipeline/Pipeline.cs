namespace Kiroa.Engine.Rendering;

/// <summary>The order of a frame's drawing: the cameras by depth, and then the lists that lie over the screen.</summary>
internal sealed class Pipeline
{
    private readonly Stage stage;

    /// <summary>A camera can draw from within another's hooks, so each level of nesting needs a pass of its own.</summary>
    private readonly Stack<CameraPass> sparePasses = [];

    public Pipeline(Stage stage, Painter painter)
    {
        (this.stage, Painter) = (stage, painter);
        Schedule(FramePhase.Draw, DrawCameras);
        Schedule(FramePhase.Present, DrawOverlays);

        static void Schedule(FramePhase phase, Action<RenderTexture?> draw) =>
            World.Current.Schedule(
                phase,
                () =>
                {
                    if (!Graphics.IsSuspended)
                        draw(null);
                }
            );
    }

    public Painter Painter { get; }

    private static bool DrawsOffScreen => Quality.Samples > 1 || Quality.SmoothsEdges;

    private IGraphicsDevice Device => Painter.Device;
    private Material? EdgeSmoothing => field = field.OrNull() ?? Material.Find("smooth-edges");

    public void Render(Camera camera, RenderTexture? target, int face = 0)
    {
        foreach (var batch in stage.Batches)
            batch.Merge();
        stage.SortDrawLists();
        var pass = sparePasses.TryPop(out var spare) ? spare : new(stage, Painter);
        pass.Render(camera, target, face);
        sparePasses.Push(pass);
    }

    /// <summary>Draws the frame again: into the window, or into a picture of the same shape.</summary>
    public void Repaint(RenderTexture? picture = null)
    {
        DrawCameras(picture);
        DrawOverlays(picture);
    }

    private void DrawCameras(RenderTexture? picture)
    {
        Graphics.PreparePictures();
        var (width, height) = (picture?.Width ?? Screen.Width, picture?.Height ?? Screen.Height);
        var screen = DrawsOffScreen ? RenderTexture.Borrow(width, height, true, samples: Quality.Samples) : picture;
        if (
            stage.Cameras.Find(static camera => camera.TargetTexture is null)
            is null
                or { ClearMode: ClearMode.DepthOnly }
        )
        {
            Device.SetTarget(screen);
            Device.Clear(Color.Black);
        }
        for (var i = 0; i < stage.Cameras.Count; i++)
            Render(stage.Cameras[i], stage.Cameras[i].TargetTexture ?? screen);
        if (screen is null || screen == picture)
            return;
        if (Quality.SmoothsEdges)
            Painter.Blit(screen, picture, EdgeSmoothing);
        else
            Device.Resolve(screen, picture);
        screen.GiveBack();
    }

    private void DrawOverlays(RenderTexture? picture)
    {
        var size = new Vector2(Screen.Width, Screen.Height);
        var toCenter = Matrix4x4.CreateTranslation(new(-size / 2, 0));
        new View(toCenter, Projections.Orthographic(size.Y / 2, size.X / size.Y, -10_000, 10_000)).Publish();
        Device.SetTarget(picture);
        // Masks leave the stencil as they found it, so only a window that no camera has drawn into needs clearing.
        if (DrawsOffScreen)
            Device.Clear(null);
        stage.SortDrawLists();
        foreach (var list in stage.DrawLists)
            if (!list.IsInWorld)
                Painter.Draw(list, (picture?.Width ?? size.X) / size.X);
        Painter.EndFrame();
        RenderTexture.DropStaleSpares();
    }
}
