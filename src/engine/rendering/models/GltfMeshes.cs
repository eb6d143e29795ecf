/*
 * Builds one Mesh from all primitives of a glTF node. Read checks the number of bones, takes the
 * weights of all primitives in one go, and then appends each primitive's vertices and triangles in
 * that same order, so that weight i belongs to vertex i of the finished mesh. Positions, normals
 * and bind poses are all mirrored in x, and the triangles are turned around to match. Vertex
 * colours go from linear to sRGB through a table that is computed once.
 */
using System.Runtime.InteropServices;
using Gltf = SharpGLTF.Schema2;

namespace Kiroa.Engine.Rendering;

/// <summary>Reads a glTF node's mesh into the engine's handedness and colours.</summary>
internal static class GltfMeshes
{
    private const int ShadeCount = 4096;

    /// <summary>
    /// Entry i is the sRGB byte for the linear value i / 4095, so that colouring a vertex costs
    /// lookups instead of powers.
    /// </summary>
    private static readonly byte[] toSrgb = [.. Enumerable.Range(0, ShadeCount).Select(Encode)];

    /// <param name="materials">The names of the materials so far, which the mesh's parts index and add to.</param>
    public static Mesh Read(Gltf.Node node, List<string> materials)
    {
        var boneCount = node.Skin?.JointsCount ?? 0;
        if (boneCount > SkinnedMeshRenderer.MostBones)
            throw new InvalidDataException($"a skin has more than {SkinnedMeshRenderer.MostBones} bones");
        var mesh = new Mesh
        {
            BindPoses =
            [
                .. Enumerable.Range(0, boneCount).Select(bone => node.Skin!.GetJoint(bone).InverseBindMatrix.Mirrored),
            ],
            Weights = boneCount == 0 ? [] : [.. node.Mesh.Primitives.SelectMany(part => Weights(part, boneCount))],
        };
        // A primitive without an index accessor counts as no indices here; the list then grows
        // while it is filled.
        mesh.Reserve(
            node.Mesh.Primitives.Sum(part => part.GetVertexAccessor("POSITION").Count),
            node.Mesh.Primitives.Sum(part => part.IndexAccessor?.Count ?? 0)
        );
        foreach (var primitive in node.Mesh.Primitives)
        {
            var material = primitive.Material?.Name ?? "clay";
            if (!materials.Contains(material))
                materials.Add(material);
            List<int> indices = new(primitive.IndexAccessor?.Count ?? 0);
            // Mirroring x reverses the winding, so the last two corners are swapped to keep the
            // front in front.
            foreach (var (a, b, c) in primitive.GetTriangleIndices())
                indices.AddRange(a, c, b);
            // These indices count from the primitive's own first vertex, and Add shifts them.
            // Neighbouring primitives of the same material end up in one part.
            mesh.Add(Vertices(primitive), CollectionsMarshal.AsSpan(indices), materials.IndexOf(material));
        }
        return mesh;
    }

    private static Vertex[] Vertices(Gltf.MeshPrimitive primitive)
    {
        var positions = primitive.GetVertexAccessor("POSITION").AsVector3Array();
        var normals = primitive.GetVertexAccessor("NORMAL")?.AsVector3Array();
        var colors = primitive.GetVertexAccessor("COLOR_0")?.AsColorArray();
        var uvs = primitive.GetVertexAccessor("TEXCOORD_0")?.AsVector2Array();
        var vertices = new Vertex[positions.Count];
        // Without colours a vertex is white, and without normals it faces up. V is turned over:
        // 0.25 becomes 0.75.
        for (var i = 0; i < vertices.Length; i++)
            vertices[i] = new(
                positions[i].Mirrored,
                colors is null ? new(255, 255, 255) : Srgb(colors[i]),
                uvs is null ? default : new(uvs[i].X, 1 - uvs[i].Y),
                normals?[i].Mirrored ?? Vector3.Up
            );
        return vertices;
    }

    private static BoneWeights[] Weights(Gltf.MeshPrimitive primitive, int boneCount)
    {
        var joints = primitive.GetVertexAccessor("JOINTS_0").AsVector4Array();
        var strengths = primitive.GetVertexAccessor("WEIGHTS_0").AsVector4Array();
        var weights = new BoneWeights[joints.Count];
        for (var i = 0; i < weights.Length; i++)
        {
            // All four bones are checked, even those with no weight. Read allows at most 48, so
            // each index fits its byte: bones 3, 1, 0, 0 pack to 0x0103.
            var bones = joints[i];
            if (Vector4.GreaterThanOrEqualAny(bones, new(boneCount)))
                throw new InvalidDataException("a vertex follows a bone that is not there");
            weights[i] = new(
                (uint)bones.X | (uint)bones.Y << 8 | (uint)bones.Z << 16 | (uint)bones.W << 24,
                strengths[i]
            );
        }
        return weights;
    }

    private static Color32 Srgb(Vector4 linear)
    {
        // Clamping keeps the table index within 0 to 4095. Adding a half rounds: 0.5 gives 2048.
        // Alpha skips the table and stays linear.
        linear = Vector4.Clamp(linear, Vector4.Zero, Vector4.One);
        var shades = linear * (ShadeCount - 1) + new Vector4(0.5f);
        return new(toSrgb[(int)shades.X], toSrgb[(int)shades.Y], toSrgb[(int)shades.Z], (byte)(linear.W * 255 + 0.5f));
    }

    private static byte Encode(int shade)
    {
        var linear = shade / (ShadeCount - 1f);
        // Shades up to 12 lie on the straight piece of the curve, and from 13 on the power
        // applies. Shade 12 gives 10.
        return (byte)(
            255 * (linear <= 0.0031308f ? linear * 12.92f : 1.055f * MathF.Pow(linear, 1 / 2.4f) - 0.055f) + 0.5f
        );
    }
}
