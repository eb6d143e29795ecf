/*
 * Takes a model all the way from sculpting through a GLB file into the game's own mesh, to prove
 * that writer and importer agree on axes, winding and colour.
 */
using Kiroa.Engine;
using Kiroa.Testing;
using Wendrel.Art.Kit;
using static Wendrel.Art.Kit.Sketching;
using static Wendrel.Art.Kit.Solids;
using Mesh = Kiroa.Engine.Rendering.Mesh;

namespace Wendrel.Art.Tests;

public sealed class ExportTests() : TestWorld(shippedContent: true)
{
    [Fact]
    public void A_model_arrives_in_the_game_as_it_was_sculpted_with_its_faces_outwards()
    {
        using var file = new MemoryStream();
        GltfWriter.Write(
            Taper(default, 0.15f, V(0, 1, 0), 0.1f, 0xb9783f) + Rod(V(0, 0.5f, 0), V(2, 0.5f, 0), 0.065f, 0xe0aa6a),
            file
        );
        Write("post-and-rail.glb", file.ToArray());

        var fence = Resources.Require<Mesh>("post-and-rail");

        // Only the rail reaches x = 2, the post being 0.15 thick at most. The writer mirrors x, so
        // an importer that failed to mirror it back would leave the rail on the negative side.
        Assert.InRange(fence.Bounds.Max.X, 1.9f, 2.2f);
        foreach (var corners in fence.Indices.ToArray().Chunk(3))
        {
            var (a, b, c) = (fence.Vertices[corners[0]], fence.Vertices[corners[1]], fence.Vertices[corners[2]]);
            var face = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
            // The winding must agree with the normals; zero is let through for triangles without
            // area.
            Assert.True(Vector3.Dot(face, a.Normal + b.Normal + c.Normal) >= 0);
        }
        Assert.Contains(new(0xe0, 0xaa, 0x6a), fence.Vertices.ToArray().Select(vertex => vertex.Color));
    }
}
