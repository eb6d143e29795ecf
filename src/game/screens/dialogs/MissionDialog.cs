using Kiroa.AssetVerifier.Attributes;
using Kiroa.Engine.Widgets;

namespace Wendrel.UI.Dialogs;

/// <summary>Shows a mission, as it is authored on the widgets, on the backdrop of a new or of a completed one.</summary>
public sealed class MissionDialog : AbstractDialog<MissionDialog>
{
    [Authored, VerifyNotNull]
    private SceneObject newMissionBackground = null!,
        completedMissionBackground = null!;

    private bool isNewMission = true;

    [Authored]
    public Text? DescriptionText { get; private set; }

    [Authored]
    public Text? TitleText { get; private set; }

    [Authored]
    public Text? AmountText { get; private set; }

    [Authored]
    public Image? Icon { get; private set; }

    public void Show(bool isNewMission, Action? onHide = null, Action? onCompleted = null)
    {
        this.isNewMission = isNewMission;
        ShowInternal(onHide, onCompleted);
    }

    protected override void UpdateDataInternal()
    {
        newMissionBackground.SetActive(isNewMission);
        completedMissionBackground.SetActive(!isNewMission);
    }
}
