using Kiroa;
using Kiroa.Engine.Tweening;
using Kiroa.Engine.Widgets;
using Kiroa.Extensions;
using Kiroa.UI.Transition;
using Kiroa.Utilities;
using Wendrel.UI.Menus;

namespace Wendrel.GameLogic.World;

using Camera = Kiroa.Engine.Rendering.Camera;

/// <summary>A bubble that hovers over something in the world, to show that it can be tapped and how often.</summary>
public sealed class InteractionIconPrompt : CachedComponent
{
    [Authored]
    private Image? icon;

    [Authored]
    private Image? arrowIcon;

    [Authored]
    private Text? amountText;

    [Authored]
    private Vector3 offset = new(0, 0.1f, 0);

    [Authored]
    private float followSpeed = 0.8f;

    private Camera? cachedCamera;

    public ScaleTransition? Tween => GetComponentInChildren<ScaleTransition>(includeInactive: true);
    public Transform? AttachmentBone { get; private set; }

    public void Show(Transform? bone, int amount)
    {
        AttachmentBone = bone.OrNull() ?? AttachmentBone;
        if (AttachmentBone.OrNull()?.GetComponent<PromptPicture>() is { } picture)
            icon.OrNull()?.Sprite = picture.Sprite;
        EnableGraphics(true);
        SetAmount(amount);
        Tween?.TweenIn();
    }

    public void SetAmount(int amount)
    {
        if (amount == 0)
            Hide();
        else if (amountText.Exists() && (amountText.Enabled = amount != 1))
            amountText.Content = $"x{amount}";
    }

    public void Hide() => EnableGraphics(false);

    /// <summary>Whether the bubble is shown at a point of the screen.</summary>
    public bool Covers(Vector2 screenPoint) =>
        arrowIcon.Exists()
        && arrowIcon.IsActiveAndEnabled
        && GetComponentInParent<CanvasGroup>() is not { Alpha: 0 }
        && arrowIcon.RectTransform.ContainsScreenPoint(screenPoint, arrowIcon.Canvas?.WorldCamera);

    public void TweenOutAndReturnToPool(SceneObject instance, Action? onComplete = null)
    {
        if (Tween is { } tween)
            tween.TweenOut(onComplete: _ => Return());
        else
            Return();

        void Return()
        {
            SceneObjectPool.ReturnToPool(instance);
            onComplete?.Invoke();
        }
    }

    public void OnReturnedToPool()
    {
        Hide();
        (AttachmentBone, cachedCamera) = (null, null);
    }

    protected override void OnLateFrame()
    {
        if (!AttachmentBone.Exists())
            return;
        cachedCamera = cachedCamera.OrNull() ?? CameraUtility.FindCameraForLayer(AttachmentBone.SceneObject.Layer);
        if (cachedCamera is null)
            return;
        // A point behind the camera would come out mirrored, in the middle of the view.
        var eye = cachedCamera.Transform;
        var shortfall = cachedCamera.Near - Vector3.Dot(AttachmentBone.Position - eye.Position, eye.Forward);
        var point = AttachmentBone.Position + eye.Forward * float.Max(shortfall, 0);
        // The container's plane, because a prompt fresh from the pool does not lie in the interface's yet.
        var over = point.WorldToPointOnRectTransform(
            cachedCamera,
            Transform.Parent as RectTransform ?? cachedRectTransform
        );
        Transform.Position = Vector3.LerpClamped(Transform.Position, over + offset, followSpeed);
    }

    private void EnableGraphics(bool enable)
    {
        icon.OrNull()?.Enabled = enable;
        arrowIcon.OrNull()?.Enabled = enable;
        amountText.OrNull()?.Enabled = enable;
    }
}

/// <summary>Stands where a prompt points, and has it show what a tap there will do.</summary>
public sealed class PromptPicture : Component
{
    [Authored]
    public Sprite? Sprite { get; private set; }
}

/// <summary>The part of the HUD under which the prompts are spawned.</summary>
public sealed class InteractionPromptContainer : CachedComponent
{
    public void CleanUpAll()
    {
        Log.Info("CleanUp All");
        HUDMenu.Instance.OrNull()?.CleanUpInteractionPrompts();
    }
}
