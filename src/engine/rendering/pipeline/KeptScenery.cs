using System.Runtime.InteropServices;

namespace Kiroa.Engine.Rendering;

/// <summary>
/// A camera's picture of the solid things that have stood still for a while, kept from frame to frame. While none of
/// them changes, a frame starts from a copy of its colour and depth and draws only the rest, so a still view costs
/// what moves in it. Nothing is assumed to be still: what a draw depends on is compared, frame by frame. That is the
/// mesh and its version, the placement and tint, and the value of every uniform that the shader reads, the view's
/// among them. When one of the kept things changes or goes, the picture is drawn again without it.
/// </summary>
internal sealed class KeptScenery
{
    /// <summary>How many frames a thing must stay as it is before it goes into the picture.</summary>
    private const int FramesToSettle = 10;

    /// <summary>How long the values of a material out of view are remembered, so that its coming back costs nothing.</summary>
    private const int FramesToRemember = 600;

    /// <summary>How many frames an empty picture is kept before it is given back.</summary>
    private const int FramesToLetGo = 30;

    private const int Changed = -1;
    private const int Unsafe = -2;

    private readonly Dictionary<Identity, Standing> things = [];
    private readonly Dictionary<(Material Material, Shader Shader), Readings> looks = [];
    private readonly List<(int Item, Identity Identity, bool IsSettled)> candidates = [];
    private RenderTexture? picture;
    private PictureShape shape;
    private int frame;
    private int keptAt;
    private int keptCount;
    private int emptySince;

    /// <summary>
    /// Fills the target with the background and the kept scenery, and leaves that scenery out of the queue's drawing.
    /// Afterwards no target is set.
    /// </summary>
    /// <returns>Whether it did; if not, the target is as it was.</returns>
    public bool Fill(DrawQueue queue, Painter painter, RenderTexture target, Color background, ShaderVariant variant)
    {
        frame++;
        queue.View.Publish();
        var wanted = new PictureShape(
            target.Width,
            target.Height,
            target.Samples,
            background,
            variant,
            Quality.Values,
            Graphics.FlipsWinding
        );
        var stillKept = Survey(queue.Items);
        ForgetWhatIsGone();
        var isResized = picture is not null && (wanted.Width, wanted.Height) != (shape.Width, shape.Height);
        if (isResized || picture is not null && wanted.Samples != shape.Samples)
            LetGo();
        // A picture of another size, as for an enlarged screenshot, would cost more than it saves.
        if (stillKept == Unsafe || isResized)
        {
            Forget();
            return false;
        }
        // What has settled is what the picture holds, or is about to.
        foreach (var (item, _, isSettled) in candidates)
            queue.SetKept(item, isSettled);
        var isWhole = picture is not null && keptCount > 0 && wanted == shape && stillKept == keptCount;
        if (!isWhole && !Redraw(queue, painter, wanted))
            return false;
        painter.Device.Resolve(picture, target, withDepth: true);
        return true;
    }

    /// <summary>
    /// Lets go of the picture at once, as when its scenery leaves or the camera stops keeping, and starts counting afresh.
    /// </summary>
    public void Forget()
    {
        LetGo();
        keptCount = 0;
        things.Clear();
    }

