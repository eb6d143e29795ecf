/*
 * Turns draw lists and full-target copies into draw calls, which all pass through Draw(DrawCall):
 * it adds variant bits, counts the call and hands it to the device. Blit sets its own target and
 * leaves it set, while the other draws go to whatever target is current. The counts gather until
 * EndFrame moves them to LastFrame.
 */
namespace Kiroa.Engine.Rendering;

/// <summary>The one way to the device: it applies the shader limit, counts, and draws what is flat.</summary>
internal sealed class Painter(IGraphicsDevice device)
{
    private readonly Mesh wholeTarget = WholeTarget();
    private DrawCounts counts;

    public IGraphicsDevice Device => device;

    public DrawCounts LastFrame { get; private set; }

    /// <summary>
    /// Looked up on first use, and again whenever OrNull yields null. While there is none, batches
    /// without a material of their own are skipped.
    /// </summary>
    private Material? Interface => field = field.OrNull() ?? Material.Find("interface");
    private Material? Copy => field = field.OrNull() ?? Material.Find("copy");

    public void Draw(DrawCall call)
    {
        if (call.Shader.Level > Quality.ShaderLimit)
            call.Variant |= ShaderVariant.Simple;
        if (call.Shader.ExtraTexture is { } key && call.Find(key).Texture.Exists())
            call.Variant |= ShaderVariant.Extra;
        // Three indices make a triangle, so a part of 36 with 10 instances adds 120. Lines add a
        // draw call but no triangles.
        var triangles = call.Mesh.IsLines ? 0 : call.Part.Count / 3 * call.Instances.Length;
        counts = new(counts.DrawCalls + 1, counts.Triangles + triangles);
        device.Draw(call);
    }

    /// <param name="zoom">How many of the target's pixels lie along one of the screen's.</param>
    public void Draw(DrawList list, float zoom = 1)
    {
        // Zoom reaches only the scissor: at 2, an area at (10, 20) of size (30, 40) becomes one at
        // (20, 40) of size (60, 80).
        var instance = new Instance(Affine.Of(list.Placement), Color.White);
        foreach (var batch in list.Batches)
            if ((batch.Material.OrNull() ?? Interface) is { Shader: { } shader } material)
                Draw(
                    new DrawCall(list.Mesh, new(batch.Start, batch.End - batch.Start), material, shader)
                    {
                        State = shader.State with
                        {
                            IsTwoSided = true,
                            TestsDepth = list.IsInWorld,
                            WritesDepth = false,
                        },
                        Texture = batch.Texture,
                        Clip = batch.Clip.Scissor is { } area
                            ? batch.Clip with
                            {
                                Scissor = new(area.Min * zoom, area.Size * zoom),
                            }
                            : batch.Clip,
                        Instances = new(in instance),
                    }
                );
    }

    public void Blit(Texture source, RenderTexture? destination, Material? through)
    {
        // Without a material nothing is drawn, and the target stays as it was.
        if ((through ?? Copy) is not { Shader: { } shader } material)
            return;
        device.SetTarget(destination);
        // A source of 200 by 100 gives (0.005, 0.01, 200, 100).
        Shader.Globals.SetVector("_Texel", new(Vector2.One / source.Size, source.Width, source.Height));
        Draw(
            new DrawCall(wholeTarget, wholeTarget.Parts[0], material, shader)
            {
                State = new(shader.State.Blend, IsTwoSided: true, TestsDepth: false, WritesDepth: false),
                Texture = source,
                Instances = new(in Instance.AsItIs),
            }
        );
    }

    /// <summary>
    /// The right side is read before either is assigned, so LastFrame gets the full counts before
    /// they restart at zero.
    /// </summary>
    public void EndFrame() => (LastFrame, counts) = (counts, default);

    private static Mesh WholeTarget()
    {
        static Vertex Corner(float u, float v) => new(new(u * 2 - 1, v * 2 - 1, 0), Color.White, new(u, v));
        var mesh = new Mesh();
        mesh.AddQuads([Corner(0, 0), Corner(0, 1), Corner(1, 1), Corner(1, 0)]);
        return mesh;
    }
}
