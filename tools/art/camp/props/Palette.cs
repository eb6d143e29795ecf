/*
 * Names the colours that the camp's props share, and deals out bright ones by index through
 * Festive, which wraps round after the last, so index 8 gives Red again. The index must not be
 * negative, or the lookup throws.
 */
namespace Wendrel.Art.Camp;

/// <summary>The paints of the camp and of its toys.</summary>
public static class Palette
{
    public static readonly Colour Wood = 0xc9884a;
    public static readonly Colour PaleWood = 0xedbd7a;
    public static readonly Colour DarkWood = 0x8a5632;
    public static readonly Colour Straw = 0xf5cf62;
    public static readonly Colour Cream = 0xfff4dc;
    public static readonly Colour Slate = 0x5d6480;
    public static readonly Colour Gloom = 0x4b3350;
    public static readonly Colour Glass = 0x9fe3ff;
    public static readonly Colour Red = 0xf2503f;
    public static readonly Colour Orange = 0xff8f2e;
    public static readonly Colour Yellow = 0xffd23a;
    public static readonly Colour Green = 0x55c046;
    public static readonly Colour Teal = 0x22c2b0;
    public static readonly Colour Blue = 0x3d9bf2;
    public static readonly Colour Purple = 0xa56be0;
    public static readonly Colour Pink = 0xff7fbe;

    /// <summary>
    /// Keep this below the colours: static fields are initialised in textual order. Teal beside Red
    /// keeps the wrap free of equal neighbours.
    /// </summary>
    private static readonly Colour[] rainbow = [Red, Yellow, Blue, Pink, Green, Orange, Purple, Teal];

    /// <summary>Bright colours, no two neighbours alike.</summary>
    public static Colour Festive(int index) => rainbow[index % rainbow.Length];
}
