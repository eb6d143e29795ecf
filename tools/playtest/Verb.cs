using System.Runtime.CompilerServices;
using Wendrel.Desktop.Windowing;

namespace Wendrel.Playtest;

/// <summary>One thing to do with the game. It fails when it throws or an error is logged, and ends with one line.</summary>
internal abstract class Verb : Command
{
    private readonly Option<string> content = new("--content")
    {
        Description = "The content folder, in place of the checkout's.",
        HelpName = "DIR",
        DefaultValueFactory = _ => Session.CheckoutContent,
    };

    protected Verb(string name, string description)
        : base(name, description)
    {
        Add(content);
        SetAction(Execute);
    }

    /// <summary>The session that the verb needs: headless, unless it says otherwise.</summary>
    protected virtual SessionOptions Setup(ParseResult given) => new();

    /// <summary>Does the work, and sums it up in a few words.</summary>
    protected abstract string Run(Session session, ParseResult given);

    protected Option<T> AddOption<T>(string name, string description, T fallback) =>
        AddOption(new Option<T>(name) { Description = description, DefaultValueFactory = _ => fallback });

    protected Option<T> AddOption<T>(Option<T> option)
    {
        Add(option);
        return option;
    }

    private int Execute(ParseResult given)
    {
        string summary;
        int errors;
        try
        {
            var session = new Session(Setup(given) with { Content = given.GetRequiredValue(content) });
            using (session)
                summary = Run(session, given);
            errors = session.Errors;
        }
        catch (Exception failure) when (failure is PlaytestFailure or NoWindowException or IOException)
        {
            Console.WriteLine($"{Name} failed: {failure.Message}");
            return 1;
        }
        Console.WriteLine(errors == 0 ? $"{Name}: {summary}" : $"{Name} failed with {errors} errors: {summary}");
        return errors == 0 ? 0 : 1;
    }
}

/// <summary>The game did not do what a verb expected of it.</summary>
public sealed class PlaytestFailure(string message) : Exception(message)
{
    public static void Expect(bool holds, [CallerArgumentExpression(nameof(holds))] string expected = "")
    {
        if (!holds)
            throw new PlaytestFailure($"expected {expected}; on the screen: {Sight.Windows}");
    }
}
