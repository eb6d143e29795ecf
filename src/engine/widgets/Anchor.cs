namespace Kiroa.Engine.Widgets;

/// <summary>A named place in a rectangle: a point, an edge or middle line to stretch along, or all of it.</summary>
public enum Anchor
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
    StretchTop,
    StretchHorizontal,
    StretchBottom,
    StretchLeft,
    StretchVertical,
    StretchRight,
    Stretch,
}

/// <summary>Turns named places into fractions of a rectangle, counted from its bottom left.</summary>
public static class Anchors
{
    extension(Anchor anchor)
    {
        public Rect Area =>
            anchor switch
            {
                <= Anchor.BottomRight => new((int)anchor % 3 / 2f, 1 - (int)anchor / 3 / 2f, 0, 0),
                <= Anchor.StretchBottom => new(0, (Anchor.StretchBottom - anchor) / 2f, 1, 0),
                <= Anchor.StretchRight => new((anchor - Anchor.StretchLeft) / 2f, 0, 0, 1),
                _ => new(0, 0, 1, 1),
            };

        public Vector2 Point => anchor.Area.Center;
    }
}
