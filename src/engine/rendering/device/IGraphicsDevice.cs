namespace Kiroa.Engine.Rendering;

/// <summary>What the host supplies to draw with. A target of null is the window. Rows count from the bottom.</summary>
public interface IGraphicsDevice
{
    GraphicsFacts Facts { get; }

    /// <summary>Has what follows drawn over the whole of a target; for a cube map, of one of its faces.</summary>
    void SetTarget(RenderTexture? target, int face = 0);

    /// <summary>Clears the target's depth and stencil, and its colour when one is given.</summary>
    void Clear(Color? color);

    void Draw(in DrawCall call);

    /// <summary>Takes its copy of a texture now, instead of when it is first drawn with.</summary>
    void Prepare(PixelTexture texture) { }

    /// <summary>
    /// Copies a target into another of its size, merging the samples; with <paramref name="withDepth"/>, its depth and
    /// stencil too, which needs two textures that have them and the same samples. Afterwards no target is set.
    /// </summary>
    void Resolve(RenderTexture? source, RenderTexture? destination, bool withDepth = false);

    /// <summary>Reads a target that is not multisampled. Afterwards no target is set.</summary>
    void ReadPixels(RenderTexture? source, Span<Color32> pixels);

    /// <summary>
    /// Behind the shutter, once what a scene change let go of is gone: lets go of the copies of all meshes, so that only
    /// those that the next scene draws are uploaded again, and gives the system back the memory that the driver has
    /// freed, which its heap would otherwise keep.
    /// </summary>
    void GiveBackMemory() { }
}
