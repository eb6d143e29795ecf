/*
 * Judges whether the words on a button with an icon keep clear of the icon and stay within the
 * button's outline. FaultOf turns button, icon and letters into boxes in the space of the root
 * canvas, then compares them. The boxes come from the meshes, so the drawn shape counts and not
 * the layout rectangle.
 */
using Kiroa.Engine.Widgets;
using Kiroa.UI.ButtonTweens;

namespace Wendrel.Playtest;

/// <summary>Finds a button's words that run into its icon, or out over its edge.</summary>
public static class ButtonWords
{
    /// <summary>The clear room, in canvas units, between a button's letters and its icon or its outline.</summary>
    public const float Gap = 6;

    /// <summary>
    /// Null means that the words fit, or that the text is not a direct child of such a button.
    /// </summary>
    public static string? FaultOf(Text text)
    {
        if (text.Transform.Parent is not { } button || !IsButtonWithIcon(button, out var icon))
            return null;
        var canvas = text.Canvas!.Root;
        var inside = Shrunk(BoundsOf(button.GetComponent<Image>()!, canvas), Gap);
        // A negative amount widens the box, so letters fail before they touch the icon.
        var shy = Shrunk(BoundsOf(icon, canvas), -Gap);
        var letters = LettersOf(text, canvas);
        if (letters.Exists(letter => letter.Overlaps(shy)))
            return "runs into its icon";
        return letters.TrueForAll(letter => Holds(inside, letter)) ? null : "leaves its button";
    }

    /// <summary>
    /// The icon can be null when this returns false, so use it only after true.
    /// </summary>
    private static bool IsButtonWithIcon(Transform button, out Image icon)
    {
        icon = button.Find("Icon")?.GetComponent<Image>()!;
        return button.GetComponent<AbstractButtonTweener>() is not null
            && button.GetComponent<Image>() is not null
            && icon is { IsActiveAndEnabled: true };
    }

    /// <summary>The letters' boxes less the blank pixel that the atlas keeps round each.</summary>
    private static List<Rect> LettersOf(Text text, Canvas canvas)
    {
        // At a scale factor of 2, one pixel is 0.5 canvas units.
        var pixel = 1 / canvas.ScaleFactor;
        // Four vertices in a row make one letter; quads without area are dropped.
        return
        [
            .. from quad in text.GetMesh().Vertices.ToArray().Chunk(4)
            let box = Between(quad.Select(vertex => Carry(vertex.Position.XY, text.Transform, canvas.Transform)))
            where box is { Width: > 0, Height: > 0 }
            select Shrunk(box, pixel),
        ];
    }

    private static Rect BoundsOf(Graphic graphic, Canvas canvas) =>
        Between(
            graphic
                .GetMesh()
                .Vertices.ToArray()
                .Select(vertex => Carry(vertex.Position.XY, graphic.Transform, canvas.Transform))
        );

    private static Rect Between(IEnumerable<Vector2> points)
    {
        var list = points.ToList();
        // Aggregate without a seed throws on an empty list, hence the default.
        return list.Count == 0 ? default : Rect.Between(list.Aggregate(Vector2.Min), list.Aggregate(Vector2.Max));
    }

    private static bool Holds(Rect outer, Rect inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y;

    /// <summary>
    /// Each side moves: 100 by 40 shrunk by 6 is 88 by 28.
    /// </summary>
    private static Rect Shrunk(Rect rect, float by) =>
        Rect.Between(rect.Min + new Vector2(by), rect.Max - new Vector2(by));

    /// <summary>
    /// Going through world space makes boxes under different parents and scales comparable.
    /// </summary>
    private static Vector2 Carry(Vector2 point, Transform from, Transform to) =>
        to.InverseTransformPoint(from.TransformPoint(point.WithZ(0))).XY;
}
