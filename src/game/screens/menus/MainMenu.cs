using System.Collections;
using Kiroa;
using Kiroa.AssetVerifier.Attributes;
using Kiroa.Engine.Widgets;
using Kiroa.UI.Window;
using Wendrel.GameLogic.Minigames;
using Wendrel.GameLogic.Minigames.StateMachine;
using Wendrel.GameLogic.Player;
using Wendrel.UI.Dialogs;

namespace Wendrel.UI.Menus;

/// <summary>The title. It loads the player when it wakes, and so the camp comes to life behind it.</summary>
public sealed class MainMenu : AbstractMenuSingleton<MainMenu>, IMinigameTarget
{
    [Authored, VerifyNotNull]
    private SceneObject playButton = null!,
        showRoomButton = null!,
        optionsButton = null!;

    public MinigameRuntime? CurrentMinigameRuntime { get; set; }

    protected override void OnCreate()
    {
        base.OnCreate();
        playButton.OnClick(HandlePlayButtonClickEvent);
        showRoomButton.OnClick(HandleShowRoomButtonClickEvent);
        optionsButton.OnClick(HandleOptionsButtonClickEvent);
        if (LocalPlayer.Instance.IsInitialized)
            return;
        LocalPlayer.Instance.Load();
        Routine.Create(TidyUp());
    }

    /// <summary>
    /// Bringing the camp to life reads much of the content in one long frame, after the start has tidied up. At its end,
    /// while its picture stands anyway, what that left behind goes; else the heap would keep the room it took for good.
    /// </summary>
    private static IEnumerator TidyUp()
    {
        yield return Wait.EndOfFrame;
        Resources.UnloadUnusedAssets();
    }

    private void HandlePlayButtonClickEvent(SceneObject sender)
    {
        if (IsLeaving)
            return;
        var image = playButton.GetComponent<Image>()!;
        (IsLeaving, image.RaycastTarget) = (true, false);
        ShutterMask.Instance.Show(() =>
        {
            (IsLeaving, image.RaycastTarget) = (false, true);
            MenuManager.Instance.DeactivateMenuImmediately(this, updateCurrentMenu: false);
            MenuManager.Instance.ActivateMenu(HUDMenu.MenuName);
            ShutterMask.Instance.Hide();
        });
    }

    private void HandleShowRoomButtonClickEvent(SceneObject sender) =>
        LeaveFor(ShowroomMenu.SceneName, ShowroomMenu.MenuName);

    private void HandleOptionsButtonClickEvent(SceneObject sender) => OptionsDialog.Instance.Show();
}
