using System.Runtime.InteropServices;

namespace Kiroa.Engine.Rendering;

/// <summary>
/// What one pass draws. Sorting brings repeats together, and each run of them becomes one instanced draw. Solid runs
/// are then drawn from near to far, so that the depth test spares the pixels behind them their shading.
/// </summary>
internal sealed class DrawQueue
{
    private static readonly PerWorld<int> sortKeys = new();

    private readonly List<DrawItem> items = [];
    private readonly List<ulong> keys = [];

    /// <summary>For each item, the bits of its distance ahead, which sort as the distance does.</summary>
    private readonly List<uint> distances = [];
    private readonly List<int> order = [];

    /// <summary>For each item, whether it is in a picture that is kept from earlier frames, and so not drawn again.</summary>
    private readonly List<bool> kept = [];
    private readonly List<Instance> run = [];
    private View view;
    private View eye;
    private (Shader? Shader, string Tag) replacement;
    private int next;
    private bool isSorted;

    public ref readonly View View => ref view;

    /// <summary>What has been added, in the order of adding.</summary>
    public ReadOnlySpan<DrawItem> Items => CollectionsMarshal.AsSpan(items);

    /// <summary>A number that sorts the draws of one mesh or material together.</summary>
    public static int NextSortKey() => sortKeys.Value++ % 0xffff + 1;

    /// <summary>Starts a pass for a camera, from its own view or from the sun's.</summary>
    public void Begin(Camera camera, in View from)
    {
        (view, eye) = (from, View.Of(camera));
        Rewind(camera.ReplacementShader, camera.ReplacementTag);
        items.Clear();
        keys.Clear();
        distances.Clear();
        order.Clear();
        kept.Clear();
        isSorted = false;
    }

    /// <summary>Starts drawing over. With a replacement, only what shares its value of the tag is drawn, and with it.</summary>
    public void Rewind(Shader? shader, string tag) => (replacement, next) = ((shader, tag), 0);

    /// <summary>As the camera sees it even in the sun's pass, so that a mesh and its shadow have the same shape.</summary>
    public float ApparentSize(in Bounds bounds) => eye.ApparentSize(bounds) * Quality.DetailBias;

    /// <summary>Adds a mesh of one part whose vertices are in the world already.</summary>
    public void Add(Mesh mesh, Material material)
    {
        if (mesh.Parts is [var part, ..])
            Add(new(mesh, part, material, Instance.AsItIs), Vector3.Zero);
    }

    public void Add(in DrawItem item, Vector3 center, int sortingOrder = 0)
    {
        if (item.Material.Shader is not { } shader || item.Part.Count == 0)
            return;
        var queue = item.Queue;
        // The bits of a positive float sort as the float does.
        ulong depth = BitConverter.SingleToUInt32Bits(MathF.Max(view.WorldToView.TransformPoint(center).Z, 0));
        var within =
            queue > Shader.SkyQueue
                ? Rank(sortingOrder, depth)
                : (ulong)item.Material.SortKey << 35
                    | (ulong)item.Mesh.SortKey << 19
                    | (ulong)(item.Part.Material & 7) << 16
                    | (item.Instance.Placement.IsMirrored ? 1ul << 15 : 0)
                    | depth >> 16 & 0x7fff;
        keys.Add((ulong)queue << 51 | within);
        distances.Add((uint)depth);
        order.Add(items.Count);
        items.Add(item);
        kept.Add(false);
        isSorted = false;
    }

    /// <summary>Leaves an item out of the drawing that follows, or puts it back.</summary>
    public void SetKept(int item, bool isKept) => kept[item] = isKept;

    /// <summary>Draws what is left, up to the transparent things of a sorting order.</summary>
    public void Draw(Painter painter, ShaderVariant variant, int? lastOrder = null) =>
        DrawUpTo(
            painter,
            variant,
            lastOrder is { } last ? (ulong)Shader.TransparentQueue << 51 | Rank(last, 0) : ulong.MaxValue
        );

    /// <summary>Draws what is left of the queues below one.</summary>
    public void DrawBelow(Painter painter, ShaderVariant variant, int queue) =>
        DrawUpTo(painter, variant, ((ulong)queue << 51) - 1);

