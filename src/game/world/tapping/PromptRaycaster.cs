using Kiroa.Engine.Widgets;
using Wendrel.UI.Menus;

namespace Wendrel.GameLogic.World;

using Camera = Kiroa.Engine.Rendering.Camera;

/// <summary>
/// Lets the pointer find the prompts of the HUD before anything of the world that the camera on this object sees. A
/// tap on a bubble is one on the spot that it points to, so it counts for that thing even where others lie in front.
/// </summary>
public sealed class PromptRaycaster : Raycaster
{
    public override PointerHit Cast(Vector2 screenPoint)
    {
        if (
            GetComponent<Camera>() is not { IsActiveAndEnabled: true } camera
            || HUDMenu.Instance.OrNull() is not { } hud
        )
            return default;
        var prompts = hud.InteractionPrompts;
        for (var i = prompts.Count - 1; i >= 0; i--)
            if (prompts[i].AttachmentBone.OrNull() is { } spot && prompts[i].Covers(screenPoint))
                return new(spot.SceneObject, camera, 0, spot.Position);
        return default;
    }
}
