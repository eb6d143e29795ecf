/*
 * Checks that log subscribers receive messages with their level, and that a formatted error lists
 * the call stack starting at the code that reported it.
 */
using System.Runtime.CompilerServices;
using Kiroa.Debugging.Logging;

namespace Kiroa.Tests.Foundation;

public sealed class LoggingTests : TestWorld
{
    [Fact]
    public void A_subscriber_hears_every_message_with_its_level_until_it_leaves()
    {
        List<(string, LogLevel)> heard = [];
        void Hear(string message, string stackTrace, LogLevel level) => heard.Add((message, level));

        LogCallback.OnLogCallback += Hear;
        UserLog.Gameplay.LogWarning(7);
        // The event is static and would keep the handler beyond this test. Removal works because
        // both conversions of Hear give equal delegates.
        LogCallback.OnLogCallback -= Hear;
        Log.Warning("unheard");

        Assert.Equal([("7", LogLevel.Warning)], heard);
    }

    [Fact]
    public void A_formatted_error_numbers_the_stack_from_its_caller()
    {
        var text = Complain("No eggs");

        Assert.StartsWith(
            $"[Ola]: No eggs\n\n 1:\t<color=cyan><b>{GetType()}.{nameof(Complain)}</b> (String message)</color> \n\t\t",
            text
        );
    }

    /// <summary>
    /// If the method were inlined, its frame would vanish from the stack and the first numbered
    /// line would name another caller.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private string Complain(string message)
    {
        UserLog.LogFormattedError(message, jumpable: false, "Ola");
        return Assert.Single(TakeLog());
    }
}
