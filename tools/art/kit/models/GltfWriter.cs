/*
 * Turns a model into one binary glTF stream. The constructor checks the skin and fixes the list of
 * bones before anything is written. AddNodes must run first, because it fills the node dictionary
 * in which AddSkin and AddClips look up their targets. A bone's place in the list is its joint
 * number, shared by the vertex data and the skin. Positions, normals, rotations and triangle
 * winding are all mirrored to match, so a change to one must be carried through the rest.
 */
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using SharpGLTF.Memory;
using Gltf = SharpGLTF.Schema2;

namespace Wendrel.Art.Kit;

/// <summary>Writes a model as ordinary binary glTF: right-handed, so with x mirrored, and with linear colours.</summary>
public sealed class GltfWriter
{
    private const int KeysPerSecond = 30;
    private const int MostBones = 48;

    private readonly Gltf.ModelRoot file = Gltf.ModelRoot.CreateModel();
    private readonly Dictionary<string, Gltf.Node> nodes = [];
    private readonly Model model;
    private readonly List<string> bones;

    private GltfWriter(Model model)
    {
        this.model = model;
        var skinned = model.Nodes.Where(node => node.IsSkin).SelectMany(node => node.Shape!.Vertices).ToList();
        if (skinned.Any(v => v.Binding.Pulls.Length == 0))
            throw new InvalidOperationException("A part of the skin is bound to no bone.");
        var used = skinned
            .SelectMany(v => v.Binding.Pulls)
            .Select(pull => pull.Bone)
            .Distinct()
            .SelectMany(bone => Lineage(model[bone]))
            .ToHashSet();
        // Ancestors of the pulling bones count too, even if no vertex names them. Filtering the
        // model's nodes keeps parents ahead of their children.
        bones = [.. model.Nodes.Select(node => node.Name).Where(used.Contains)];
        if (bones.Count > MostBones)
            throw new InvalidOperationException($"The skin has {bones.Count} bones; the game allows {MostBones}.");
    }

    public static void Write(Model model, Stream stream)
    {
        var writer = new GltfWriter(model);
        writer.AddNodes();
        writer.AddSkin();
        writer.AddClips();
        writer.file.WriteGLB(stream);
    }

    private static IEnumerable<string> Lineage(Node? node) =>
        node is null ? [] : Lineage(node.Parent).Append(node.Name);

    /// <summary>
    /// Undoes the sRGB curve, so 0.5 becomes about 0.214. Alpha is not on that curve and passes
    /// unchanged.
    /// </summary>
    private static Vector4 Linear(Colour colour)
    {
        static float Decode(float value) =>
            Math.Clamp(value <= 0.04045f ? value / 12.92f : MathF.Pow((value + 0.055f) / 1.055f, 2.4f), 0, 1);
        return new(Decode(colour.Rgb.X), Decode(colour.Rgb.Y), Decode(colour.Rgb.Z), colour.Alpha);
    }

    private void AddNodes()
    {
        var scene = file.DefaultScene = file.UseScene(0);
        foreach (var node in model.Nodes)
        {
            var written = nodes[node.Name] = node.Parent is null
                ? scene.CreateNode(node.Name)
                : nodes[node.Parent.Name].CreateNode(node.Name);
            // Nodes rest without turn or scale, which is why Stance.Rest can stand for this
            // transform when clips are written.
            written.LocalTransform = new(Vector3.One, Quaternion.Identity, Mirror(node.Offset));
            // Joints, and parts whose shape has no triangles, stay as bare nodes that can still be
            // parents or be animated.
            if (node.Shape is not { Triangles.Count: > 0 } shape)
                continue;
            written.Mesh = file.CreateMesh(node.Name);
            foreach (var group in shape.Triangles.GroupBy(triangle => triangle.Material))
                AddPrimitive(written.Mesh.CreatePrimitive(), shape.Only(group).Welded().At(-node.Pivot), node.IsSkin);
        }
    }

    private void AddPrimitive(Gltf.MeshPrimitive primitive, Shape shape, bool isSkin)
    {
        void Attribute<T>(
            string name,
            Gltf.DimensionType size,
            Func<Vertex, T> read,
            Gltf.EncodingType encoding = Gltf.EncodingType.FLOAT
        )
            where T : struct
        {
            var accessor = file.CreateAccessor();
            var view = View(shape.Vertices.Select(read), Gltf.BufferMode.ARRAY_BUFFER);
            accessor.SetVertexData(view, 0, shape.Vertices.Count, new AttributeFormat(size, encoding));
            primitive.SetVertexAccessor(name, accessor);
        }

        Attribute("POSITION", Gltf.DimensionType.VEC3, v => Mirror(v.Position));
        Attribute("NORMAL", Gltf.DimensionType.VEC3, v => Mirror(Unit(v.Normal)));
        Attribute("COLOR_0", Gltf.DimensionType.VEC4, v => Linear(v.ShadedColour));
        if (isSkin)
        {
            Attribute("JOINTS_0", Gltf.DimensionType.VEC4, BoneBytes, Gltf.EncodingType.UNSIGNED_BYTE);
            Attribute("WEIGHTS_0", Gltf.DimensionType.VEC4, Weights);
        }

        var indices = file.CreateAccessor();
        // Mirroring one axis turns triangles inside out, so two corners swap to keep the front
        // sides outward.
        var corners = View(
            shape.Triangles.SelectMany(t => new[] { t.A, t.C, t.B }),
            Gltf.BufferMode.ELEMENT_ARRAY_BUFFER
        );
        indices.SetIndexData(corners, 0, shape.Triangles.Count * 3, Gltf.IndexEncodingType.UNSIGNED_INT);
        primitive.SetIndexAccessor(indices);
        // The caller groups triangles by material, so the first one speaks for all, and a group
        // has at least one.
        primitive.Material = UseMaterial(shape.Triangles[0].Material);
    }

