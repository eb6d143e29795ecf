namespace Kiroa.Engine.Widgets;

/// <summary>A control that a click switches on and off. Its <c>checkmark</c> shows while it is on.</summary>
public class Toggle : Selectable
{
    [Authored]
    private Graphic? checkmark;

    public event Action<bool>? Changed;

    [Authored]
    public bool IsOn
    {
        get;
        set
        {
            if (!Change(ref field, value) || !IsCreated)
                return;
            ShowState();
            Changed?.Invoke(value);
        }
    }

    protected override void OnCreate() => ShowState();

    protected override void OnClick() => IsOn = !IsOn;

    private void ShowState() => checkmark.OrNull()?.Enabled = IsOn;
}
