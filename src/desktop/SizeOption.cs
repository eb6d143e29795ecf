using System.CommandLine;
using System.CommandLine.Parsing;

namespace Wendrel.Desktop;

/// <summary>The option <c>--size WxH</c>.</summary>
public sealed class SizeOption : Option<(int Width, int Height)>
{
    private const int Largest = 16384;

    /// <summary>
    /// The smallest window in which every screen can still be read: the canvas's 1280×720 at five eighths, where the
    /// least of the lettering, a bonus squeezed onto its tag, is 8 pixels high and the dialogs' words 12 and more.
    /// </summary>
    public static (int Width, int Height) Smallest { get; } = (800, 450);

    public SizeOption()
        : base("--size")
    {
        Description = "The window's size, 1280x720 unless it is given.";
        HelpName = "WxH";
        Arity = ArgumentArity.ExactlyOne;
        DefaultValueFactory = _ => (1280, 720);
        CustomParser = Parse;
    }

    private static (int, int) Parse(ArgumentResult given)
    {
        var (token, (width, height)) = (given.Tokens[0].Value, Smallest);
        var sides = Array.ConvertAll(token.Split('x'), side => int.TryParse(side, out var n) ? n : 0);
        if (sides is not [> 0 and <= Largest, > 0 and <= Largest])
            given.AddError($"\"{token}\" is not a size such as 1280x720.");
        else if (sides[0] < width || sides[1] < height)
            given.AddError(
                $"\"{token}\" is smaller than {width}x{height}, the smallest window in which every text can be read."
            );
        else
            return (sides[0], sides[1]);
        return default;
    }
}
