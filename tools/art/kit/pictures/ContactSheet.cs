/*
 * Sculpts the models in parallel and turns them into labelled shots, each a shape with the camera
 * to see it by. Write then photographs the shots in parallel, draws them one after another into a
 * grid of square cells and saves the page as a PNG. Sides gives four shots a model and Strips
 * gives FramesPerClip shots a clip, which must match the columns that Write chooses, or rows would
 * no longer line up.
 */
using SkiaSharp;

namespace Wendrel.Art.Kit;

/// <summary>Many labelled photographs of models on one page, for the artist to judge them by.</summary>
public static class ContactSheet
{
    private const int Width = 1800;
    private const int FramesPerClip = 8;

    private sealed record Shot(string Label, Shape Shape, View View);

    /// <summary>Draws one of the layouts "look" (four sides), "overview" (one picture each) and "clips" (strips).</summary>
    public static void Write(string layout, IEnumerable<(string Name, Func<Model> Sculpt)> models, string path)
    {
        Func<string, Model, IEnumerable<Shot>> shoot = layout switch
        {
            "look" => Sides,
            "clips" => Strips,
            _ => (name, model) => Sides(name, model).Take(1),
        };
        // The Sculpt functions run on several threads at once, so they must not share state that
        // changes. AsOrdered keeps the order of the models, and ToList finishes the work here
        // because the grid needs the count.
        var shots = models.AsParallel().AsOrdered().SelectMany(model => shoot(model.Name, model.Sculpt())).ToList();
        var columns = layout switch
        {
            "look" => 4,
            "clips" => FramesPerClip,
            _ => (int)MathF.Ceiling(MathF.Sqrt(shots.Count * 1.5f)),
        };
        var size = Width / columns;
        // The division rounds up, so 9 shots in 4 columns get 3 rows.
        using var page = new SKBitmap(Width, size * ((shots.Count + columns - 1) / columns));
        using var canvas = new SKCanvas(page);
        using var font = new SKFont(SKTypeface.FromStream(Typeface.Open()), 14);
        using var ink = new SKPaint();
        canvas.Clear(new SKColor(0xffcfe8e0));
        var pictures = shots.AsParallel().AsOrdered().Select(shot => Photograph.Take(shot.Shape, shot.View, size));
        foreach (var (i, picture) in pictures.ToList().Index())
        {
            var corner = new SKPoint(i % columns * size, i / columns * size);
            using (picture)
                canvas.DrawBitmap(picture, corner, SKSamplingOptions.Default);
            canvas.DrawText(shots[i].Label, corner.X + 4, corner.Y + 15, SKTextAlign.Left, font, ink);
        }
        using var file = File.Create(path);
        page.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    private static IEnumerable<Shot> Sides(string name, Model model)
    {
        var pose = model.Clips.Any(clip => clip.Name == "idle") ? model.PoseAt("idle", 0) : new Pose(model);
        var (near, far) = (pose.ToShape(), pose.ToShape(far: true));
        var size = near.Bounds.High - near.Bounds.Low;
        yield return new($"{name}  {near.Triangles.Count}", near, View.Of(near, 35, 15));
        yield return new($"{size.X:0.0} × {size.Y:0.0} × {size.Z:0.0} m", near, View.Of(near, 0, 5));
        yield return new("", near, View.Of(near, 90, 0));
        yield return new($"far  {far.Triangles.Count}", far, View.Of(far, 145, 30));
    }

    private static IEnumerable<Shot> Strips(string name, Model model) =>
        model.Clips.SelectMany(clip =>
        {
            // Samples the middle of each eighth of the clip, from 0.0625 to 0.9375, so a looping
            // clip does not show its start twice.
            var frames = Enumerable
                .Range(0, FramesPerClip)
                .Select(i => model.PoseAt(clip.Name, (i + 0.5f) / FramesPerClip).ToShape())
                .ToList();
            // One camera fits all the frames together, so movement and size can be compared along
            // the strip.
            var view = View.Of(Join(frames), 55, 8, margin: 0);
            return frames.Select((frame, i) => new Shot(i == 0 ? clip.Name : "", frame, view));
        });
}
