namespace Wendrel.Playtest;

using Camera = Kiroa.Engine.Rendering.Camera;

/// <summary>A camera, and a lawn in the sun, for looking at one thing by itself.</summary>
internal static class Studio
{
    public static Camera AddCamera(float fieldOfView)
    {
        var owner = new SceneObject("Studio camera") { Tag = Camera.MainTag };
        return owner.AddComponent(
            new Camera
            {
                FieldOfView = fieldOfView,
                Near = 0.1f,
                Far = 1000,
            }
        );
    }

    /// <summary>Lays a lawn just below a subject, and lights the subject's front without any haze.</summary>
    public static void AddSet(Bounds subject)
    {
        var (reach, level) = (MathF.Max(subject.Size.Length() * 20, 50), MathF.Min(subject.Min.Y, 0) - 0.01f);
        Vertex Corner(int x, int z) => new(new(x * reach, level, z * reach), new(140, 200, 96), Normal: Vector3.Up);
        var lawn = new Mesh();
        lawn.AddQuads([Corner(-1, -1), Corner(-1, 1), Corner(1, 1), Corner(1, -1)]);
        new SceneObject("Lawn").AddComponent(new MeshRenderer { Mesh = lawn, SharedMaterial = Material.Find("clay") });
        AddSun();
    }

    public static void AddSun()
    {
        var sun = new SceneObject("Sun");
        sun.Transform.EulerAngles = new(48, 190, 0);
        sun.AddComponent<Light>();
        sun.AddComponent(new SceneLook { Haze = 0 });
    }

    public static Bounds BoundsOf(SceneObject subject) =>
        subject
            .GetComponentsInChildren<MeshRenderer>()
            .Where(renderer => renderer.Mesh is not null)
            .Select(renderer => renderer.Mesh!.Bounds.Transformed(renderer.Transform.LocalToWorld))
            .DefaultIfEmpty(new(Vector3.Up, new(3)))
            .Aggregate((all, next) => all.Including(next));

    /// <summary>Has the subject fill the view. At a yaw of 0 the camera faces the subject's front.</summary>
    public static void Frame(Camera camera, Bounds subject, float yaw, float pitch = 18)
    {
        var distance = subject.Extents.Length() / MathF.Sin(camera.FieldOfView / 2 * Scalar.DegreesToRadians);
        var turn = Quaternion.Euler(pitch, 180 + yaw, 0);
        camera.Transform.SetPositionAndRotation(subject.Center + turn * Vector3.Back * distance, turn);
    }
}
