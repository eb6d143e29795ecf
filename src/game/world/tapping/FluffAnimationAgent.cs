using Kiroa.Audio;
using Kiroa.Engine.Animation;
using Kiroa.Engine.Widgets;
using Wendrel.Input;

namespace Wendrel.GameLogic.World;

/// <summary>A decoration that moves and makes a sound when it is tapped.</summary>
public sealed class FluffAnimationAgent : AbstractClickableComponent
{
    [Authored]
    private Animator? animator;

    [Authored]
    private AudioObject? sfx;

    [Authored]
    private string? triggerName;

    protected override void HandleClickEvent(PointerEventData eventData)
    {
        animator.OrNull()?.SetTrigger(triggerName);
        if (sfx.Exists())
            AudioManager.Play(sfx, Transform);
    }
}