    /// <summary>
    /// Packs up to four joint numbers into one int, the first pull in the lowest byte. Bones 3 and
    /// 5 give 3 + (5 &lt;&lt; 8) = 1283, stored on a little-endian machine as the bytes 3, 5, 0, 0.
    /// MostBones keeps each number below 128, so the fourth byte cannot reach the sign bit.
    /// </summary>
    private int BoneBytes(Vertex v) => v.Binding.Pulls.Select((pull, i) => bones.IndexOf(pull.Bone) << 8 * i).Sum();

    /// <summary>
    /// Vector4 reads the first four values and needs at least that many. The constructor guarantees
    /// one pull, and the three zeros fill up the rest.
    /// </summary>
    private static Vector4 Weights(Vertex v) => new([.. v.Binding.Pulls.Select(pull => pull.Weight), 0, 0, 0]);

    private Gltf.BufferView View<T>(IEnumerable<T> values, Gltf.BufferMode mode)
        where T : struct =>
        file.UseBufferView(MemoryMarshal.AsBytes(values.ToArray().AsSpan()).ToArray(), target: mode);

    private Gltf.Material UseMaterial(Material material)
    {
        var name = material.ToString().ToLowerInvariant();
        var written = file.LogicalMaterials.FirstOrDefault(known => known.Name == name) ?? file.CreateMaterial(name);
        written.DoubleSided = material == Material.Foliage;
        return written;
    }

    private void AddSkin()
    {
        if (bones.Count == 0)
            return;
        var skin = file.CreateSkin();
        // At rest a bone is only shifted, so its inverse bind matrix is a shift by minus its
        // mirrored pivot. The order must stay that of the bones list, since BoneBytes numbers
        // joints by it.
        skin.BindJoints([
            .. bones.Select(bone => (nodes[bone], Matrix4x4.CreateTranslation(-Mirror(model[bone].Pivot)))),
        ]);
        foreach (var node in model.Nodes.Where(node => node.IsSkin))
            nodes[node.Name].Skin = skin;
    }

    private void AddClips()
    {
        // The list is built at once so that each clip adds its animation to the file a single
        // time, however often the takes are read below.
        var takes = model.Clips.Select(clip => (Animation: AddAnimation(clip), Frames: Sample(clip))).ToList();
        foreach (var node in model.Nodes)
        {
            // What one clip moves, all clips key, so that none inherits a pose from the one before it.
            void Channel<T>(Func<Stance, T> read, Action<Gltf.Animation, Dictionary<float, T>> write)
                where T : struct
            {
                // Times are the keys and must differ, so a clip of zero seconds throws here.
                var tracks = takes.ConvertAll(take =>
                    take.Frames.ToDictionary(frame => frame.Time, frame => read(frame.Pose[node.Name]))
                );
                // A channel is left out only if the node keeps its rest value in every frame of
                // every clip.
                if (tracks.All(track => track.Values.All(value => value.Equals(read(Stance.Rest)))))
                    return;
                // A track that holds one value throughout shrinks to its first and last key, which
                // still span the whole clip.
                foreach (var (take, track) in takes.Zip(tracks))
                    write(
                        take.Animation,
                        track.Values.Distinct().Count() > 1 ? track : new([track.First(), track.Last()])
                    );
            }

            var target = nodes[node.Name];
            Channel(
                stance => Mirror(node.Offset + stance.Shift),
                (clip, keys) => clip.CreateTranslationChannel(target, keys)
            );
            Channel(stance => Mirrored(stance.Rotation), (clip, keys) => clip.CreateRotationChannel(target, keys));
            Channel(stance => stance.Scale, (clip, keys) => clip.CreateScaleChannel(target, keys));
        }
    }

    /// <summary>
    /// Mirroring x keeps turns about x and reverses those about y and z.
    /// </summary>
    private static Quaternion Mirrored(Quaternion q) => Quaternion.Normalize(new(q.X, -q.Y, -q.Z, q.W));

    private List<(float Time, Pose Pose)> Sample(Clip clip)
    {
        // Short clips still get 8 steps: 0.1 seconds would round to 3. Two seconds give 60 steps
        // and 61 keys, as both ends are sampled.
        var steps = Math.Max(8, (int)MathF.Round(clip.Seconds * KeysPerSecond));
        return
        [
            .. Enumerable
                .Range(0, steps + 1)
                .Select(i => (clip.Seconds * i / steps, model.PoseAt(clip.Name, (float)i / steps))),
        ];
    }

    /// <summary>
    /// Event times become seconds, so 0.5 in a clip of two seconds is written as 1. The loop flag
    /// and the events travel in the animation's extras.
    /// </summary>
    private Gltf.Animation AddAnimation(Clip clip)
    {
        var animation = file.CreateAnimation(clip.Name);
        var events = new JsonArray();
        foreach (var (time, name, text) in clip.Events)
        {
            var entry = new JsonObject { ["time"] = time * clip.Seconds, ["name"] = name };
            if (text is not null)
                entry["text"] = text;
            events.Add(entry);
        }
        animation.Extras = new JsonObject { ["loop"] = clip.Loops, ["events"] = events };
        return animation;
    }
}
