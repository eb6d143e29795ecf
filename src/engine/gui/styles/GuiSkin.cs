/*
 * Looks up styles by name, first among the authored ones and then in a built-in set, so that the
 * standard properties have a style even in an empty skin.
 */
namespace Kiroa.Engine.ImmediateGui;

/// <summary>A set of named styles. Where it lacks a standard one, the built-in dark style stands in.</summary>
public sealed class GuiSkin : DataAsset
{
    /// <summary>
    /// Each skin has its own copies, so changing a built-in style here leaves other skins alone.
    /// The change lasts, because a new pass resets which skin is current and not what it contains.
    /// </summary>
    private readonly Dictionary<string, GuiStyle> builtIn = new()
    {
        ["label"] = new()
        {
            Padding = new(2, 2),
            Margin = 1,
            WordWrap = true,
        },
        ["box"] = new()
        {
            Normal = Filled(52, 62, 80, 200),
            Padding = new(3, 3),
            Margin = 2,
        },
        ["window"] = new()
        {
            Normal = Filled(20, 24, 33, 240),
            Padding = new(6, 3),
            IsCentered = true,
        },
        ["button"] = Control(Filled(74, 88, 114), isCentered: true),
        ["toggle"] = Control(Filled(74, 88, 114), isCentered: false),
        ["textField"] = new()
        {
            Normal = Filled(8, 10, 14),
            On = Filled(6, 30, 40),
            Padding = new(6, 4),
            Margin = 2,
        },
    };

    [Authored]
    private Dictionary<string, GuiStyle> styles = [];

    public GuiStyle Label => Standard("label");
    public GuiStyle Box => Standard("box");
    public GuiStyle Window => Standard("window");
    public GuiStyle Button => Standard("button");
    public GuiStyle Toggle => Standard("toggle");
    public GuiStyle TextField => Standard("textField");

    /// <summary>
    /// An authored style replaces the built-in one whole; what it leaves unset is not filled in
    /// from there. A name in neither set gives null.
    /// </summary>
    public GuiStyle? Find(string name) => styles.GetValueOrDefault(name) ?? builtIn.GetValueOrDefault(name);

    /// <summary>
    /// Never null for the names used above, since builtIn has a key for each.
    /// </summary>
    private GuiStyle Standard(string name) => Find(name)!;

    private static GuiLook Filled(byte red, byte green, byte blue, byte alpha = 255) =>
        new() { Fill = new Color32(red, green, blue, alpha) };

    /// <summary>
    /// OnHover is left out, so a control that is on keeps its On look under the pointer: LookWhen
    /// tries On before Hover. Pressed still comes before both.
    /// </summary>
    private static GuiStyle Control(GuiLook normal, bool isCentered) =>
        new()
        {
            Normal = normal,
            Hover = Filled(96, 114, 146),
            Pressed = Filled(44, 54, 72),
            On = Filled(30, 130, 110),
            Padding = new(8, 4),
            Margin = 2,
            IsCentered = isCentered,
        };
}
