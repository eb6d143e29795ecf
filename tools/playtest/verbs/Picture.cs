/*
 * Draws a scene, a template, or a template put in a scene, and saves the picture to a file. Setup
 * takes the size from the options before the session runs; Run then loads what was named, fills in
 * a set or a camera if needed, steps the session and photographs it. ParsePoint has already turned
 * the camera options into points, and Aim applies them late in the frame.
 */
using System.CommandLine.Parsing;
using System.Globalization;

namespace Wendrel.Playtest;

using Camera = Kiroa.Engine.Rendering.Camera;

/// <summary>Draws one scene or template, for whoever is working on it.</summary>
internal sealed class Picture : Verb
{
    private readonly Option<string?> scene;
    private readonly Option<string?> template;
    private readonly Option<string> output;
    private readonly Option<int> frames;
    /// <summary>
    /// Nullable, so that an omitted --camera can be told from the point 0,0,0.
    /// </summary>
    private readonly Option<Vector3?> from;
    private readonly Option<Vector3?> towards;
    private readonly Option<float?> fieldOfView;
    private readonly Option<int?> quality;
    private readonly Option<(int, int)> size;

    public Picture()
        : base(
            "picture",
            "Draws a scene, or a template or model on a lawn. With both, the template is put in the scene."
        )
    {
        scene = AddOption<string?>("--scene", "A scene's name.", null);
        template = AddOption<string?>("--template", "A template or model, such as models/tent.", null);
        output = AddOption(new Option<string>("--out") { Description = "The PNG file to write.", Required = true });
        frames = AddOption("--frames", "How many frames to run first.", 2);
        from = AddOption(new Option<Vector3?>("--camera") { HelpName = "x,y,z", CustomParser = ParsePoint });
        towards = AddOption(new Option<Vector3?>("--look") { HelpName = "x,y,z", CustomParser = ParsePoint });
        fieldOfView = AddOption<float?>("--fov", "The field of view in degrees.", null);
        quality = AddOption<int?>("--quality", "A quality level from 0 to 5.", null);
        size = AddOption(new SizeOption());
    }

    protected override SessionOptions Setup(ParseResult given) => new() { Size = given.GetValue(size) };

    protected override string Run(Session session, ParseResult given)
    {
        if (given.GetValue(scene) is { } name)
            Scenes.Load(name);
        else if (given.GetValue(template) is null)
            throw new PlaytestFailure("name a --scene or a --template");
        var subject = given.GetValue(template) is { } path ? Resources.Require<SceneObject>(path).Clone() : null;
        var bounds = subject is null ? default : Studio.BoundsOf(subject);
        // Only a template on its own gets the set; a scene that was named is left as it is, even
        // if it has no SceneLook.
        if (Scenes.Find<SceneLook>() is null && given.GetValue(scene) is null)
            Studio.AddSet(bounds);
        if (Camera.Main is null)
            Studio.Frame(Studio.AddCamera(given.GetValue(from) is null ? 30 : 50), bounds, yaw: -35);

        // The frames before the picture run faster with nothing in view.
        var camera = Camera.Main!;
        // The mask must be put back before Photograph, or the picture would show nothing. With the
        // default of 2 frames, Step gets 1 here.
        var mask = camera.CullingMask;
        camera.CullingMask = LayerMask.Nothing;
        session.Step(given.GetValue(frames) - 1);
        camera.CullingMask = mask;

        // After the late frame, so that no camera controller has the last word.
        session.World.Schedule(FramePhase.LateTweens, () => Aim(Camera.Main!, given, bounds.Center));
        session.ForceQuality(given.GetValue(quality));
        Sheet.Save(session.Photograph(), given.GetRequiredValue(output));
        return $"{given.GetValue(output)}, {Graphics.LastFrame.Triangles} triangles, {Graphics.LastFrame.DrawCalls} draw calls";
    }

    private static Vector3? ParsePoint(ArgumentResult given)
    {
        // Text that is no number becomes NaN, so the one IsFinite test below refuses it along with
        // infinities: "0,2,x" fails there, and "0,2" fails on its length. The invariant culture
        // keeps the dot as decimal sign on every machine, as the comma separates the numbers.
        var numbers = given
            .Tokens[0]
            .Value.Split(',')
            .Select(text => float.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : float.NaN)
            .ToArray();
        if (numbers.Length == 3 && numbers.All(float.IsFinite))
            return new(numbers);
        // The error is what rejects the text; null alone would look like an option left out.
        given.AddError($"\"{given.Tokens[0].Value}\" is not a point such as 0,2,-8.");
        return null;
    }

    private void Aim(Camera camera, ParseResult given, Vector3 subject)
    {
        camera.FieldOfView = given.GetValue(fieldOfView) ?? camera.FieldOfView;
        camera.Transform.Position = given.GetValue(from) ?? camera.Transform.Position;
        // The position is set first because LookAt turns the camera from where it stands. With
        // --camera alone it faces the subject's centre, with --look alone it turns on the spot,
        // and with neither it keeps its rotation.
        if (given.GetValue(from) is not null || given.GetValue(towards) is not null)
            camera.Transform.LookAt(given.GetValue(towards) ?? subject);
    }
}
