using Kiroa.Extensions;

namespace Kiroa.General;

/// <summary>Small tools for any engine object.</summary>
public static class KiroaTools
{
    /// <summary>The major version of an iPhone's system, or -1 on anything else.</summary>
    public static float iOSVersion =>
        int.TryParse(
            string.Concat(Application.Device.OperatingSystem.Replace("iPhone OS ", "").TakeWhile(char.IsAsciiDigit)),
            out var major
        )
            ? major
            : -1;

    /// <summary>Destroys at the end of the frame. A scene object's tree first hears "OnParentBeingDestroyed".</summary>
    /// <param name="allowDestroyAssets">Matters only in an authoring tool, which would destroy at once.</param>
    public static void DestroyImmediate(EngineObject? obj, bool allowDestroyAssets = false)
    {
        if (obj is SceneObject { IsDestroyed: false } sceneObject)
            SceneObjectExtension.Destroy(sceneObject);
        else
            obj?.Destroy();
    }

    public static void SetActive(SceneObject go, bool active) => go.SetActive(active);
}
