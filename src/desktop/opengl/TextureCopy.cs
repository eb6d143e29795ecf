/*
 * Keeps the OpenGL side of one engine texture: its storage, pixels, mips and sampling settings,
 * and the framebuffer when it can be drawn into. The constructor allocates storage but sends no
 * pixels. Bind, called before a draw, has Fill upload a picture whose version has moved on, then
 * rebuilds stale mips, then sends changed sampling settings. For a render texture, BeginDrawing
 * marks the mips stale, so the next Bind remakes them if the texture has any. Most calls act on
 * whatever texture or framebuffer is bound at that moment, so the order of binding matters
 * throughout.
 */
using System.Buffers;
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Wendrel.Desktop.OpenGL;

/// <summary>A texture in OpenGL, with its colours multiplied by alpha; for a render texture, also its framebuffer.</summary>
internal sealed unsafe class TextureCopy : IDisposable
{
    private const int ForcedAnisotropy = 8;
    /// <summary>
    /// Keep this a power of two: a strip's first row must stay whole when halved once per mip, as
    /// row 64 becomes row 1 at mip 6.
    /// </summary>
    private const int RowsInAStrip = 64;

    private readonly GL gl;
    private readonly Texture texture;
    private readonly Limits limits;
    private readonly TextureTarget kind;
    private readonly uint handle;
    private readonly List<uint> renderbuffers = [];
    private readonly Action<TextureCopy> deleted;
    /// <summary>
    /// What the driver was last told; null makes SetSampling send everything again.
    /// </summary>
    private (TextureFilter Filter, bool Repeats, int Anisotropy, int MipLimit)? sampling;
    /// <summary>
    /// The texture's version at the last upload, and 0 until the first one, which makes Upload send
    /// every row.
    /// </summary>
    private int version;
    private bool areMipsStale;

    /// <param name="deleted">Called once its OpenGL objects are deleted.</param>
    public TextureCopy(GL gl, Texture texture, Limits limits, Action<TextureCopy> deleted)
    {
        (this.gl, this.texture, this.limits, this.deleted) = (gl, texture, limits, deleted);
        kind = texture is RenderTexture { IsCube: true } ? TextureTarget.TextureCubeMap : TextureTarget.Texture2D;
        // Bound before anything else because the allocation and parameter calls below act on the
        // bound texture.
        gl.BindTexture(kind, handle = gl.GenTexture());
        if (texture is RenderTexture target)
            Framebuffer = MakeFramebuffer(target);
        else if (texture is PixelTexture { Format: PixelFormat.Coverage })
        {
            Allocate(InternalFormat.R8, GLEnum.Red);
            // The one channel is read as all four, so a coverage of 0.5 samples as (0.5, 0.5, 0.5,
            // 0.5): white already multiplied by its alpha. Upload therefore leaves this format's
            // bytes as they are.
            gl.TexParameter(
                kind,
                GLEnum.TextureSwizzleRgba,
                [(int)GLEnum.Red, (int)GLEnum.Red, (int)GLEnum.Red, (int)GLEnum.Red]
            );
        }
        else
            Allocate(InternalFormat.Rgba8, GLEnum.Rgba);
    }

    public uint Framebuffer { get; }

    private (uint Width, uint Height) Size => ((uint)texture.Width, (uint)texture.Height);

    /// <summary>How many smaller versions are made here and not by the driver: as many as a strip can be halved into.</summary>
    private int OwnMips =>
        texture is PixelTexture { HasMips: true, Format: PixelFormat.Color }
            ? int.Log2(Math.Min(RowsInAStrip, Math.Min(texture.Width, texture.Height)))
            : 0;

    /// <summary>Call it while the framebuffer is bound.</summary>
    public void BeginDrawing(int face)
    {
        areMipsStale = true;
        if (kind == TextureTarget.TextureCubeMap)
            Attach(FramebufferAttachment.ColorAttachment0, face);
    }

    public void Fill()
    {
        gl.BindTexture(kind, handle);
        if (texture is PixelTexture pixels && version != texture.Version)
            Upload(pixels);
    }

    public void Bind()
    {
        Fill();
        if (areMipsStale && texture.HasMips)
        {
            Set(GLEnum.TextureBaseLevel, 0);
            gl.GenerateMipmap(kind);
            (areMipsStale, sampling) = (false, null);
        }
        SetSampling();
    }

