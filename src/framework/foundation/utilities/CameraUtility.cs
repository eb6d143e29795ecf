using Kiroa.Engine.Rendering;

namespace Kiroa.Utilities;

/// <summary>Look-ups among the cameras.</summary>
public static class CameraUtility
{
    /// <summary>The first enabled camera that renders a layer, if any does.</summary>
    public static Camera? FindCameraForLayer(int layer)
    {
        for (var i = 0; i < Camera.All.Count; i++)
            if (Camera.All[i].CullingMask.Contains(layer))
                return Camera.All[i];
        return null;
    }
}
