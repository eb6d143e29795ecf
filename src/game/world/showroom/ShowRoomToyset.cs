using Kiroa.AssetVerifier.Attributes;
using Kiroa.Engine.Animation;
using Kiroa.Engine.Widgets;
using Wendrel.GameLogic.Dinosaurs;
using Wendrel.Input;
using Wendrel.ShowRoom;

namespace Wendrel.GameLogic.ShowRoom;

/// <summary>A toy set on its stand, which plays its little scene when it is tapped.</summary>
public sealed class ShowRoomToyset : AbstractClickableComponent
{
    /// <summary>Carries the camera while the set is the one on show.</summary>
    [Authored, VerifyNotNull]
    private Transform? attachmentTransform;

    [Authored]
    private Animator? animator;

    [Authored, VerifyNotNull]
    public CameraPoint Camera { get; private set; } = null!;

    public void OnFocusChanged(bool inFocus) =>
        ShowRoomCameraController
            .Instance.OrNull()
            ?.Transform.SetParent(inFocus ? attachmentTransform : ShowRoomManager.Instance.OrNull()?.Transform);

    protected override void HandleClickEvent(PointerEventData eventData) => animator.OrNull()?.SetTrigger("Play");

    protected override void OnDisable()
    {
        animator.OrNull()?.Reset();
        base.OnDisable();
    }
}
