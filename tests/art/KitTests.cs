/*
 * Tests the modelling kit against geometry that can be worked out by hand. A table pairs solids
 * with their exact volumes, and one theory runs the same checks on each. Two further tests cover
 * painting a band across a shape, and writing an animated model to GLB and reading it back with
 * another library.
 */
using SharpGLTF.Schema2;
using Wendrel.Art.Kit;
using static Wendrel.Art.Kit.Lumps;
using static Wendrel.Art.Kit.Sketching;
using static Wendrel.Art.Kit.Solids;

namespace Wendrel.Art.Tests;

public sealed class KitTests
{
    private const int Red = 0xff0000,
        Grey = 0x808080;
    private const float BallVolume = 4 * MathF.PI / 3;

    /// <summary>
    /// Sizes are chosen for easy formulas. A box of side 2 rounded by 1 is a ball; a taper or limb
    /// of equal radii over length 2 is a ball plus a cylinder of 2 pi; the cone is pi * 3 / 3; the
    /// ring is 2 * pi squared * 2 * 0.25; the extruded L has area 3 and depth 2.
    /// </summary>
    private static readonly Dictionary<string, (Shape Shape, float Volume)> Solids = new()
    {
        ["ball"] = (Ball(V(1, 2, 3), 1, Red, 48), BallVolume),
        ["mirrored box"] = (Box(V(1, 2, 3), V(1, 2, 3), Red).Mirrored(), 6),
        ["rounded box"] = (Box(V(1, 2, 3), V(2, 2, 2), Red, 1, 12), BallVolume),
        ["taper"] = (Taper(V(1, 0, 0), 1, V(1, -2, 0), 1, Red, 48), BallVolume + 2 * MathF.PI),
        ["cone"] = (Cone(V(1, 1, 1), 1, V(4, 1, 1), 0, Red, 48), MathF.PI),
        ["ring"] = (Ring(V(0, 1, 0), V(1, 1, 0), 2, 0.5f, Red, 48, 48), MathF.PI * MathF.PI),
        ["clockwise concave extrusion"] = (Extrusion([(0, 0), (0, 2), (1, 2), (1, 1), (2, 1), (2, 0)], 2, Red), 6),
        ["clay"] = (new Clay(Limb(V(1, 0, 0), 1, V(1, 2, 0), 1, Red)).Skin(1500), BallVolume + 2 * MathF.PI),
    };

    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    [Theory]
    [MemberData(nameof(SolidNames))]
    public void A_solid_is_closed_faces_outwards_and_has_its_volume(string name)
    {
        var (shape, volume) = Solids[name];

        // Adds up signed tetrahedra from the origin to each face. Face is twice the triangle's
        // area long, hence the 6, and inward faces would turn the sum negative.
        var enclosed = shape.Triangles.Sum(t => Vector3.Dot(shape.Vertices[t.A].Position, shape.Face(t))) / 6;

        // Flat facets cut inside a curved surface, so more may be missing than left over.
        Assert.InRange(enclosed, volume * 0.98f, volume * 1.01f);
        // The area vectors of a closed surface cancel out; a hole leaves a remainder.
        Assert.True(shape.Triangles.Select(shape.Face).Aggregate(Vector3.Add).Length() < 1e-3f);
        Assert.All(shape.Triangles, t => Assert.True(Vector3.Dot(shape.Face(t), shape.Vertices[t.A].Normal) > 0));
    }

    [Fact]
    public void A_band_narrower_than_any_triangle_is_painted_exactly()
    {
        var box = Box(default, V(1, 2, 1), Grey).Banded(Red, v => v.Y, 0.2f, 0.3f);

        var red = box.Triangles.Where(t => box.Vertices[t.A].Colour == Red);

        // The band is 0.1 high and runs round a perimeter of 4, so its area is 0.4.
        Assert.Equal(0.4f, red.Sum(t => box.Face(t).Length() / 2), 0.02f);
    }

    [Fact]
    public void A_written_model_is_mirrored_into_right_handed_axes_with_linear_colours_and_its_events()
    {
        var model = new Model()
            .Joint("Root")
            .Joint("Arm", V(1, 0, 0), "Root")
            .Joint("Tip", V(1, 0, 2), "Arm")
            .Skin(Box(V(1, 0, 1), Vector3.One, Grey).On("Arm"))
            .Loop("swing", 2, (pose, t) => pose.Turn("Arm", yaw: 90 * t), new ClipEvent(0.25f, "Footstep", "left"));
        using var stream = new MemoryStream();

        GltfWriter.Write(model, stream);

        var file = ModelRoot.ParseGLB(stream.ToArray());
        var (clip, primitive) = (file.LogicalAnimations.Single(), file.LogicalMeshes.Single().Primitives.Single());
        var tip = file.LogicalNodes.Single(node => node.Name == "Tip").GetWorldMatrix(clip, 2).Translation;
        // At two seconds the arm has turned by 90 degrees, swinging the tip from (1, 0, 2) to (3,
        // 0, 0), and mirroring negates x.
        Assert.True(Vector3.Distance(V(-3, 0, 0), tip) < 1e-4f);
        var (points, (a, b, c)) = (
            primitive.GetVertexAccessor("POSITION").AsVector3Array(),
            primitive.GetTriangleIndices().First()
        );
        // Mirroring alone would turn faces inside out, so the first triangle must still face away
        // from the box's mirrored centre.
        Assert.True(
            Vector3.Dot(Vector3.Cross(points[b] - points[a], points[c] - points[a]), points[a] - V(-1, 0, 1)) > 0
        );
        // Grey 0x80 is 0.502 in sRGB, which is 0.216 in linear light.
        Assert.Equal(0.216f, primitive.GetVertexAccessor("COLOR_0").AsVector4Array()[0].X, 0.001f);
        // The event's 0.25 is a fraction of the clip, written as 0.5 seconds of its two.
        Assert.Equal(
            """{"loop":true,"events":[{"time":0.5,"name":"Footstep","text":"left"}]}""",
            clip.Extras.ToJsonString()
        );
    }
}
