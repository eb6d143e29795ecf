namespace Kiroa.Exceptions;

/// <summary>Raised when authored data is changed while the game plays.</summary>
public sealed class EditorOnlyException(string? message = null) : Exception(message)
{
    public override string Message => "This should only be called in Editor mode.";
}

/// <summary>Raised when something that needs the running game is used without it.</summary>
public sealed class PlayingOnlyException(string? message = null) : Exception(message)
{
    public override string Message => "This should only be called while the game is playing.";
}
