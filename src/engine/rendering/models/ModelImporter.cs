using Kiroa.Engine.Animation;
using SharpGLTF.Validation;
using Gltf = SharpGLTF.Schema2;

namespace Kiroa.Engine.Rendering;

/// <summary>
/// Imports a binary glTF file as a template, with each mesh and clip as a part of the file. Sibling nodes <c>X.near</c> and
/// <c>X.far</c> become one object <c>X</c> with a far mesh. A primitive is drawn with the material of its material's name.
/// </summary>
internal sealed class ModelImporter : Importer
{
    private const string Near = ".near";
    private const string Far = ".far";

    public override string Extension => ".glb";

    public override IEnumerable<Type> Gives(ContentFile file) =>
        [typeof(SceneObject), typeof(Mesh), typeof(AnimationClip), typeof(Avatar)];

    public override void Import(ContentFile file)
    {
        using var stream = File.OpenRead(file.FullPath);
        var model = Gltf.ModelRoot.ReadGLB(stream, new() { Validation = ValidationMode.Skip });
        var root = SceneObject.CreateTemplate(file.Name);
        Dictionary<Gltf.Node, Transform> objects = [];
        foreach (var node in (model.DefaultScene ?? model.LogicalScenes[0]).VisualChildren)
            AddNode(node, root.Transform, objects);
        foreach (var (node, transform) in objects)
            if (node.Mesh is not null)
                AddRenderer(file, node, transform.SceneObject, objects);
        GltfClips.Import(file, model, root, objects);
        file.Add(root);
        if (file.Items.FirstOrDefault(entry => entry.Item is Mesh).Item is { } first)
            file.Add(first);
    }

    private static void AddNode(Gltf.Node node, Transform parent, Dictionary<Gltf.Node, Transform> objects)
    {
        if (Twin(node, Far, Near) is not null)
            return;
        var name = Twin(node, Near, Far) is null ? node.Name ?? $"Node {node.LogicalIndex}" : node.Name[..^Near.Length];
        if (
            name != node.Name
            && name == parent.Name
            && node is { LocalMatrix.IsIdentity: true, VisualParent.Mesh: null }
        )
            objects[node] = parent;
        else
        {
            var placement = node.LocalTransform.GetDecomposed();
            objects[node] = SceneObject.CreateTemplate(name, parent).Transform;
            objects[node]
                .SetLocalPlacement(placement.Translation.Mirrored, placement.Rotation.Mirrored, placement.Scale);
        }
        foreach (var child in node.VisualChildren)
            AddNode(child, objects[node], objects);
    }

    /// <summary>The sibling whose name has the other ending, when this node's has the one.</summary>
    private static Gltf.Node? Twin(Gltf.Node node, string ending, string otherEnding)
    {
        if (node.Mesh is null || node.Name?.EndsWith(ending, StringComparison.Ordinal) != true)
            return null;
        var name = node.Name[..^ending.Length] + otherEnding;
        return node.LogicalParent.LogicalNodes.FirstOrDefault(other =>
            other.Name == name && other.Mesh is not null && other.VisualParent == node.VisualParent
        );
    }

    private static void AddRenderer(
        ContentFile file,
        Gltf.Node node,
        SceneObject owner,
        Dictionary<Gltf.Node, Transform> objects
    )
    {
        List<string> materials = [];
        var renderer = node.Skin is { } skin
            ? new SkinnedMeshRenderer { Bones = [.. skin.Joints.Select(joint => objects[joint])] }
            : new MeshRenderer();
        file.Add(owner.Name, renderer.Mesh = GltfMeshes.Read(node, materials));
        if (Twin(node, Near, Far) is { } far)
            file.Add(far.Name, renderer.FarMesh = GltfMeshes.Read(far, materials));
        renderer.SharedMaterials = [.. materials.Select(Material.Find)];
        owner.AddComponent(renderer);

        // A world without any materials, such as a test's, draws nothing and needs none.
        if (materials.Find(name => Material.Find(name) is null) is { } missing && Material.Find("clay") is not null)
            file.Report($"there is no material \"{missing}\"");
    }
}
