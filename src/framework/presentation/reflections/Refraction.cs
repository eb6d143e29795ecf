using Kiroa.Engine.Rendering;

namespace Kiroa.Rendering;

/// <summary>Beside a renderer: has each camera that sees it copy its picture so far, for the renderer's shader to bend.</summary>
public sealed class Refraction : CachedComponent, IBeforeDrawn
{
    private const string CopyName = "_ScreenCopyTexture";

    /// <summary>Only kept: the copy always has the camera's full size.</summary>
    [Authored]
    public Quality quality = Quality.Medium;

    [Authored]
    public CameraEvent cameraEvent = CameraEvent.AfterSky;

    [Authored]
    public string samplerName = "_GrabTexture";

    /// <summary>What the copy is drawn through, if anything.</summary>
    [Authored]
    public Shader? shader;

    [Authored]
    public BuiltInTarget target;

    private readonly Dictionary<Camera, CommandList> cameras = [];
    private Material? material;

    public enum Quality
    {
        Low,
        Medium,
        High,
        Ultra,
    }

    public void Cleanup()
    {
        foreach (var (camera, commands) in cameras)
            camera.OrNull()?.RemoveCommandList(cameraEvent, commands);
        cameras.Clear();
    }

    public void OnBeforeDrawn(Camera camera)
    {
        if (cameras.ContainsKey(camera))
            return;
        if (shader.Exists())
            material ??= new(shader) { HideFlags = HideFlags.HiddenCopy };
        var commands = cameras[camera] = new("Grab screen");
        commands.GetTemporaryTexture(CopyName, TextureFilter.Bilinear);
        commands.Copy(target, CopyName, shader.Exists() ? material : null);
        commands.SetGlobalTexture(samplerName, CopyName);
        camera.AddCommandList(cameraEvent, commands);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (Graphics.Facts.SupportsRenderTextures)
            Cleanup();
        else
            Enabled = false;
    }

    protected override void OnDisable() => Cleanup();
}
