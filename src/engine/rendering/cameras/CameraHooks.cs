namespace Kiroa.Engine.Rendering;

/// <summary>For a component beside a camera: called just before the camera decides what it sees.</summary>
public interface IBeforeCulling
{
    void OnBeforeCulling();
}

/// <summary>For a component beside a renderer: called before each camera that sees the renderer draws.</summary>
public interface IBeforeDrawn
{
    void OnBeforeDrawn(Camera camera);
}

/// <summary>For a component beside a camera: draws the camera's picture into a destination, changed on the way.</summary>
public interface IImageEffect
{
    /// <param name="destination">Null is the window, as for <see cref="Graphics.Blit"/>.</param>
    void OnImageDrawn(RenderTexture source, RenderTexture? destination);
}
