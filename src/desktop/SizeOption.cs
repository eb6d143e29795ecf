using System.CommandLine;
using System.CommandLine.Parsing;

namespace Wendrel.Desktop;

/// <summary>The option <c>--size WxH</c>.</summary>
public sealed class SizeOption : Option<(int Width, int Height)>
{
    private const int Smallest = 16;
    private const int Largest = 16384;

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
        var sides = Array.ConvertAll(given.Tokens[0].Value.Split('x'), side => int.TryParse(side, out var n) ? n : 0);
        if (sides is [>= Smallest and <= Largest, >= Smallest and <= Largest])
            return (sides[0], sides[1]);
        given.AddError($"\"{given.Tokens[0].Value}\" is not a size such as 1280x720.");
        return default;
    }
}
