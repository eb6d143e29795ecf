/*
 * Shows one cell of a grid texture at a time by setting the tiling and offset of the main texture.
 * OnCreate derives the cell size and the frame interval, then shows frame 0. While play is set,
 * OnFrame gathers time, picks the next frame and calls UpdateFrame, which finds the cell and has
 * UpdateUVs write it.
 */
using Kiroa.Engine.Rendering;
using Kiroa.Rendering;

namespace Kiroa.Animation;

/// <summary>Flips its renderer's shared material through the frames of a sheet.</summary>
public sealed class AnimatedTextureSheet : CachedComponent
{
    [Authored]
    private float fps = 30;

    [Authored]
    private int height = 1;

    [Authored]
    private int width = 1;

    [Authored]
    private WrapMode wrapeMode = WrapMode.Loop;

    [Authored]
    private bool autoStart = true;

    private float time;
    private float invertedFrameRate;
    private int numTotalFrames;
    private int currentFrame;
    private bool play = true;
    private Vector2 frame;
    private Vector2 size = Vector2.One;
    private Renderer? cachedRenderer;

    /// <summary>What follows the last frame.</summary>
    public enum WrapMode
    {
        /// <summary>The first frame, where it stops.</summary>
        Once = 1,
        Loop = 2,
        ClampForever = 8,
    }

    public float FPS
    {
        get => fps;
        set => (fps, invertedFrameRate) = (value, 1 / value);
    }

    public int Height
    {
        get => height;
        set => (height, size.Y) = (value, 1f / value);
    }

    public int Width
    {
        get => width;
        set => (width, size.X) = (value, 1f / value);
    }

    public void Play() => play = true;

    public void UpdateFrame()
    {
        frame = TextureSheet.OffsetOf(currentFrame, width, height);
        UpdateUVs();
    }

    public void UpdateUVs(bool force = false)
    {
        if (cachedRenderer.OrNull()?.SharedMaterial is not { } material)
            return;
        material.SetTextureScale(ShaderValues.MainTexture, size);
        // Frames are measured from the top but the texture's offset from the bottom, so Y is
        // flipped: on a sheet 4 wide and 2 high, frame 5 lies at (0.25, 0.5) and gets the offset
        // (0.25, 0).
        material.SetTextureOffset(ShaderValues.MainTexture, new(frame.X, 1 - frame.Y - size.Y));
    }

    /// <summary>
    /// Assigning the fields back through FPS, Width and Height runs the setters, which fill the
    /// interval and cell size that UpdateFrame and OnFrame need.
    /// </summary>
    protected override void OnCreate()
    {
        base.OnCreate();
        cachedRenderer = GetComponent<Renderer>();
        (FPS, Width, Height, numTotalFrames) = (fps, width, height, width * height);
        (currentFrame, time, play) = (0, 0, autoStart);
        UpdateFrame();
    }

    protected override void OnFrame()
    {
        if (!play || (time += Time.DeltaTime) < invertedFrameRate)
            return;
        time = 0;
        if (++currentFrame >= numTotalFrames)
        {
            // Once returns to frame 0 and stops, ClampForever stays on the last frame and stops,
            // and Loop returns to 0 and plays on.
            currentFrame = wrapeMode == WrapMode.ClampForever ? numTotalFrames - 1 : 0;
            play = wrapeMode == WrapMode.Loop;
        }
        UpdateFrame();
    }
}
