namespace Kiroa.Engine.Rendering;

/// <summary>A scene's sky, haze and shade. Of several, the one enabled last holds; without any it is a fine day.</summary>
public sealed class SceneLook : Component
{
    private static readonly PerWorld<SceneLook> fineDay = new(() =>
        SceneObject.CreateTemplate("Fine day").AddComponent<SceneLook>()
    );

    public static SceneLook Current => Stage.Current.Looks is [.., var last] ? last : fineDay.Value;

    /// <summary>The light on the side that faces away from the sun.</summary>
    [Authored]
    public Color AmbientLight { get; set; } = new(0.58f, 0.6f, 0.76f);

    [Authored]
    public Color Sky { get; set; } = new(0.25f, 0.65f, 0.98f);

    /// <summary>The colour of the sky at and below the horizon, and so of the haze.</summary>
    [Authored]
    public Color Horizon { get; set; } = new(0.78f, 0.92f, 0.97f);

    /// <summary>The colour of the clouds; its alpha is how clearly they show.</summary>
    [Authored]
    public Color Clouds { get; set; } = Color.White;

    [Authored]
    public float HazeStart { get; set; } = 18;

    /// <summary>The distance from which the haze is at its thickest.</summary>
    [Authored]
    public float HazeEnd { get; set; } = 150;

    /// <summary>How thick the haze gets: at 1 it hides everything.</summary>
    [Authored]
    public float Haze { get; set; } = 0.8f;

    protected override void OnEnable() => Stage.Current.Looks.Add(this);

    protected override void OnDisable() => Stage.Current.Looks.Remove(this);

    internal void Publish(Light? sun)
    {
        var globals = Shader.Globals;
        globals.SetVector("_ToSun", new(-(sun?.Transform.Forward ?? Light.DefaultDirection), 0));
        globals.SetVector("_Sunlight", (sun?.Color ?? Light.DefaultColor) * (sun?.Intensity ?? Light.DefaultIntensity));
        globals.SetVector("_Shade", AmbientLight);
        globals.SetVector("_Sky", Sky);
        globals.SetVector("_Horizon", Horizon);
        globals.SetVector("_Clouds", Clouds);
        globals.SetVector("_Haze", new(HazeStart, 1 / MathF.Max(HazeEnd - HazeStart, 0.01f), Haze, 0));
        globals.SetFloat("_Seconds", Time.Elapsed);
    }
}
