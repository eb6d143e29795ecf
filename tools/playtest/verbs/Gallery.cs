/*
 * Photographs each matching model from three sides and each of its clips at six moments. Strip
 * does the work for both: it calls back to set the view or the pose, takes a picture and places it
 * beside the last. Each strip is saved as its own file and also added to one sheet, which is
 * written at the end. One camera and one sun serve all models, so each model is destroyed before
 * the next is shown.
 */
using Kiroa.Engine.Animation;

namespace Wendrel.Playtest;

using Camera = Kiroa.Engine.Rendering.Camera;

/// <summary>Draws every model as the game does.</summary>
internal sealed class Gallery : Verb
{
    /// <summary>
    /// The width and height of one picture in pixels. Setup gives the session the same size, which
    /// Strip relies on when it copies rows.
    /// </summary>
    private const int Side = 200;
    private const int Moments = 6;

    private static readonly float[] yaws = [-35, -90, -200];

    private readonly Option<string> output;
    private readonly Option<string> only;

    public Gallery()
        : base("gallery", "Draws every model from three sides and a strip of each clip; writes sheet.png.")
    {
        output = AddOption(new Option<string>("--out") { Description = "The folder to write to.", Required = true });
        only = AddOption("--only", "Only the models whose path holds this.", "");
    }

    protected override SessionOptions Setup(ParseResult given) => new() { Size = (Side, Side) };

    protected override string Run(Session session, ParseResult given)
    {
        var folder = given.GetRequiredValue(output);
        var models = Resources
            .Library.Files.Where(file => file.Path.EndsWith(".glb") && file.Path.Contains(given.GetRequiredValue(only)))
            .ToList();
        // Four strips of three sides, with 8 pixels more for each: 4 * (3 * 200 + 8) = 2432. A
        // clip's strip of six pictures at half scale is 600 wide too, and so fits the same
        // columns.
        var sheet = new Sheet(4 * (yaws.Length * Side + 8));
        var camera = Studio.AddCamera(fieldOfView: 25);
        (camera.ClearMode, camera.Background, Quality.Level) = (ClearMode.SolidColor, new(0.8f, 0.91f, 0.96f), 3);
        Studio.AddSun();

        foreach (var file in models)
        {
            if (Resources.Load<SceneObject>(file.Id)?.Clone() is not { } model)
                continue;
            // Measured once on the unposed model and used for its clips too, so that the camera
            // does not shift with the movement.
            var bounds = Studio.BoundsOf(model);
            var sides = Strip(session, yaws.Length, i => Studio.Frame(camera, bounds, yaws[i]));
            sheet.Add(file.Id, sides);
            Sheet.Save(sides, Path.Combine(folder, $"{file.Id}.png"));
            // The clips are read before the model is destroyed, and it must be gone before
            // ClipStrip puts its own copy in front of the camera.
            var clips = model.GetComponent<ModelClips>()?.Clips ?? [];
            model.DestroyNow();
            foreach (var clip in clips)
            {
                var strip = ClipStrip(session, camera, file, clip, bounds);
                sheet.Add($"{file.Name}#{clip.Name}", strip, scale: 0.5f);
                Sheet.Save(strip, Path.Combine(folder, $"{file.Id}.{clip.Name}.png"));
            }
        }
        sheet.Save(Path.Combine(folder, "sheet.png"));
        return $"{models.Count} models in {folder}";
    }

    private static PixelTexture ClipStrip(
        Session session,
        Camera camera,
        ContentFile file,
        AnimationClip clip,
        Bounds bounds
    )
    {
        // A fresh copy, so that no clip inherits a pose from the one before.
        var model = Resources.Require<SceneObject>(file.Id).Clone();
        Studio.Frame(camera, bounds, yaw: -60, pitch: 10);
        // A loop ends where it began, so its length is divided by 6 and the end is left out: a
        // loop of 1.2 seconds is shown at 0, 0.2 and so on to 1.0. Any other clip is divided by 5,
        // so that its last picture shows the final pose at 1.2.
        var strip = Strip(
            session,
            Moments,
            i => clip.Pose(model, clip.Length * i / (clip.Loop ? Moments : Moments - 1))
        );
        model.DestroyNow();
        return strip;
    }

    private static PixelTexture Strip(Session session, int count, Action<int> pose)
    {
        var strip = new PixelTexture(count * Side, Side);
        for (var i = 0; i < count; i++)
        {
            pose(i);
            var picture = session.Photograph();
            // Pixels lie row by row, so a picture cannot be copied in one piece into the wider
            // strip. In a strip of three, row 1 of the last picture starts at 1 * 600 + 2 * 200 =
            // 1000.
            for (var row = 0; row < Side; row++)
                picture.Pixels.Slice(row * picture.Width, Side).CopyTo(strip.Pixels[(row * strip.Width + i * Side)..]);
        }
        return strip;
    }
}
