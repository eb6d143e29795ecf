/*
 * Update walks the canvas's transforms with Collect, which lists what is to be drawn as items in
 * drawing order. If the list equals that of the last update, the meshes already in Output stay.
 * Otherwise Merge places each item's vertices in canvas space, finds a batch for it and adds its
 * triangles, cut to the masks above it where needed. The batches then go to Output in order. The
 * lists and batches are kept between updates and refilled, so the shared fields hold good only
 * within one Update.
 */
using System.Runtime.InteropServices;
using Kiroa.Engine.Rendering;

namespace Kiroa.Engine.Widgets;

/// <summary>
/// Merges a canvas's graphics into few meshes, in the root canvas's space. A graphic joins an earlier batch of its
/// texture and material unless something drawn in between overlaps it. Nothing is merged while nothing changes.
/// </summary>
internal sealed class Batcher
{
    private readonly List<Batch> batches = [];
    /// <summary>
    /// Scratch space for one item: Place refills it, and Merge must copy it into a batch before the
    /// next item is placed.
    /// </summary>
    private readonly List<Vertex> placed = [];
    private List<Item> items = [];
    private List<Item> previous = [];
    private Matrix4x4 worldToCanvas;
    private float pixelsPerUnit;
    /// <summary>
    /// The first this many batches belong to the current merge; those after them are spares whose
    /// meshes and lists await reuse.
    /// </summary>
    private int used;

    public DrawList Output { get; } = new();

    public void Update(Canvas canvas)
    {
        // Placement, order and camera are written before the early return below, so they stay
        // current even when the merged meshes are kept.
        var root = canvas.Root.RectTransform;
        (worldToCanvas, pixelsPerUnit) = (root.WorldToLocal, canvas.ScaleFactor);
        (Output.Placement, Output.Order) = (root.LocalToWorld, canvas.SortingOrder);
        (Output.Camera, Output.IsInWorld) = (canvas.WorldCamera, canvas.WorldCamera is not null);
        (items, previous) = (previous, items);
        items.Clear();
        var view = root.Rect;
        // A hidden canvas collects nothing, so its list is empty: the first such update clears
        // Output, and later ones find two empty lists and return.
        if (canvas.IsShown)
            Collect(canvas.Transform, CanvasGroup.Over(canvas.Transform.Parent), view);
        if (CollectionsMarshal.AsSpan(items).SequenceEqual(CollectionsMarshal.AsSpan(previous)))
            return;

        used = 0;
        foreach (var item in items)
            Merge(item, view);
        Output.Clear();
        for (var i = 0; i < used; i++)
            batches[i].AddTo(Output);
    }

    /// <summary>
    /// Visits a node before its children, so children are drawn over their parent. The group state
    /// and clip it works out reach only the node's own subtree, not its siblings.
    /// </summary>
    private void Collect(Transform node, GroupState groups, Rect clip)
    {
        groups = groups.Enter(node.SceneObject);
        if (node.GetComponent<Graphic>() is { IsActiveAndEnabled: true } graphic && groups.Alpha * graphic.Color.A > 0)
        {
            // GetMesh may rebuild the mesh and raise MeshVersion, so it has to run before the
            // version is read. The builder is refilled in place, and the version is what tells its
            // old content from the new.
            var mesh = graphic.GetMesh();
            items.Add(
                new(
                    graphic,
                    mesh,
                    graphic.MeshVersion,
                    node.Version,
                    graphic.Tint with
                    {
                        A = graphic.Tint.A * groups.Alpha,
                    },
                    clip
                )
            );
        }
        // This comes after the node's own graphic was listed, so a mask clips its descendants but
        // not the graphic beside it.
        if (node is RectTransform rect && node.GetComponent<Mask>() is { Enabled: true })
            clip = clip.Intersect(rect.Rect.Transformed(node.LocalToWorld * worldToCanvas));
        foreach (var child in node.Children)
            if (Canvas.Continues(child))
                Collect(child, groups, clip);
    }

    private void Merge(Item item, Rect view)
    {
        var bounds = Place(item, view);
        if (!bounds.Overlaps(item.Clip))
            return;
        var visible = bounds.Intersect(item.Clip);
        // Only the visible part counts as covered, so content hidden by a mask does not keep later
        // graphics from joining earlier batches.
        var target = BatchFor(item.Graphic, visible);
        target.Covered.Add(visible);
        // The costlier cutting is skipped when no mask has narrowed the clip, even if the item
        // reaches past the canvas, or when the item lies wholly inside it.
        if (item.Clip == view || visible == bounds)
            target.Mesh.Add(CollectionsMarshal.AsSpan(placed), item.Mesh.Indices);
        else
            target.Mesh.AddClipped(CollectionsMarshal.AsSpan(placed), item.Mesh.Indices, item.Clip);
    }

    /// <summary>Fills <see cref="placed"/> with the item's vertices in canvas space, and gives their bounds.</summary>
    private Rect Place(Item item, Rect view)
    {
        var matrix = item.Graphic.Transform.LocalToWorld * worldToCanvas;
        // Rounds the position, counted from the canvas's lower corner, to whole pixels. At 2
        // pixels per unit an offset of 3.3 is 6.6 pixels, rounds to 7 and becomes 3.5 units.
        if (item.Graphic.SnapsToPixels)
            matrix.Translation = (
                view.Min + Vector2.Round((matrix.Translation.XY - view.Min) * pixelsPerUnit) / pixelsPerUnit
            ).WithZ(0);
        var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        placed.Clear();
        foreach (var vertex in item.Mesh.Vertices)
        {
            var position = matrix.TransformPoint(vertex.Position).XY;
            (min, max) = (Vector2.Min(min, position), Vector2.Max(max, position));
            placed.Add(new(position.WithZ(0), (Color)vertex.Color * item.Tint, vertex.Uv0));
        }
        // A mesh without vertices leaves both corners infinite, and gets an empty rectangle
        // instead.
        return min.IsFinite() && max.IsFinite() ? Rect.Between(min, max) : default;
    }

    /// <summary>
    /// Searches from the newest batch back. Joining an older batch draws the graphic beneath all
    /// batches after it, so the search ends at the first one of another look that it overlaps. With
    /// A and C of one texture and B of another between them, C joins A if it is clear of B, and
    /// otherwise starts a third batch.
    /// </summary>
    private Batch BatchFor(Graphic graphic, Rect bounds)
    {
        var look = (graphic.Material.OrNull(), graphic.MainTexture);
        for (var i = used - 1; i >= 0; i--)
            if (batches[i].Look == look)
                return batches[i];
            else if (batches[i].Overlaps(bounds))
                break;
        if (used == batches.Count)
            batches.Add(new());
        batches[used].Begin(look);
        return batches[used++];
    }

    /// <summary>All that decides how a graphic looks on the canvas.</summary>
    private readonly record struct Item(
        Graphic Graphic,
        MeshBuilder Mesh,
        int MeshVersion,
        int PlaceVersion,
        Color Tint,
        Rect Clip
    );

    private sealed class Batch
    {
        public (Material? Material, Texture? Texture) Look { get; private set; }
        public Mesh Mesh { get; } = new();
        public List<Rect> Covered { get; } = [];

        public void Begin((Material?, Texture?) look)
        {
            Look = look;
            Mesh.Clear();
            Covered.Clear();
        }

        public bool Overlaps(Rect bounds)
        {
            foreach (var rect in Covered)
                if (rect.Overlaps(bounds))
                    return true;
            return false;
        }

        public void AddTo(DrawList list) => list.Add(Mesh.Vertices, Mesh.Indices, Look.Texture, Look.Material);
    }
}
