using Kiroa.Engine.Widgets;

namespace Wendrel.Input;

/// <summary>
/// When a click on something of the world is a tap on it: a pointer that strayed 10 pixels or more from its press, as a
/// pan does, makes none.
/// </summary>
public static class TapRule
{
    private const float Radius = 10;

    // Measured from the press: a drag only begins some pixels further on, and how many depends on the screen.
    public static bool IsTap(this PointerEventData click) => click.FarthestFromPress < Radius;
}