    /// <summary>Notes what can be kept among the items.</summary>
    /// <returns>
    /// How many of the kept things are still as they were; <see cref="Changed"/> when one has changed or another has
    /// settled, and <see cref="Unsafe"/> when a copy would change what is seen below the sky.
    /// </returns>
    private int Survey(ReadOnlySpan<DrawItem> items)
    {
        candidates.Clear();
        var (whole, stillKept) = (true, 0);
        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            if (item.Material.Shader is not { } shader || item.Queue >= Shader.SkyQueue)
                continue;
            // Drawn from near to far, a solid thing hides what is behind it. Anything else below the sky could show
            // through a kept thing drawn after it, and over the copy it would not.
            if (shader.State is not { Blend: Blend.Opaque, TestsDepth: true, WritesDepth: true })
                return Unsafe;
            if (!CanBeKept(item) || LookOf(item.Material, shader) is not { } look)
                continue;
            var identity = new Identity(item, Reading.Of(item.Texture));
            ref var standing = ref CollectionsMarshal.GetValueRefOrAddDefault(things, identity, out var existed);
            if (!existed)
                standing.Since = frame;
            // Twins, drawn twice in one place, are one thing: kept or drawn together.
            var isFirst = standing.Seen != frame;
            standing.Seen = frame;
            var since = Math.Max(standing.Since, look.Since);
            var isSettled = frame - since >= FramesToSettle;
            candidates.Add((i, identity, isSettled));
            if (standing.IsKept)
                (whole, stillKept) = (whole && since <= keptAt, stillKept + (isFirst ? 1 : 0));
            else if (isSettled)
                whole = false;
        }
        return whole ? stillKept : Changed;
    }

    private bool Redraw(DrawQueue queue, Painter painter, in PictureShape wanted)
    {
        foreach (var (_, identity, isSettled) in candidates)
            CollectionsMarshal.GetValueRefOrNullRef(things, identity).IsKept = isSettled;
        var wasKeeping = keptCount > 0;
        keptCount = 0;
        foreach (var standing in things.Values)
            keptCount += standing.IsKept ? 1 : 0;
        // An empty picture is kept for a while, since a view that looks around soon comes to rest again. One that
        // goes on moving, as on the track, gives it back.
        if (keptCount == 0)
        {
            if (wasKeeping)
                emptySince = frame;
            else if (frame - emptySince >= FramesToLetGo)
            {
                picture?.GiveBack();
                picture = null;
            }
            return false;
        }
        picture ??= RenderTexture.Borrow(wanted.Width, wanted.Height, hasDepth: true, samples: wanted.Samples);
        (shape, keptAt) = (wanted, frame);

        painter.Device.SetTarget(picture);
        painter.Device.Clear(wanted.Background);
        queue.DrawKept(painter, wanted.Variant);
        return true;
    }

    /// <summary>
    /// Destroys the picture. Given back, it would wait among the spares for another half second, costing what it did:
    /// twice one picture while a new one is made, if it fits no target any more.
    /// </summary>
    private void LetGo()
    {
        picture?.DestroyNow();
        picture = null;
    }

    private void ForgetWhatIsGone()
    {
        foreach (var (identity, standing) in things)
            if (standing.Seen != frame)
                things.Remove(identity);
        foreach (var (key, look) in looks)
            if (frame - look.Checked > FramesToRemember || !key.Material.Exists())
                looks.Remove(key);
    }

    /// <summary>What the device draws as it is: not skinned, and nothing of it destroyed.</summary>
    private static bool CanBeKept(in DrawItem item) =>
        item is { Bones: null, Mesh.IsDestroyed: false, Material.Shader.IsDestroyed: false }
        && item.Texture is not RenderTexture;

    /// <summary>The values that the shader reads through the material, brought up to date once a frame.</summary>
    /// <returns>None when one is a render texture, whose picture can change without a trace.</returns>
    private Readings? LookOf(Material material, Shader shader)
    {
        ref var look = ref CollectionsMarshal.GetValueRefOrAddDefault(looks, (material, shader), out _);
        look ??= new(shader.Reads.Length) { Since = frame };
        if (look.Checked == frame)
            return look.ReadsPicture ? null : look;
        look.Checked = frame;
        look.ReadsPicture = false;
        for (var i = 0; i < shader.Reads.Length; i++)
        {
            var value = material.Find(shader.Reads[i], shader);
            look.ReadsPicture |= value.Texture is RenderTexture;
            if (Reading.Of(value) is var reading && reading != look.Values[i])
                (look.Values[i], look.Since) = (reading, frame);
        }
        return look.ReadsPicture ? null : look;
    }

    /// <summary>One draw as it lands in the picture, apart from the uniforms.</summary>
    private readonly record struct Identity(
        Mesh Mesh,
        int MeshVersion,
        MeshPart Part,
        Material Material,
        Instance Instance,
        Reading Texture,
        bool IsUnshadowed
    )
    {
        public Identity(in DrawItem item, Reading texture)
            : this(item.Mesh, item.Mesh.Version, item.Part, item.Material, item.Instance, texture, item.IsUnshadowed)
        { }
    }

    /// <summary>
    /// A uniform's value and, for a texture, what it shows and how it is sampled. The device draws a destroyed texture
    /// as white.
    /// </summary>
    private readonly record struct Reading(
        ShaderValue Value,
        int Version,
        bool Exists,
        TextureFilter Filter,
        bool Repeats,
        int Anisotropy
    )
    {
        public static Reading Of(Texture? texture) => Of(new ShaderValue(texture));

        public static Reading Of(in ShaderValue value) =>
            value.Texture is { } texture
                ? new(value, texture.Version, texture.Exists(), texture.Filter, texture.Repeats, texture.Anisotropy)
                : new(value, 0, false, default, false, 0);
    }

    private sealed class Readings(int count)
    {
        public Reading[] Values { get; } = new Reading[count];

        /// <summary>The frame in which a value last changed.</summary>
        public int Since { get; set; }

        public int Checked { get; set; }
        public bool ReadsPicture { get; set; }
    }

    private record struct Standing(int Since, int Seen, bool IsKept);

    /// <summary>What the whole picture depends on.</summary>
    private readonly record struct PictureShape(
        int Width,
        int Height,
        int Samples,
        Color Background,
        ShaderVariant Variant,
        object Quality,
        bool FlipsWinding
    );
}
