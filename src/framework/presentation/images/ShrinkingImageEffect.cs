using Kiroa.Engine.Rendering;

namespace Kiroa.Rendering;

/// <summary>Beside a camera: draws its picture by way of a smaller one.</summary>
public abstract class ShrinkingImageEffect(TextureFilter filter) : Component, IImageEffect
{
    protected abstract int Divisor { get; }

    public void OnImageDrawn(RenderTexture source, RenderTexture? destination)
    {
        var small = RenderTexture.Borrow(source.Width / Divisor, source.Height / Divisor);
        small.Filter = filter;
        Graphics.Blit(source, small);
        Graphics.Blit(small, destination);
        small.GiveBack();
    }
}

/// <summary>Softens the picture.</summary>
public sealed class BlurImageEffect() : ShrinkingImageEffect(TextureFilter.Bilinear)
{
    protected override int Divisor => 2;
}

/// <summary>Turns the picture into blocks of <see cref="strength"/> pixels each way.</summary>
public sealed class PixelationImageEffect() : ShrinkingImageEffect(TextureFilter.Point)
{
    [Authored]
    public int strength = 1;

    protected override int Divisor => int.Max(strength, 1);
}
