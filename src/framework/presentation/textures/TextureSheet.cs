namespace Kiroa.Rendering;

/// <summary>A texture that holds a grid of frames, row by row from the top left.</summary>
internal static class TextureSheet
{
    /// <summary>How far a frame is from the sheet's left and top, in shares of the sheet.</summary>
    public static Vector2 OffsetOf(int frame, int columns, int rows) =>
        new Vector2(frame % columns, frame / columns) / new Vector2(columns, rows);
}
