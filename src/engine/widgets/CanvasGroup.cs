/*
 * Combines the groups on an object and above it into one state. Over climbs to the root, then
 * Enter applies each object's group on the way back down, with nothing cached. Changes to
 * Interactable, StandsAlone or the enabled state are announced to the widgets below; Alpha and
 * StopsPointer are only stored.
 */
namespace Kiroa.Engine.Widgets;

/// <summary>Fades everything below it, and decides whether that can be hit and worked.</summary>
public sealed class CanvasGroup : Component
{
    [Authored]
    public float Alpha
    {
        get;
        set => field = Scalar.Clamp01(value);
    } = 1;

    [Authored]
    public bool Interactable
    {
        get;
        set => Set(ref field, value);
    } = true;

    [Authored]
    public bool StopsPointer { get; set; } = true;

    [Authored]
    public bool StandsAlone
    {
        get;
        set => Set(ref field, value);
    }

    /// <summary>Whether the groups on an object and above it let the player work it.</summary>
    public static bool AllowsInteraction(Transform transform) => Over(transform).Interactable;

    /// <summary>
    /// Parents are entered first, so that a group that stands alone can replace what was gathered
    /// above it.
    /// </summary>
    internal static GroupState Over(Transform? transform) =>
        transform is null ? new(1, true, true) : Over(transform.Parent).Enter(transform.SceneObject);

    protected override void OnEnable() => Announce();

    protected override void OnDisable() => Announce();

    private void Set(ref bool setting, bool value)
    {
        if (setting == value)
            return;
        setting = value;
        // Before creation the value is only stored.
        if (IsCreated)
            Announce();
    }

    private void Announce()
    {
        using var widgets = new Snapshot<Widget>();
        foreach (var widget in SceneObject.GetComponentsInChildren(widgets.Items, includeInactive: true))
            if (widget.IsCreated)
                widget.OnCanvasGroupChanged();
    }
}

/// <summary>What all the groups over an object add up to.</summary>
internal readonly record struct GroupState(float Alpha, bool Interactable, bool StopsPointer)
{
    /// <summary>
    /// Alphas multiply, so 0.5 inside 0.5 gives 0.25, while one false flag holds for everything
    /// below it, down to a group that stands alone.
    /// </summary>
    public GroupState Enter(SceneObject sceneObject) =>
        sceneObject.GetComponent<CanvasGroup>() switch
        {
            null or { Enabled: false } => this,
            { StandsAlone: true } group => new(group.Alpha, group.Interactable, group.StopsPointer),
            var group => new(
                Alpha * group.Alpha,
                Interactable && group.Interactable,
                StopsPointer && group.StopsPointer
            ),
        };
}
