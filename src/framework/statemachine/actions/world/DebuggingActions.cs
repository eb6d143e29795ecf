namespace Kiroa.StateMachine.Actions.Debugging;

using System.Globalization;
using System.Numerics;
using Kiroa.Engine;
using Kiroa.Engine.Rendering;
using Kiroa.StateMachine.Parameters;

/// <summary>Writes a line to the log. With <c>objects</c>, the message is a format whose {0}, {1} and so on stand for them.</summary>
public sealed class Log : RepeatableAction
{
    [Authored]
    private LogType logType;

    /// <summary>Null when a file leaves it empty, and then written as an empty line.</summary>
    [Authored]
    private string? message = "";

    [Authored, Parameter(Optional = ParameterAttribute.OptionalType.Optional)]
    private AbstractParameter[] objects = [];

    [Authored, Parameter(Optional = ParameterAttribute.OptionalType.Optional)]
    private ObjectParameter context = new();

    /// <summary>An assertion and an exception write nothing.</summary>
    public enum LogType
    {
        Error,
        Assert,
        Warning,
        Log,
        Exception,
    }

    protected override void Act()
    {
        Action<string, EngineObject?>? write = logType switch
        {
            LogType.Log => Engine.Log.Info,
            LogType.Warning => Engine.Log.Warning,
            LogType.Error => Engine.Log.Error,
            _ => null,
        };
        if (write is null)
            return;
        var line = message ?? "";
        if (objects is not [])
            try
            {
                line = string.Format(CultureInfo.InvariantCulture, line, [.. objects]);
            }
            catch (FormatException)
            {
                // An authored format that its objects cannot fill must not keep the state from its other actions.
                line = $"Cannot fill in the log line \"{message}\" from its {objects.Length} objects";
                write = Engine.Log.Error;
            }
        write(line, context.Value.OrNull());
    }
}

/// <summary>Shows a developer a line from <c>start</c>, for <c>duration</c> seconds.</summary>
public abstract class LineAction : RepeatableAction
{
    [Authored]
    protected Vector3Parameter start = new();

    [Authored]
    private ColorParameter color = new();

    [Authored]
    private float duration;

    [Authored]
    private bool depthTest;

    protected abstract Vector3 End { get; }

    protected sealed override void Act() => DebugLines.Draw(start.Value, End, color.Value, duration, depthTest);
}

public sealed class DrawLine : LineAction
{
    [Authored]
    private Vector3Parameter end = new();

    protected override Vector3 End => end.Value;
}

public sealed class DrawRay : LineAction
{
    [Authored]
    private Vector3Parameter direction = new();

    protected override Vector3 End => start.Value + direction.Value;
}

public sealed class DebugBreak : LibraryAction
{
    protected override void Act() => Application.Outside.BreakIntoDebugger();
}

/// <summary>Notes in a graph what its author takes to be so. It checks nothing.</summary>
public sealed class Assert : SerializedAction, IStateMachineAction
{
    [Authored]
    private BoolParameter condition = new();

    [Authored, Parameter(Optional = ParameterAttribute.OptionalType.Optional)]
    private ObjectParameter context = new();

    [Authored]
    public string Message { get; private set; } = "";
}
