using Kiroa.UI.Window;

namespace Kiroa.EventSystems.Events;

/// <summary>The menu manager is about to switch menus.</summary>
public sealed class MenuSwitchEvent : GameEvent
{
    public Menu? PreviousMenu { get; set; }
    public Menu? Menu { get; set; }

    public override void OnReturnedToPool() => PreviousMenu = Menu = null;
}
