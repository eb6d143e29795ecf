/*
 * Runs a chain of timed screens: enabling one starts a wait of `duration` seconds, and its end has
 * the menu manager activate the next splash or menu by name. Disabling kills that wait, so a
 * screen left early cannot switch menus later, and then destroys the object if so authored. Both
 * ways out go through StopWaiting, which leaves no stale routine handle behind.
 */
using Kiroa.Extensions;

namespace Kiroa.UI.Window;

/// <summary>A menu that leads on to the next splash screen, or to a menu, after a fixed time.</summary>
public class SplashScreen : Menu
{
    [Authored]
    private float duration = 3;

    [Authored]
    private Menu? nextMenu;

    [Authored]
    private SplashScreen? nextSplash;

    [Authored]
    private bool destroyAfterFinish = true;

    private Routine? finishRoutine;

    public virtual bool ShouldDisplaySplash => true;

    public virtual void StartSplash() => finishRoutine = Routine.WaitForSeconds(duration, FinishSplashScreen);

    public virtual void FinishSplashScreen()
    {
        StopWaiting();
        // A next splash that declines to be shown is passed over for this screen's own nextMenu.
        var target = nextSplash.Exists() && nextSplash.ShouldDisplaySplash ? nextSplash : nextMenu;
        if (target.Exists())
            MenuManager.Instance.ActivateMenu(target.Name);
        else
            Log.Warning("SplashScreen: no target menu defined! Splash screen won't close", this);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        StartSplash();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        StopWaiting();
        if (destroyAfterFinish)
            SceneObjectExtension.Destroy(SceneObject);
    }

    protected override void OnDestroy()
    {
        if (!IsApplicationShuttingDown && nextSplash.Exists() && !nextSplash.ShouldDisplaySplash)
            SceneObjectExtension.Destroy(nextSplash.SceneObject);
        base.OnDestroy();
    }

    private void StopWaiting()
    {
        finishRoutine?.KillRoutine();
        finishRoutine = null;
    }
}
