namespace Kiroa.Platform;

/// <summary>What the framework asks of the device that it runs on.</summary>
public static class PlatformUtils
{
    private const float SmallestTabletInches = 7;

    public static bool IsTablet => Screen.Size.Length() / Screen.Density >= SmallestTabletInches;
}
