using Kiroa.Engine.Physics;

namespace Kiroa.Engine.Tests.Physics;

/// <summary>A test world with short ways of setting things down.</summary>
public abstract class PhysicsWorld : TestWorld
{
    protected T Put<T>(Vector3 position, string yaml)
        where T : Component => Load<SceneObject>(yaml).Clone(null, position).GetComponent<T>()!;

    protected Collider PutFloor(string more = "") =>
        Put<Collider>(new(0, -0.5f, 0), $"BoxCollider: {{ size: [100, 1, 100], {more} }}");
}
