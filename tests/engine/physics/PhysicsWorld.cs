using Kiroa.Engine.Physics;

namespace Kiroa.Engine.Tests.Physics;

/// <summary>A test world with short ways of setting things down and of comparing what became of them.</summary>
public abstract class PhysicsWorld : TestWorld
{
    protected T Put<T>(Vector3 position, string yaml)
        where T : Component => Load<SceneObject>(yaml).Clone(null, position).GetComponent<T>()!;

    protected Collider PutFloor(string more = "") =>
        Put<Collider>(new(0, -0.5f, 0), $"BoxCollider: {{ size: [100, 1, 100], {more} }}");

    protected static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, but it is {actual}.");

    protected static void Near(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Near(expected.WithZ(0), actual.WithZ(0), tolerance);
}
