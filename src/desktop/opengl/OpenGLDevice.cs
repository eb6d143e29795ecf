using Silk.NET.OpenGL;
using Wendrel.Desktop.Windowing;

namespace Wendrel.Desktop.OpenGL;

/// <summary>The engine's graphics device on OpenGL 3.3. It remembers the state that it has set, and sets only changes.</summary>
public sealed unsafe class OpenGLDevice : IGraphicsDevice
{
    /// <summary>Fill rates by which the game's automatic choice gives a software rasteriser "Medium" and a card the top level.</summary>
    private const int SoftwareFillRate = 3_200;
    private const int HardwareFillRate = 100_000;

    /// <summary>
    /// A software rasteriser's threads fill no pixel until a flush, and then go over every tile once for each flushed
    /// batch: two or three batches in a full frame start them early enough and keep their rounds few.
    /// </summary>
    private const int TrianglesInAFlush = 36_000;

    private readonly GL gl;
    private readonly Func<(int Width, int Height)> windowSize;
    private readonly Limits limits;
    private readonly uint instances;
    private readonly PixelTexture white = new(1, 1) { [0, 0] = Color.White };
    private readonly Action beforeDrawing;
    private readonly HashSet<MeshCopy> meshes = [];
    private (RenderState State, Clip Clip, bool IsMirrored)? current;
    private int unflushed;
    private bool hasCompiled;

    /// <summary>
    /// The render targets of the last copy. A software rasteriser holds on to them until it copies again, deleted or
    /// not, so a target that is let go of after a copy would keep its memory.
    /// </summary>
    private (TextureCopy? From, TextureCopy? To) lastCopy;

    /// <summary>What a copy is made between, so that the driver lets go of the last.</summary>
    private (RenderTexture From, RenderTexture To)? pixels;

    /// <param name="beforeDrawing">Called before each command that gives the driver work, other than filling a texture.</param>
    public OpenGLDevice(Func<string, nint> findFunction, Func<(int Width, int Height)> windowSize, Action beforeDrawing)
    {
        (gl, this.windowSize, this.beforeDrawing) = (GL.GetApi(findFunction), windowSize, beforeDrawing);
        limits = new(gl);
        instances = gl.GenBuffer();
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.Disable(EnableCap.Dither);
        gl.Enable(EnableCap.TextureCubeMapSeamless);

        var name = gl.GetStringS(StringName.Renderer);
        string[] softwareNames = ["llvmpipe", "softpipe", "software", "basic render"];
        var isSoftware = softwareNames.Any(word => name.Contains(word, StringComparison.OrdinalIgnoreCase));
        Facts = new()
        {
            Name = name,
            Vendor = gl.GetStringS(StringName.Vendor),
            Version = gl.GetStringS(StringName.Version),
            IsSoftware = isSoftware,
            ShaderLevel = 40,
            // OpenGL has no common way to ask, so this is the least that such devices come with.
            MemoryMegabytes = isSoftware ? 128 : 512,
            PixelFillRate = isSoftware ? SoftwareFillRate : HardwareFillRate,
            MaxTextureSize = gl.GetInteger(GetPName.MaxTextureSize),
            SupportsRenderTextures = true,
        };
    }

    public GraphicsFacts Facts { get; }

