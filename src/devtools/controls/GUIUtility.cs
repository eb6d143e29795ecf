/*
 * Gives the developer pages separators, choice grids, number fields and an editor for an object's
 * properties. DrawProperties reads the properties by reflection, picks a control by type and
 * writes back what was changed. Its number rows go through IntField or FloatField to NumberField,
 * which parses the text that LabelledField returns. The edited values are not kept here: the
 * caller passes them in at each pass and takes the result.
 */
using System.Globalization;
using System.Reflection;
using Kiroa.Engine.Rendering;

namespace Kiroa.Debugging;

/// <summary>Small controls for the developer console's pages.</summary>
public static class GUIUtility
{
    /// <summary>
    /// DeclaredOnly leaves inherited properties out, unless the caller passes other flags.
    /// </summary>
    private const BindingFlags OwnPublic = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
    private const int ChoicesInARow = 5;

    private static readonly PerWorld<PixelTexture> lineTex = new(() => new(1, 1) { [0, 0] = Color.Gray });

    public static void DrawSeparator(bool vertical = false, float size = 2)
    {
        // The empty box only claims the space in the layout; the grey pixel is then drawn over the
        // rectangle it was given.
        Flow.Box(
            "",
            Gui.Skin.Label,
            vertical ? new(Width: size, ExpandHeight: true) : new(Height: size, ExpandWidth: true)
        );
        Gui.Picture(Flow.LastRect, lineTex.Value);
    }

    /// <summary>A grid of choices. A selection that is not among them, whatever its case, becomes the first.</summary>
    public static string? DrawList(string[]? list, string? selection, FlowOptions options = default)
    {
        if (list is null or [])
            return null;
        // With "Low" and "High", the selection "HIGH" gives 1, and "Mid" gives -1, which is raised
        // to 0 below.
        var selected = string.IsNullOrEmpty(selection)
            ? 0
            : Array.FindIndex(list, entry => selection.Equals(entry, StringComparison.OrdinalIgnoreCase));
        return list[Flow.SelectionGrid(int.Max(selected, 0), list, ChoicesInARow, options: options)];
    }

    /// <summary>What is not a number counts as 0.</summary>
    public static int IntField(
        string label,
        int value,
        GuiStyle? labelStyle = null,
        GuiStyle? textFieldStyle = null,
        FlowOptions options = default
    ) => NumberField(label, value, labelStyle, textFieldStyle, options);

    /// <inheritdoc cref="IntField"/>
    public static float FloatField(
        string label,
        float value,
        GuiStyle? labelStyle = null,
        GuiStyle? textFieldStyle = null,
        FlowOptions options = default
    ) => NumberField(label, value, labelStyle, textFieldStyle, options);

    /// <summary>An editable row for each int, float, bool and string property that can be written.</summary>
    public static void DrawProperties(object obj, BindingFlags bindingAttr = OwnPublic) =>
        DrawProperties(obj, null, null, null, bindingAttr);

    public static void DrawProperties(
        object obj,
        GuiStyle? labelStyle,
        GuiStyle? textFieldStyle,
        GuiStyle? toggleStyle,
        BindingFlags bindingAttr = OwnPublic
    )
    {
        foreach (var property in obj.GetType().GetProperties(bindingAttr))
        {
            using var row = Flow.Row();
            // Indexers are left out because GetValue would need arguments for them.
            if (property is not { CanRead: true, CanWrite: true } || property.GetIndexParameters() is not [])
                continue;
            var (name, type) = (property.Name, property.PropertyType);
            // A null string is edited as an empty one. As both sides of the later comparison are
            // then "", the property stays null until something is typed.
            var value = property.GetValue(obj) ?? (type == typeof(string) ? "" : null);
            // The first arm passes on a value whose class is not exactly the declared type, such
            // as null, or an int in a property of type object or int?. These get no control, and
            // neither do other types such as enums, which reach the last arm.
            var edited = value switch
            {
                _ when value?.GetType() != type => value,
                int number => IntField(name, number, labelStyle, textFieldStyle),
                float number => FloatField(name, number, labelStyle, textFieldStyle),
                bool flag => Flow.Toggle(flag, name, toggleStyle),
                string text => LabelledField(name, text, labelStyle, textFieldStyle),
                _ => value,
            };
            // Setters run only after an edit, not in every pass, so their side effects are not
            // repeated.
            if (!Equals(edited, value))
                property.SetValue(obj, edited);
        }
    }

    /// <summary>
    /// The number is written and read in the current culture, so 1.5 shown as "1,5" is read back as
    /// 1.5. Text that does not fit the type also fails to parse: "1.5" or 99999999999 in an int
    /// field gives 0.
    /// </summary>
    private static T NumberField<T>(
        string label,
        T value,
        GuiStyle? labelStyle,
        GuiStyle? fieldStyle,
        FlowOptions options
    )
        where T : struct, INumber<T> =>
        T.TryParse(
            LabelledField(label, $"{value}", labelStyle, fieldStyle, options),
            CultureInfo.CurrentCulture,
            out var typed
        )
            ? typed
            : T.Zero;

    private static string LabelledField(
        string label,
        string text,
        GuiStyle? labelStyle,
        GuiStyle? fieldStyle,
        FlowOptions options = default
    )
    {
        Flow.Label(label, labelStyle, options);
        return Flow.TextField(text, fieldStyle, options);
    }
}
