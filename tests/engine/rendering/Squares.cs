using Kiroa.Engine.Rendering;

namespace Kiroa.Engine.Tests.Rendering;

/// <summary>Squares two metres wide, facing the camera's way, for tests that count draws.</summary>
internal static class Squares
{
    /// <param name="mesh">Shared with another square, or else one of its own.</param>
    public static MeshRenderer At(Vector3 position, string material, Mesh? mesh = null)
    {
        if (mesh is null)
        {
            mesh = new();
            mesh.AddQuads([
                new(new(-1, -1, 0), Color.White, new(0, 0)),
                new(new(-1, 1, 0), Color.White, new(0, 1)),
                new(new(1, 1, 0), Color.White, new(1, 1)),
                new(new(1, -1, 0), Color.White, new(1, 0)),
            ]);
        }
        var owner = new SceneObject { Transform = { Position = position } };
        return owner.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterial = Material.Find(material) });
    }
}
