/*
 * Records log messages and draws them as a list of buttons, with the details of the chosen one and
 * a command line below. Recording runs from the constructor to Dispose, whether or not the page is
 * shown. The registered commands, the history and the position in it are kept per world and shared
 * by the instances, while the messages, the typed text and the selection belong to one page.
 */
using Kiroa.Debugging.Logging;
using Kiroa.Engine.Rendering;

namespace Kiroa.Debugging.Console;

/// <summary>A command of the log page. What it answers is logged.</summary>
public delegate string CommandDelegate(string[] arguments);

/// <summary>The page that lists the newest messages of the log, and has a command line.</summary>
public sealed class LogConsole : AbstractConsole
{
    public const int Capacity = 1000;

    private const string CommandField = "commandInput";

    private static readonly PerWorld<Dictionary<string, CommandDelegate>> consoleCommandDelegates = new(() => []);
    private static readonly PerWorld<List<string>> commandStack = new(() => []);
    /// <summary>
    /// Where the arrow keys move from in the history. After an edit or a run it is History.Count,
    /// one past the newest command.
    /// </summary>
    private static readonly PerWorld<int> commandIndex = new();

    private readonly List<LogMessage> logs = [];
    private string command = "";
    private GuiStyle? logListStyle;
    /// <summary>
    /// A copy and not an index, so the details stay right when older messages are dropped and the
    /// list shifts.
    /// </summary>
    private LogMessage? selectedLog;
    private Vector2 logScrollPosition;
    private Vector2 stackTraceScrollPosition;

    /// <summary>
    /// The event refers to the page until Dispose takes the handler off again.
    /// </summary>
    public LogConsole() => LogCallback.OnLogCallback += HandleLogCallback;

    public override string Name => "Console";

    public IReadOnlyList<LogMessage> Logs => logs;

    private static List<string> History => commandStack.Value;

    /// <summary>Of several under one word, all run, and the last one's answer is logged.</summary>
    public static void RegisterCommand(string command, CommandDelegate commandDelegate) =>
        consoleCommandDelegates.Value[command] =
            consoleCommandDelegates.Value.GetValueOrDefault(command) + commandDelegate;

    /// <summary>
    /// The line is split at each single space: "give coins 5" runs "give" with "coins" and "5", and
    /// a doubled space yields an empty argument. The first word must match exactly, case included.
    /// An unknown word is still logged and added to the history, but runs nothing.
    /// </summary>
    public static void ExecuteCommand(string command)
    {
        Log.Info($"Command: {command}");
        History.Add(command);
        var words = command.Split(' ');
        if (consoleCommandDelegates.Value.TryGetValue(words[0], out var run))
            Log.Info(run(words[1..]));
    }

    public override void Dispose() => LogCallback.OnLogCallback -= HandleLogCallback;

    public override void DrawGUI()
    {
        using (Flow.Row())
        {
            if (Flow.Button("Clear Log", options: FlowOptions.Snug))
            {
                // The selection is a copy, so clearing the list alone would leave its details on
                // show.
                selectedLog = null;
                logs.Clear();
            }
            Flow.FlexibleSpace();
        }
        DrawMessages();
        DrawDetails();
        // Handled before the command line is drawn, so that a recalled command appears in the
        // field in this same pass.
        if (Gui.Event.Kind == GuiEventKind.KeyDown && Gui.FocusedName == CommandField)
            HandleKey(Gui.Event.Key);
        DrawCommandLine();
        Gui.ContentColor = Color.White;
    }

    private static GuiStyle NewListStyle()
    {
        var hover = new GuiLook { Background = new PixelTexture(2, 2) };
        return new()
        {
            FontSize = 32,
            Hover = hover,
            OnHover = hover,
            Padding = Vector2.One,
            WordWrap = true,
        };
    }

    private void HandleLogCallback(string message, string stackTrace, LogLevel type)
    {
        // The oldest message goes before the new one is added, so the list never exceeds Capacity.
        if (logs.Count == Capacity)
            logs.RemoveAt(0);
        logs.Add(new(message, stackTrace, type));
    }

    private void DrawMessages()
    {
        // Made once, at the first drawing, because each new style brings a new texture with it.
        logListStyle ??= NewListStyle();
        using var view = Flow.Scroll(ref logScrollPosition, Gui.Skin.Box);
        var color = Gui.ContentColor;
        foreach (var entry in logs)
        {
            Gui.ContentColor = LogMessage.GetLogMessageColor(entry.type);
            if (Flow.Button(entry.message, logListStyle))
                selectedLog = entry;
        }
        Gui.ContentColor = color;
    }

    private void DrawDetails()
    {
        using var row = Flow.Row();
        using (Flow.Scroll(ref stackTraceScrollPosition, Gui.Skin.Box, new(Height: Screen.Height / 4)))
        {
            var color = Gui.ContentColor;
            Gui.ContentColor = selectedLog is { type: var level } ? LogMessage.GetLogMessageColor(level) : color;
            Flow.Label(selectedLog?.Details, options: new(ExpandWidth: selectedLog.HasValue));
            Gui.ContentColor = color;
        }
        if (Flow.Button("Copy", options: FlowOptions.Snug) && selectedLog is { } selected)
            Application.Outside.Clipboard = selected.Details;
    }

    private void HandleKey(Key key)
    {
        if (key == Key.Return)
            RunCommandLine();
        else if (key is Key.UpArrow or Key.DownArrow && History.Count > 0)
        {
            // With three commands and the index at 3, Up gives 2, 1, 0 and then stays at 0, and
            // Down stops at 2. The check for an empty history is needed because Clamp throws when
            // its upper bound, here -1, is below the lower.
            commandIndex.Value = int.Clamp(commandIndex.Value + (key == Key.UpArrow ? -1 : 1), 0, History.Count - 1);
            // Set directly, because SetCommandLine would move the index back to the end and Up
            // could never get past the newest command.
            command = History[commandIndex.Value];
        }
    }

    private void DrawCommandLine()
    {
        using var row = Flow.Row();
        Gui.NameNextField(CommandField);
        // Only a real edit resets the history position; an unchanged recalled command keeps it.
        if (Flow.TextField(command) is var typed && typed != command)
            SetCommandLine(typed);
        if (Gui.FocusedName == "")
            Gui.Focus(CommandField);
        if (Flow.Button("OK", options: FlowOptions.Snug))
            RunCommandLine();
    }

    private void RunCommandLine()
    {
        if (command == "")
            return;
        ExecuteCommand(command);
        // Has to follow ExecuteCommand, which lengthens the history: the index then lands after
        // the command just run.
        SetCommandLine("");
    }

    private void SetCommandLine(string text) => (command, commandIndex.Value) = (text, History.Count);
}
