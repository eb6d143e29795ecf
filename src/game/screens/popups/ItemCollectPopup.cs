/*
 * Sends an icon from where an item was collected to its target, while a label rises and fades near
 * the start. DropOut places the popup and sets off the tweens; the end of the label's fade plays
 * the end sound, calls back and returns the popup to the pool. OnReturnedToPool then stops what
 * still runs and puts icon and label back where OnCreate found them.
 */
using Kiroa;
using Kiroa.AssetVerifier.Attributes;
using Kiroa.Audio;
using Kiroa.Engine.Tweening;
using Kiroa.Engine.Widgets;
using Kiroa.Extensions;

namespace Wendrell.UI.Shared;

/// <summary>Carries an item's icon to its counter, while a label rises where it was collected.</summary>
public sealed class ItemCollectPopup : AbstractFlyingPopup
{
    private const float RiseSeconds = 1;

    [Authored, VerifyNotNull]
    private Image image = null!;

    [Authored]
    private SceneObject? effect;

    [Authored]
    private float messageUpMovement = 100;

    private Vector3 initialImagePosition;
    private Vector3 initialLabelPosition;

    public void DropOut(
        Sprite? sprite,
        string? text,
        Vector3 from,
        Vector3 to,
        AudioObject? collectSound,
        AudioObject? endSound,
        Action? onCompleted
    )
    {
        SceneObjectPool.Instantiate(effect, Transform.Parent, from);
        image.ApplySprite(sprite);
        image.SceneObject.SetActive(sprite.Exists());
        (messageText.Content, Transform.Position) = (text ?? "", from);

        Fly(image.Transform, from, to);
        Fade(image, ToTransparent(image));
        Tweens.To(
            messageText.RectTransform,
            RiseSeconds,
            TweenProperty.AnchoredPosition(Transform.Up.XY * messageUpMovement, relative: true),
            new() { Delay = 0.25f * pathTime }
        );
        // The label's fade ends at pathTime, together with the icon's flight, so it can stand for
        // the arrival.
        Fade(messageText, ToTransparent(messageText), Arrive);
        Play(collectSound);

        void Arrive()
        {
            Play(endSound);
            onCompleted?.Invoke();
            SceneObjectPool.ReturnToPool(SceneObject);
        }
    }

    public void OnReturnedToPool()
    {
        Restore(image, initialImagePosition);
        Restore(messageText, initialLabelPosition);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // Read before the first flight, since DropOut moves the icon and the label away from these
        // places.
        initialImagePosition = image.Transform.LocalPosition;
        initialLabelPosition = messageText.Transform.LocalPosition;
    }

    private static TweenProperty ToTransparent(Graphic graphic) =>
        TweenProperty.Of(() => graphic.Color, color => graphic.Color = color, graphic.Color with { A = 0 });

    private static void Restore(Graphic graphic, Vector3 position)
    {
        // Tweens go first, or they would write over the restored values. At a pathTime of 1 the
        // label's rise would last until 0.25 + 1 = 1.25 seconds, but the popup leaves at 1.
        Tweens.Kill(graphic.Transform);
        Tweens.Kill(graphic);
        (graphic.Transform.LocalPosition, graphic.Color) = (position, graphic.Color with { A = 1 });
    }

    private static void Play(AudioObject? sound)
    {
        if (sound.Exists())
            AudioManager.Play(sound);
    }
}