    public void Dispose()
    {
        gl.DeleteTexture(handle);
        gl.DeleteFramebuffer(Framebuffer);
        gl.DeleteRenderbuffers(CollectionsMarshal.AsSpan(renderbuffers));
        // Comes after the deletions because the device answers by making another copy, which gets
        // the driver to drop objects that are already deleted.
        deleted(this);
    }

    private TextureTarget Face(int face) =>
        kind == TextureTarget.Texture2D ? kind : TextureTarget.TextureCubeMapPositiveX + face;

    private void Allocate(InternalFormat format, GLEnum channels)
    {
        // The chain made here can stop before one by one: a 1024 by 64 picture ends at mip 6 with
        // 16 by 1. Without this limit OpenGL would count the missing levels and treat the texture
        // as incomplete.
        if (OwnMips > 0)
            Set(GLEnum.TextureMaxLevel, OwnMips);
        for (var face = 0; face < (kind == TextureTarget.Texture2D ? 1 : 6); face++)
        for (var mip = 0; mip <= OwnMips; mip++)
            gl.TexImage2D(
                Face(face),
                mip,
                format,
                Size.Width >> mip,
                Size.Height >> mip,
                0,
                channels,
                GLEnum.UnsignedByte,
                null
            );
    }

    private uint MakeFramebuffer(RenderTexture target)
    {
        // A texture can first be used in the middle of drawing into another.
        var previous = (uint)gl.GetInteger(GLEnum.DrawFramebufferBinding);
        var framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        // Zero stands for no multisampling, so a request for 1 sample also becomes 0, and larger
        // ones are capped at what the driver allows.
        var samples = target.Samples > 1 ? (uint)Math.Min(target.Samples, limits.Samples) : 0;
        var format = target.Format switch
        {
            RenderFormat.Color565 => InternalFormat.Rgb5,
            RenderFormat.Float => InternalFormat.Rgba32f,
            _ => InternalFormat.Rgba8,
        };

        // The depth buffer is itself the texture here, and reads of it return the result of a
        // comparison. With no colour attached, the draw and read buffers must be switched off for
        // the framebuffer to be complete.
        if (target.Format == RenderFormat.Shadow)
        {
            Allocate(InternalFormat.DepthComponent16, GLEnum.DepthComponent);
            Set(GLEnum.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
            Attach(FramebufferAttachment.DepthAttachment, 0);
            gl.DrawBuffer(DrawBufferMode.None);
            gl.ReadBuffer(ReadBufferMode.None);
        }
        else if (samples > 0)
            AddRenderbuffer(FramebufferAttachment.ColorAttachment0, format, samples);
        else
        {
            Allocate(format, GLEnum.Rgba);
            Attach(FramebufferAttachment.ColorAttachment0, 0);
        }
        // Uses the same sample count as the colour, since a framebuffer with differing counts is
        // incomplete.
        if (target.HasDepth && target.Format != RenderFormat.Shadow)
            AddRenderbuffer(FramebufferAttachment.DepthStencilAttachment, InternalFormat.Depth24Stencil8, samples);

        if (gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer) != GLEnum.FramebufferComplete)
            Log.Error($"The graphics driver cannot draw into a {target.Format} texture of {Size}.", target);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, previous);
        return framebuffer;
    }

    private void Attach(FramebufferAttachment point, int face) =>
        gl.FramebufferTexture2D(FramebufferTarget.Framebuffer, point, Face(face), handle, 0);

    private void AddRenderbuffer(FramebufferAttachment point, InternalFormat format, uint samples)
    {
        renderbuffers.Add(gl.GenRenderbuffer());
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, renderbuffers[^1]);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, samples, format, Size.Width, Size.Height);
        gl.FramebufferRenderbuffer(
            FramebufferTarget.Framebuffer,
            point,
            RenderbufferTarget.Renderbuffer,
            renderbuffers[^1]
        );
    }

    private void Upload(PixelTexture pixels)
    {
        var changed = pixels.TakeChangedRows();
        // Later uploads send only the changed rows, unless the mips are made here: then the whole
        // picture goes, so that strips start at multiples of 64 and each fills whole rows of the
        // smaller versions.
        var (first, count) = version == 0 ? (0, texture.Height) : changed;
        (version, areMipsStale) = (texture.Version, OwnMips == 0);
        if (OwnMips > 0)
            (first, count) = (0, texture.Height);

        // In strips, so that multiplying by alpha and halving need no second copy of a large picture.
        var rowBytes = texture.Width * (int)pixels.Format;
        var strip = ArrayPool<byte>.Shared.Rent(rowBytes * RowsInAStrip);
        var colors = MemoryMarshal.Cast<byte, uint>(strip.AsSpan());
        var channels = pixels.Format == PixelFormat.Color ? GLEnum.Rgba : GLEnum.Red;
        // For a picture 100 rows high, the first strip has 64 rows and gives 32, 16 and so on down
        // to 1 at mip 6. The second has 36, giving 18, 9, 4, 2 and 1, and stops when its rows
        // reach 0. At mip 3 it lands on row 64 >> 3 = 8 and fills 4 rows, which completes that
        // level's 12.
        for (var row = first; row < first + count; row += RowsInAStrip)
        {
            var (width, rows) = (texture.Width, Math.Min(RowsInAStrip, first + count - row));
            pixels.Bytes.Slice(row * rowBytes, rows * rowBytes).CopyTo(strip);
            if (pixels.Format == PixelFormat.Color)
                PixelRows.Premultiply(colors[..(rows * width)]);
            for (var mip = 0; mip <= OwnMips && rows > 0; mip++, width /= 2, rows /= 2)
            {
                gl.TexSubImage2D<byte>(
                    kind,
                    mip,
                    0,
                    row >> mip,
                    (uint)width,
                    (uint)rows,
                    channels,
                    GLEnum.UnsignedByte,
                    strip
                );
                // Halving packs the result at the start of the strip, so the next round uploads
                // from there with half the width.
                if (mip < OwnMips)
                    PixelRows.Halve(colors, width, rows);
            }
        }
        ArrayPool<byte>.Shared.Return(strip);
        pixels.Unload();
    }

    private void SetSampling()
    {
        var anisotropy = Quality.Anisotropy switch
        {
            AnisotropyMode.Forced when texture.HasMips => Math.Max(texture.Anisotropy, ForcedAnisotropy),
            AnisotropyMode.Disabled => 1,
            _ => texture.Anisotropy,
        };
        // The base level may not pass the last level that exists. With 6 mips and a limit of 2, a
        // 1024 pixel picture is sampled from its 256 pixel version; a limit of 9 would be cut to
        // 6.
        var smallestMip = OwnMips > 0 ? OwnMips : BitOperations.Log2(Math.Max(Size.Width, Size.Height));
        var mipLimit = texture is PixelTexture { HasMips: true } ? Math.Min(Quality.MipLimit, smallestMip) : 0;
        if (sampling == (texture.Filter, texture.Repeats, anisotropy, mipLimit))
            return;
        sampling = (texture.Filter, texture.Repeats, anisotropy, mipLimit);

        var enlarged = texture.Filter == TextureFilter.Point ? GLEnum.Nearest : GLEnum.Linear;
        // The case without mips must come first: a mipmap filter on a texture that has only its
        // full size makes it incomplete.
        var shrunk = texture.Filter switch
        {
            _ when !texture.HasMips => enlarged,
            TextureFilter.Point => GLEnum.NearestMipmapNearest,
            TextureFilter.Bilinear => GLEnum.LinearMipmapNearest,
            _ => GLEnum.LinearMipmapLinear,
        };
        var wrap = (int)(texture.Repeats ? GLEnum.Repeat : GLEnum.ClampToEdge);
        Set(GLEnum.TextureMagFilter, (int)enlarged);
        Set(GLEnum.TextureMinFilter, (int)shrunk);
        Set(GLEnum.TextureWrapS, wrap);
        Set(GLEnum.TextureWrapT, wrap);
        Set(GLEnum.TextureBaseLevel, mipLimit);
        // The limit is 1 when the driver lacks the extension, and the parameter must not be set
        // then.
        if (limits.Anisotropy > 1)
            Set(GLEnum.TextureMaxAnisotropy, Math.Clamp(anisotropy, 1, limits.Anisotropy));
    }

    private void Set(GLEnum parameter, int value) => gl.TexParameter(kind, parameter, value);
}
