namespace Kiroa.Engine.ImmediateGui;

/// <summary>The walk of the GUI hooks for one event: where it is in the layout, and whose coordinates and clip hold there.</summary>
internal sealed class GuiPass
{
    private const int IdsForEachNode = 256;

    private readonly FlowNode root = new(0) { Kind = FlowKind.Column };
    private readonly Stack<Frame> frames = [];
    private int nodesMade;
    private int lastId;

    public GuiEvent Event { get; set; }

    /// <summary>The node that was handed out last.</summary>
    public FlowNode? Last { get; private set; }

    /// <summary>What takes the current coordinates to the screen's.</summary>
    public Vector2 Offset => frames.Peek().Offset;

    public Rect Clip => frames.Peek().Clip;

    public void Run(GuiEvent happening)
    {
        (Event, Last, lastId, root.Visited) = (happening, null, 0, 0);
        frames.Clear();
        frames.Push(new(root, default, new(Vector2.Zero, Screen.Size)));
        World.Current.Hooks.Run(Hook.Gui);
        while (frames.Count > 0)
            Leave();
        if (happening.Kind == GuiEventKind.Layout)
            root.Arrange();
    }

    /// <summary>Counted from the last node, so that a list which grows elsewhere does not change a control's id.</summary>
    public int NextId() => ++lastId;

    /// <summary>The next place in the current group. One that the layout pass did not see is empty until the next.</summary>
    public FlowNode Next(FlowKind kind, GuiStyle? style, GuiContent content, FlowOptions options)
    {
        var group = frames.Peek().Group;
        if (group.Visited == group.Children.Count)
            group.Children.Add(new(++nodesMade));
        var node = Last = group.Children[group.Visited++];
        (node.Kind, node.Style, node.Content, node.Options, node.Visited) = (kind, style, content, options, 0);
        lastId = node.Id * IdsForEachNode;
        return node;
    }

    public GuiScope Enter(FlowNode group)
    {
        frames.Push(frames.Peek() with { Group = group });
        return new(this);
    }

    /// <summary>Shows only what is within a window, whose top left corner gets the coordinates <paramref name="corner"/>.</summary>
    public GuiScope Enter(FlowNode? group, Rect window, Vector2 corner)
    {
        var onScreen = ToScreen(window);
        frames.Push(new(group ?? frames.Peek().Group, onScreen.Min - corner, Clip.Intersect(onScreen)));
        return new(this);
    }

    public void Leave()
    {
        var group = frames.Pop().Group;
        if (frames.TryPeek(out var outer) && outer.Group == group)
            return;
        if (Event.Kind == GuiEventKind.Layout)
            group.Children.RemoveRange(group.Visited, group.Children.Count - group.Visited);
        Last = group;
    }

    public Rect ToScreen(Rect rect) => new(rect.Min + Offset, rect.Size);

    private readonly record struct Frame(FlowNode Group, Vector2 Offset, Rect Clip);
}

/// <summary>An open group or view. Disposing it closes it.</summary>
public readonly struct GuiScope : IDisposable
{
    private readonly GuiPass pass;

    internal GuiScope(GuiPass pass) => this.pass = pass;

    public void Dispose() => pass.Leave();
}
