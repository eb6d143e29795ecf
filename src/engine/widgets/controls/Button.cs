namespace Kiroa.Engine.Widgets;

/// <summary>A control that reports clicks.</summary>
public class Button : Selectable
{
    public event Action? Clicked;

    protected override void OnClick() => Clicked?.Invoke();
}
