/*
 * These tests check how a quality level is chosen and what follows from it. Most set up a fake
 * host or a YAML asset, spawn the component under test, and read the static Quality class, the
 * shared settings or the scene's own components. The level comes from device facts, from the fill
 * rate or from a forced value, and the last tests read custom data by key and level. Host and
 * graphics facts must be in place before the component spawns, since the level is read right after
 * Spawn.
 */
using Kiroa.Engine.Rendering;
using Kiroa.Platform;
using Kiroa.Rendering;

namespace Kiroa.Tests.Presentation;

public sealed class QualityTests : TestWorld
{
    /// <summary>
    /// The second and last cases differ only in screen size: the same device gets level 4 at 1920
    /// by 1080 and level 5 at 320 by 240.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 30, 4, 1024, 3)]
    [InlineData(1920, 1080, 50, 8, 2048, 4)]
    [InlineData(1024, 768, 25, 4, 128, 1)]
    [InlineData(1920, 1080, 9, 2, 256, 0)]
    [InlineData(320, 240, 50, 8, 2048, 5)]
    public void Detection_weighs_the_device_against_the_screen(
        int width,
        int height,
        int shaderLevel,
        int processors,
        int megabytes,
        int level
    )
    {
        (Host.ScreenSize, Host.Device) = ((width, height), Host.Device with { ProcessorCount = processors });
        Host.Graphics = new BlindDevice(new() { ShaderLevel = shaderLevel, MemoryMegabytes = megabytes });
        Step();

        Spawn("QualityDetection: {}");

        Assert.Equal(level, Quality.Level);
        Assert.Contains(TakeLog(LogLevel.Info), line => line.Contains($"= {Quality.Names[level]} level"));
    }

    /// <summary>
    /// A forced level of -1 means that none is forced. Any other value here wins in both
    /// directions: 3 holds a fast device down and 4 lifts one with no fill rate.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 0)]
    [InlineData(3_200, -1, 2)]
    [InlineData(100_000, -1, 5)]
    [InlineData(100_000, 3, 3)]
    [InlineData(0, 4, 4)]
    public void A_scene_follows_the_fill_rate_unless_a_level_is_forced(int fillRate, int forced, int level)
    {
        Host.ScreenSize = (1280, 720);
        Host.Graphics = new BlindDevice(new() { PixelFillRate = fillRate, SupportsRenderTextures = true });
        Step();

        // The null camera entry has to be passed over without stopping the setup, and the authored
        // shadow strength of 0 must be replaced at every level.
        var scene = Spawn(
            $$"""
            Camera: {}
            ReflectionFx: {}
            Light: { shadowStrength: 0 }
            GameQualitySettings: { cameras: [., null], lights: ., forcedQualityLevel: {{forced}} }
            """
        );

        // Levels 4 and 5 switch on reflections, the depth and normals texture and shadows; level 3
        // still has none of them.
        var isRich = level >= 4;
        Assert.Equal(level, Quality.Level);
        Assert.Equal(isRich, scene.GetComponent<ReflectionFx>()!.Enabled);
        Assert.Equal(isRich, scene.GetComponent<Camera>()!.DepthTextureMode == DepthTextureMode.DepthNormals);
        Assert.Equal(isRich ? 0.75f : 0.65f, scene.GetComponent<Light>()!.ShadowStrength);
        Assert.Equal(isRich, GameQualitySettings.Shared.shadowDistance > 0);
        if (isRich)
            Assert.Equal(
                level == 5 ? (ReflectionFx.Quality.High, 128) : (ReflectionFx.Quality.Medium, 64),
                (
                    scene.GetComponent<ReflectionFx>()!.QualitySetting,
                    GameQualitySettings.Shared.realtimeReflectionQuality
                )
            );
    }

    [Fact]
    public void Shared_values_are_pushed_to_the_engine_until_the_level_changes()
    {
        var settings = Spawn("GameQualitySettings: { forcedQualityLevel: 2 }").GetComponent<GameQualitySettings>()!;
        var shared = GameQualitySettings.Shared;

        (shared.shadowDistance, shared.masterTextureLimit, shared.anisotropicFiltering) = (12, 2, true);
        // Writing to the shared object changes nothing in the engine by itself; this call copies
        // the values across.
        settings.UpdateAllSettings();
        Assert.Equal((12f, 2, AnisotropyMode.Forced), (Quality.ShadowDistance, Quality.MipLimit, Quality.Anisotropy));

        settings.forcedQualityLevel = 1;
        settings.ApplyForcedQualitySettings();
        settings.ApplyCustomQualityLevel(6);
        // Going to level 1 discards the shadow distance of 12 set above, and the custom level 6
        // leaves the engine's own level at 1.
        Assert.Equal((1, 0f, false), (Quality.Level, shared.shadowDistance, shared.bloom));
    }

    [Fact]
    public void Custom_data_is_authored_as_typed_values_and_read_for_a_level()
    {
        // The position in the list is the quality level, so this asset describes levels 0 and 1.
        // The quotes keep "3" a string, and the one-key map under water names the enum type of its
        // value.
        Write(
            "settings/runtime-quality-settings.yaml",
            """
            is: RuntimeQualitySettings
            customQualitySettings:
              - { shaderLOD: 150, blobShadows: false, data: [{ key: empty, value: "" }] }
              - { scale: 0.5, name: "3", water: { ReflectionFx.Quality: Ultra } }
            """
        );
        var (settings, changes) = (RuntimeQualitySettings.Instance!, 0);
        RuntimeQualitySettings.OnQualityChanged += () => changes++;

        Quality.Level = 0;
        Spawn("QualityAnnouncer: {}");

        Assert.Equal((150, 1), (Quality.ShaderLimit, changes));
        // The entry for level 1 does not name blobShadows, yet the answer is false, as at level 0,
        // and not the caller's default of true.
        Assert.False(RuntimeQualitySettings.GetCustomData("blobShadows", true, level: 1));
        // An empty value counts as missing, so the caller's default is returned.
        Assert.Equal(7, settings.Get("empty", 7));
        Assert.Equal((0.5f, "3"), (settings.Get("scale", 0f, 1), settings.Get("name", "", 1)));
        // Level 9 lies beyond the list and still gets the value of the last entry.
        Assert.Equal(ReflectionFx.Quality.Ultra, settings.Get("water", ReflectionFx.Quality.Low, level: 9));
        // A stored value of another type than the default throws instead of falling back to that
        // default.
        Assert.Throws<InvalidCastException>(() => settings.Get("shaderLOD", true));
    }

    [Fact]
    public void Without_the_asset_every_key_has_its_default() =>
        Assert.True(RuntimeQualitySettings.GetCustomData("blobShadows", true));

    /// <summary>
    /// Carries the graphics facts that the level is chosen from and draws nothing, so a test can
    /// pose as any device.
    /// </summary>
    private sealed record BlindDevice(GraphicsFacts Facts) : IGraphicsDevice
    {
        public void SetTarget(RenderTexture? target, int face = 0) { }

        public void Clear(Color? color) { }

        public void Draw(in DrawCall call) { }

        public void Resolve(RenderTexture? source, RenderTexture? destination, bool withDepth = false) { }

        public void ReadPixels(RenderTexture? source, Span<Color32> pixels) { }
    }
}