    /// <summary>Draws, in their order, only the items that are kept; they all lie below the sky.</summary>
    public void DrawKept(Painter painter, ShaderVariant variant) =>
        DrawRuns(painter, variant, 0, order.Count, drawsKept: true);

    private void DrawUpTo(Painter painter, ShaderVariant variant, ulong lastKey)
    {
        if (!isSorted)
            Sort();
        var end = next;
        while (end < order.Count && keys[end] <= lastKey)
            end++;
        DrawRuns(painter, variant, next, end, drawsKept: false);
        next = end;
    }

    private void DrawRuns(Painter painter, ShaderVariant variant, int from, int to, bool drawsKept)
    {
        if (!isSorted)
            Sort();
        var all = CollectionsMarshal.AsSpan(items);
        view.Publish();
        for (var at = from; at < to; )
        {
            if (kept[order[at]] != drawsKept)
            {
                at++;
                continue;
            }
            ref readonly var item = ref all[order[at]];
            run.Clear();
            do run.Add(all[order[at++]].Instance);
            while (at < to && kept[order[at]] == drawsKept && item.CanBeDrawnWith(all[order[at]]));

            if (ShaderFor(item.Material.Shader!, variant) is { } shader)
                painter.Draw(
                    new DrawCall(item.Mesh, item.Part, item.Material, shader)
                    {
                        Variant = item.Adjust(variant),
                        Texture = item.Texture,
                        Instances = CollectionsMarshal.AsSpan(run),
                        Bones = item.Bones,
                        IsMirrored = item.Instance.Placement.IsMirrored != Graphics.FlipsWinding,
                    }
                );
        }
    }

    /// <summary>
    /// Brings repeats together, then puts each run of solid ones where its nearest member says among the runs of its
    /// queue. A run keeps its members, so the number of draws stays as it was.
    /// </summary>
    private void Sort()
    {
        var sorted = CollectionsMarshal.AsSpan(keys);
        var byKey = CollectionsMarshal.AsSpan(order);
        sorted.Sort(byKey);
        var all = CollectionsMarshal.AsSpan(items);
        var runs = 0ul;
        for (var start = 0; start < sorted.Length; )
        {
            var queue = sorted[start] >> 51;
            var end = start + 1;
            var nearest = distances[byKey[start]];
            while (
                end < sorted.Length && sorted[end] >> 51 == queue && all[byKey[start]].CanBeDrawnWith(all[byKey[end]])
            )
                nearest = Math.Min(nearest, distances[byKey[end++]]);
            if (queue <= Shader.SkyQueue)
                sorted[start..end].Fill(queue << 51 | (ulong)nearest << 19 | runs++ & 0x7ffff);
            start = end;
        }
        sorted.Sort(byKey);
        isSorted = true;
    }

    private static ulong Rank(int sortingOrder, ulong depth) =>
        (ulong)(Math.Clamp(sortingOrder, -0x80000, 0x7ffff) + 0x80000) << 31 | ~depth & 0x7fffffff;

    private Shader? ShaderFor(Shader own, ShaderVariant variant)
    {
        if (variant == ShaderVariant.Caster)
            return own.State.WritesDepth ? own : null;
        if (replacement is not ({ } shader, var tag))
            return own;
        return own.Tag(tag) == shader.Tag(tag) ? shader : null;
    }
}

/// <summary>One part of one mesh in one place.</summary>
internal readonly record struct DrawItem(Mesh Mesh, MeshPart Part, Material Material, Instance Instance)
{
    public Affine[]? Bones { get; init; }

    /// <summary>Where among the queues it is drawn. Its material must have a shader.</summary>
    public int Queue => Math.Clamp(Material.Queue ?? Material.Shader!.Queue, 0, 0x1fff);
    public Texture? Texture { get; init; }
    public bool IsUnshadowed { get; init; }

    public ShaderVariant Adjust(ShaderVariant variant) =>
        variant & ~(IsUnshadowed ? ShaderVariant.Shadowed : 0) | (Bones is null ? 0 : ShaderVariant.Skinned);

    public bool CanBeDrawnWith(in DrawItem other) =>
        Mesh == other.Mesh
        && Part == other.Part
        && Material == other.Material
        && Texture == other.Texture
        && Bones == other.Bones
        && IsUnshadowed == other.IsUnshadowed
        && Instance.Placement.IsMirrored == other.Instance.Placement.IsMirrored;
}
