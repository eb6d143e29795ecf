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
        var container = Transform.Parent as RectTransform ?? cachedRectTransform;
        var over = point.WorldToPointOnRectTransform(cachedCamera, container);
        Transform.Position = Vector3.LerpClamped(Transform.Position, over + offset, followSpeed);
        if (cachedCamera.WorldToViewportPoint(point) is { Y: >= 0 and <= 1 })
            KeepBelowTheBars(container);
    }

    /// <summary>
    /// Lowers the bubble, as it bobs and pops, out from under the counters and buttons along the top of the screen, so
    /// that a thing near the top still has a prompt that can be seen and tapped.
    /// </summary>
    private void KeepBelowTheBars(RectTransform container)
    {
        if (!arrowIcon.Exists() || container.GetComponent<InteractionPromptContainer>() is not { } bars)
            return;
        var lowering = bars.Clearance(arrowIcon.RectTransform.GetRectIn(container));
        if (lowering > 0)
            Transform.Position = container.TransformPoint(
                container.InverseTransformPoint(Transform.Position) - new Vector3(0, lowering, 0)
            );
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
    /// <summary>The counters and buttons along the top of the screen, which a prompt stays below, never hidden by one.</summary>
    [Authored]
    private RectTransform[] bars = [];

    private readonly List<Graphic> parts = [];

    /// <summary>How far a bubble, given in the container's space, must go down to clear every bar that is shown above it.</summary>
    internal float Clearance(Rect bubble)
    {
        var lowering = 0f;
        parts.Clear();
        foreach (var bar in bars)
            bar.OrNull()?.SceneObject.GetComponentsInChildren(parts);
        foreach (var part in parts)
        {
            var drawn = part.RectTransform.GetRectIn(cachedRectTransform);
            if (part.IsActiveAndEnabled && drawn.Min.X < bubble.Max.X && bubble.Min.X < drawn.Max.X)
                lowering = float.Max(lowering, bubble.Max.Y - drawn.Min.Y);
        }
        return lowering;
    }

    public void CleanUpAll()
    {
        Log.Info("CleanUp All");
        HUDMenu.Instance.OrNull()?.CleanUpInteractionPrompts();
    }
}
