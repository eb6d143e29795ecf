/*
 * Turns a quality level from 0 to 5 into rendering features, kept in per-world shared state, and
 * passes them to the engine, cameras and lights. A choice goes through SwitchTo, which stores the
 * wanted level in Shared.overallQuality. UpdateGameQuality compares that with the engine's level
 * and either switches or writes shared values back, and InitializeCameraSettings then copies the
 * outcome to the scene.
 */
using Kiroa.Engine.Rendering;

namespace Kiroa.Rendering;

/// <summary>Chooses the quality level by the device's fill rate, and has a scene's cameras and lights follow it.</summary>
public class GameQualitySettings : CachedComponent
{
    private const int TopLevel = 5;

    private static readonly PerWorld<SharedQuality> shared = new(() => new());

    [Authored]
    public Camera?[] cameras = [];

    [Authored]
    public Light?[] lights = [];

    /// <summary>Only kept: no level is lit by vertex alone.</summary>
    [Authored]
    public Color vertexLitAmbientLight;

    /// <summary>Used in place of the automatic choice, unless it is negative.</summary>
    [Authored]
    public int forcedQualityLevel = -1;

    /// <summary>
    /// Recorded in OnCreate before anything else uses it, since ApplyCustomQualityLevel writes it
    /// back to the scene.
    /// </summary>
    private Color renderSettingsAmbientLight;

    public static SharedQuality Shared => shared.Value;

    private static bool IsAnisotropyForced => Quality.Anisotropy == AnisotropyMode.Forced;

    public virtual void ApplyForcedQualitySettings()
    {
        if (forcedQualityLevel is >= 0 and <= TopLevel)
        {
            SwitchTo(forcedQualityLevel);
            return;
        }
        Log.Info("forcedQualityLevel invalid, put it between 0-5, auto-choosing quality level", this);
        AutoChooseQualityLevel();
    }

    public virtual void InitializeCameraSettings()
    {
        foreach (var camera in cameras)
        {
            if (!camera.Exists())
                continue;
            // These are copies, so a camera keeps its old path until this method runs again after
            // a level change.
            camera.RenderingPath = Shared.currentRenderingPath;
            camera.DepthTextureMode = Shared.currentDepthTextureMode;
            if (camera.GetComponent<ReflectionFx>() is { } reflection)
                (reflection.QualitySetting, reflection.Enabled) = (
                    Shared.planarReflectionQuality,
                    Shared.planarReflectionFx
                );
        }
        foreach (var light in lights)
            light
                .OrNull()
                ?.ShadowStrength = Shared.currentRenderingPath == RenderingPath.DeferredLighting ? 0.75f : 0.65f;
    }

    public virtual void ApplyCustomQualityLevel(int qualityLevel)
    {
        // An out-of-range level leaves the shared features as they were.
        if (qualityLevel is < 0 or > TopLevel)
            return;
        // Features accumulate: level 1 has none of these effects, level 2 adds bloom, level 3 adds
        // sun shafts and vignetting, and 4 and 5 add the rest with deferred lighting.
        var isRich = qualityLevel >= 4;
        Shared.currentRenderingPath = isRich ? RenderingPath.DeferredLighting : RenderingPath.Forward;
        Shared.currentDepthTextureMode = isRich ? DepthTextureMode.DepthNormals : DepthTextureMode.None;
        Shared.bloom = qualityLevel >= 2;
        Shared.sunShafts = Shared.vignetting = qualityLevel >= 3;
        Shared.depthOfField = Shared.ssao = isRich;
        Shared.planarReflectionFx = Shared.realtimeReflection = isRich && Graphics.Facts.SupportsRenderTextures;
        // Lower levels leave both reflection qualities untouched, as the reflections themselves
        // have just been turned off.
        if (isRich)
            (Shared.planarReflectionQuality, Shared.realtimeReflectionQuality) =
                qualityLevel == TopLevel ? (ReflectionFx.Quality.High, 128) : (ReflectionFx.Quality.Medium, 64);
        SceneLook.Current.AmbientLight = renderSettingsAmbientLight;
    }

    /// <summary>Takes over the engine's values, unless that has been done since the level last changed.</summary>
    public void InitializeGameSettings()
    {
        if (Shared.initializedGameSettings)
            return;
        Shared.initializedGameSettings = true;
        Shared.overallQuality = Quality.Level;
        Shared.shadowDistance = Quality.ShadowDistance;
        Shared.masterTextureLimit = Quality.MipLimit;
        Shared.anisotropicFiltering = IsAnisotropyForced;
    }

    public void InitializeQualitySettings(int qualityLevel) => ApplyCustomQualityLevel(qualityLevel);

    public void AutoChooseQualityLevel()
    {
        var fillRate = Graphics.Facts.PixelFillRate;
        // A negative fill rate counts as unknown, and the score is then estimated from shader
        // level, processors and memory. LevelFor runs and logs its result even if a forced level
        // replaces it.
        var chosen = QualityChoice.LevelFor(fillRate >= 0 ? fillRate : QualityChoice.EstimateScore());
        SwitchTo(forcedQualityLevel >= 0 ? forcedQualityLevel : chosen);
    }

    /// <summary>Switches the engine to the wanted level or, when it is there, gives it the shared values.</summary>
    public void UpdateGameQuality()
    {
        if (Quality.Level != Shared.overallQuality)
        {
            Quality.Level = Shared.overallQuality;
            // InitializeGameSettings must read the engine after the switch, and without clearing
            // this flag it would return at once and keep the previous level's shadow distance and
            // texture limit.
            Shared.initializedGameSettings = false;
            ApplyCustomQualityLevel(Shared.overallQuality);
            InitializeGameSettings();
            return;
        }

        (Quality.ShadowDistance, Quality.MipLimit) = (Shared.shadowDistance, Shared.masterTextureLimit);
        // Written only when the forced state differs. Leaving forced mode gives Enabled at level 2
        // and Disabled at level 1, while a mode that is already unforced stays as it is.
        if (Shared.anisotropicFiltering != IsAnisotropyForced)
            Quality.Anisotropy = Shared switch
            {
                { anisotropicFiltering: true } => AnisotropyMode.Forced,
                { overallQuality: > 1 } => AnisotropyMode.Enabled,
                _ => AnisotropyMode.Disabled,
            };
    }

    public void UpdateAllSettings()
    {
        // Goes first because a level switch rewrites the rendering path and reflection values that
        // the cameras are about to copy.
        UpdateGameQuality();
        InitializeCameraSettings();
    }

    public void UpdateCameraSettings() => InitializeCameraSettings();

    protected override void OnCreate()
    {
        base.OnCreate();
        renderSettingsAmbientLight = SceneLook.Current.AmbientLight;
        InitializeGameSettings();
        // Needed even though a level is chosen below: if that choice equals the engine's level,
        // UpdateGameQuality does not call ApplyCustomQualityLevel, and the shared features would
        // not match the level.
        ApplyCustomQualityLevel(Quality.Level);
        InitializeCameraSettings();
        AutoChooseQualityLevel();
    }

    private void SwitchTo(int level)
    {
        // Only states the wish; the engine changes once UpdateGameQuality sees the difference.
        Shared.overallQuality = level;
        UpdateAllSettings();
    }
}