    public void SetTarget(RenderTexture? target, int face = 0)
    {
        beforeDrawing();
        var (width, height) = SizeOf(target);
        unflushed = 0;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, FramebufferOf(target));
        if (target is not null)
            CopyOf(target).BeginDrawing(face);
        gl.Viewport(0, 0, (uint)width, (uint)height);
    }

    public void Clear(Color? color)
    {
        beforeDrawing();
        Apply(new(Blend.Opaque, false, TestsDepth: true, WritesDepth: true), default, false);
        var mask = ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit;
        if (color is var (red, green, blue, alpha))
        {
            gl.ClearColor(red * alpha, green * alpha, blue * alpha, alpha);
            mask |= ClearBufferMask.ColorBufferBit;
        }
        gl.Clear(mask);
    }

    public void Draw(in DrawCall call)
    {
        beforeDrawing();
        if (call.Mesh.IsDestroyed || call.Shader.IsDestroyed)
            return;
        var shader = (ShaderCopy)(call.Shader.DeviceCopy ??= new ShaderCopy(gl, call.Shader, () => hasCompiled = true));
        if (shader.Get(call.Variant, isMask: call.Clip.Change != StencilChange.None) is not { } program)
            return;

        program.Use(call);
        for (var unit = 0; unit < program.Samplers.Length; unit++)
        {
            gl.ActiveTexture(TextureUnit.Texture0 + unit);
            CopyOf(call.Find(program.Samplers[unit]).Texture.OrNull() ?? white).Bind();
        }
        Apply(call.State, call.Clip, call.IsMirrored);
        (
            (MeshCopy)(call.Mesh.DeviceCopy ??= Uploaded(new(gl, call.Mesh, instances, copy => meshes.Remove(copy))))
        ).Bind();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, instances);
        gl.BufferData(BufferTargetARB.ArrayBuffer, call.Instances, BufferUsageARB.StreamDraw);
        gl.DrawElementsInstanced(
            call.Mesh.IsLines ? PrimitiveType.Lines : PrimitiveType.Triangles,
            (uint)call.Part.Count,
            DrawElementsType.UnsignedInt,
            (void*)(call.Part.Start * sizeof(int)),
            (uint)call.Instances.Length
        );

        // A software rasteriser shades vertices on this thread, and its other threads fill no pixel until a flush.
        if (Facts.IsSoftware && (unflushed += call.Part.Count / 3 * call.Instances.Length) > TrianglesInAFlush)
            Flush();
    }

    /// <summary>Has the driver start on what it has been given.</summary>
    public void Flush()
    {
        gl.Flush();
        unflushed = 0;
    }

    /// <summary>
    /// At the end of a frame that compiled a shader: gives the system back what the driver's compiler took for its work,
    /// which its heap would otherwise keep among the pictures and meshes that came after.
    /// </summary>
    public void EndFrame()
    {
        if (hasCompiled)
            NativeHeap.GiveFreeSpaceBack();
        hasCompiled = false;
    }

    public void Prepare(PixelTexture texture) => CopyOf(texture).Fill();

    public void Resolve(RenderTexture? source, RenderTexture? destination, bool withDepth = false)
    {
        beforeDrawing();
        var (width, height) = SizeOf(source);
        var (from, to) = (FramebufferOf(source), FramebufferOf(destination));
        Apply(default, default, false);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, from);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, to);
        gl.BlitFramebuffer(
            0,
            0,
            width,
            height,
            0,
            0,
            width,
            height,
            ClearBufferMask.ColorBufferBit
                | (withDepth ? ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit : 0),
            BlitFramebufferFilter.Nearest
        );
        lastCopy = (source is null ? null : CopyOf(source), destination is null ? null : CopyOf(destination));
    }

    public void ReadPixels(RenderTexture? source, Span<Color32> pixels)
    {
        beforeDrawing();
        var (width, height) = SizeOf(source);
        ArgumentOutOfRangeException.ThrowIfLessThan(pixels.Length, width * height, nameof(pixels));
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, FramebufferOf(source));
        gl.ReadPixels(0, 0, (uint)width, (uint)height, GLEnum.Rgba, GLEnum.UnsignedByte, pixels);
    }

    public void GiveBackMemory()
    {
        foreach (var copy in meshes.ToArray())
            copy.LetGo();
        NativeHeap.GiveFreeSpaceBack();
    }

    private MeshCopy Uploaded(MeshCopy copy)
    {
        meshes.Add(copy);
        return copy;
    }

    private (int Width, int Height) SizeOf(RenderTexture? target) =>
        target is null ? windowSize() : (target.Width, target.Height);

    private uint FramebufferOf(RenderTexture? target) => target is null ? 0 : CopyOf(target).Framebuffer;

    private TextureCopy CopyOf(Texture texture) =>
        (TextureCopy)(texture.DeviceCopy ??= new TextureCopy(gl, texture, limits, LetGo));

    /// <summary>Has the driver let go of a texture that has been deleted, if it took part in the last copy.</summary>
    private void LetGo(TextureCopy deleted)
    {
        if (deleted != lastCopy.From && deleted != lastCopy.To)
            return;
        // It may be deleted in the middle of drawing into another target.
        var (reading, drawing) = (
            (uint)gl.GetInteger(GLEnum.ReadFramebufferBinding),
            (uint)gl.GetInteger(GLEnum.DrawFramebufferBinding)
        );
        pixels ??= (new(1, 1), new(1, 1));
        Resolve(pixels.Value.From, pixels.Value.To, withDepth: true);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, reading);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, drawing);
    }

    private void Apply(RenderState state, Clip clip, bool isMirrored)
    {
        if (current == (state, clip, isMirrored))
            return;
        current = (state, clip, isMirrored);

        Switch(EnableCap.Blend, state.Blend != Blend.Opaque);
        var kept = state.Blend == Blend.Add ? BlendingFactor.One : BlendingFactor.OneMinusSrcAlpha;
        gl.BlendFunc(BlendingFactor.One, kept);
        Switch(EnableCap.CullFace, !state.IsTwoSided);
        gl.FrontFace(isMirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        Switch(EnableCap.DepthTest, state.TestsDepth);
        gl.DepthMask(state.WritesDepth);

        Switch(EnableCap.ScissorTest, clip.Scissor is not null);
        if (clip.Scissor is { } area)
        {
            var (corner, size) = (
                Vector2.Round(area.Min),
                Vector2.Max(Vector2.Round(area.Max) - Vector2.Round(area.Min), default)
            );
            gl.Scissor((int)corner.X, (int)corner.Y, (uint)size.X, (uint)size.Y);
        }

        var shows = clip.Change == StencilChange.None;
        Switch(EnableCap.StencilTest, clip.Depth > 0 || !shows);
        gl.StencilFunc(StencilFunction.Equal, clip.Depth, 0xff);
        var change = clip.Change switch
        {
            StencilChange.Raise => StencilOp.Incr,
            StencilChange.Lower => StencilOp.Decr,
            _ => StencilOp.Keep,
        };
        gl.StencilOp(StencilOp.Keep, StencilOp.Keep, change);
        gl.ColorMask(shows, shows, shows, shows);
    }

    private void Switch(EnableCap feature, bool isOn)
    {
        if (isOn)
            gl.Enable(feature);
        else
            gl.Disable(feature);
    }
}

/// <summary>The most that the driver can do.</summary>
internal sealed class Limits(GL gl)
{
    public int Samples { get; } = gl.GetInteger(GLEnum.MaxSamples);

    public int Anisotropy { get; } =
        gl.IsExtensionPresent("EXT_texture_filter_anisotropic") ? (int)gl.GetFloat(GLEnum.MaxTextureMaxAnisotropy) : 1;
}
