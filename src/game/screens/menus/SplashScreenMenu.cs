using Kiroa.UI.Window;

namespace Wendrel.UI.Menus;

/// <summary>A splash screen during which the platform shows that the game is busy.</summary>
public sealed class SplashScreenMenu : SplashScreen
{
    protected override void OnEnable()
    {
        Application.Outside.ShowBusy(true);
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        Application.Outside.ShowBusy(false);
        base.OnDisable();
    }
}
