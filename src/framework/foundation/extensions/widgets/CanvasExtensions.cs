using Kiroa.Engine.Rendering;
using Kiroa.Engine.Widgets;

namespace Kiroa.Extensions;

/// <summary>Finds world objects on a canvas.</summary>
public static class CanvasExtensions
{
    /// <summary>Where a camera, by default the main one, sees a position: in canvas units from the canvas's centre.</summary>
    public static Vector2 WorldToCanvas(this Canvas canvas, Vector3 position, Camera? camera = null)
    {
        camera = camera.OrNull() ?? Camera.Main ?? throw new InvalidOperationException("There is no main camera.");
        return (camera.WorldToViewportPoint(position).XY - new Vector2(0.5f)) * canvas.RectTransform.Size;
    }
}
