using System.Globalization;
using Kiroa.Engine.Widgets;
using Kiroa.UI.Widgets;

namespace Wendrel.UI;

/// <summary>What every screen does with its buttons and labels.</summary>
internal static class WidgetExtension
{
    /// <summary>Adds a click handler. A button that the screen does not have is skipped.</summary>
    public static void OnClick(this SceneObject? button, WidgetsEventListener.VoidDelegate handler)
    {
        if (button.Exists())
            WidgetsEventListener.Get(button).onPointerClick += handler;
    }

    /// <summary>Works a button as the pointer would, so not while it is locked.</summary>
    public static void SimulateClick(this SceneObject button) => WidgetsEventListener.Get(button).OnPointerClick(null);

    /// <summary>Shows a number without allocating, and tells whether the label changed.</summary>
    public static bool SetNumber(this Text label, int number, string? format = null)
    {
        Span<char> digits = stackalloc char[16];
        number.TryFormat(digits, out var length, format, CultureInfo.InvariantCulture);
        return label.SetText(digits[..length]);
    }
}
