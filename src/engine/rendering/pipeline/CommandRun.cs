/*
 * Runs command lists against one target at a time and lends them target-sized textures by name. A
 * name keeps its texture from one Execute to the next, until Finish gives them all back.
 */
namespace Kiroa.Engine.Rendering;

/// <summary>What a camera's command lists work on: its target, and the textures that they have borrowed.</summary>
internal sealed class CommandRun(Painter painter)
{
    private readonly Dictionary<string, RenderTexture> borrowed = [];
    private RenderTexture? target;

    public RenderTexture this[string name] => borrowed[name];

    public void Execute(CommandList commands, RenderTexture? into, int face)
    {
        target = into;
        commands.Execute(this);
        // A copy through a material leaves its destination set, so the target is set again for
        // what is drawn next.
        painter.Device.SetTarget(into, face);
    }

    public RenderTexture Borrow(string name) =>
        borrowed.TryGetValue(name, out var known) ? known : borrowed[name] = BorrowFullSize();

    public void CopyTarget(RenderTexture destination, Material? through)
    {
        if (through is null)
        {
            painter.Device.Resolve(target, destination);
            return;
        }
        // Blit has to read from a texture, and the target may be null, so its picture is resolved
        // into a borrowed one first.
        var plain = BorrowFullSize();
        painter.Device.Resolve(target, plain);
        painter.Blit(plain, destination, through);
        plain.GiveBack();
    }

    public void Finish()
    {
        foreach (var (_, texture) in borrowed)
            texture.GiveBack();
        borrowed.Clear();
    }

    private RenderTexture BorrowFullSize() =>
        RenderTexture.Borrow(target?.Width ?? Screen.Width, target?.Height ?? Screen.Height);
}
