using Avalonia.Platform;

namespace Wendrel.Art.Kit;

/// <summary>The game's one typeface, taken from the package that carries it.</summary>
public static class Typeface
{
    public static Stream Open() =>
        new StandardAssetLoader().Open(new("avares://Avalonia.Fonts.Inter/Assets/Inter-Bold.ttf"));
}
