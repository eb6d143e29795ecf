namespace Kiroa.Engine.Rendering;

/// <summary>Work that a camera does at a fixed point of its drawing, in every frame, until the list is removed.</summary>
public sealed class CommandList(string name)
{
    private readonly List<Action<CommandRun>> commands = [];

    public string Name => name;

    /// <summary>Borrows a texture of the camera's size, which lasts until the camera has finished.</summary>
    public void GetTemporaryTexture(string texture, TextureFilter filter) =>
        commands.Add(run => run.Borrow(texture).Filter = filter);

    /// <summary>Copies what has been drawn so far into a temporary texture, through a material if one is given.</summary>
    public void Copy(BuiltInTarget source, string texture, Material? material = null) =>
        commands.Add(run => run.CopyTarget(run[texture], material));

    public void SetGlobalTexture(string global, string texture) =>
        commands.Add(run => Shader.Globals.SetTexture(global, run[texture]));

    internal void Execute(CommandRun run)
    {
        foreach (var command in commands)
            command(run);
    }
}

/// <summary>The points of a camera's drawing at which command lists can run.</summary>
public enum CameraEvent
{
    BeforeOpaque,
    AfterOpaque,
    AfterSky,
    AfterTransparent,
}

/// <summary>What a command can read. A camera draws into one target from start to end, so both mean that one.</summary>
public enum BuiltInTarget
{
    CurrentlyActive,
    CameraTarget,
}
