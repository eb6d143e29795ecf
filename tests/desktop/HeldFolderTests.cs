using System.Diagnostics;
using System.Globalization;
using Kiroa.Debugging.Console;
using Wendrel.GameLogic.Player;
using Wendrel.Playtest;

namespace Wendrel.Desktop.Tests;

/// <summary>
/// Starts the real program twice on one data folder, as a child who clicks twice does, and once more after the first
/// was killed, and on folders that cannot keep a game. This world only rehearses where to click, makes saved games and
/// reads copies of the program's files.
/// </summary>
public sealed class HeldFolderTests() : TestWorld(shippedContent: true)
{
    private const string Current = "preferences.json";
    private const string AlreadyOpen = "Wendrel Island is already open. Look for its window.";
    private const string Lock = "running.lock";
    private const string CannotSave = "The preferences could not be saved";

    private readonly string folder = Directory.CreateTempSubdirectory("wendrel-test-").FullName;

    /// <summary>What the test has made unwritable, and has to make writable again to delete it.</summary>
    private readonly List<string> unwritable = [];

    [Fact]
    public async Task A_second_start_on_a_folder_in_use_says_so_and_ends_while_the_first_plays_on_and_saves()
    {
        DrawnWorld.NeedScreen();
        Host.ScreenSize = (800, 450);
        var coins = CoinsButton.Rehearse(this);
        File.Copy(Path.Combine(Host.DataFolder, Current), Path.Combine(folder, Current));
        var before = Read();

        using var first = ProgramTests.Start($"--size 800x450 --data-dir \"{folder}\" --{DeveloperConsole.Switch}");
        var firstErrors = first.StandardError.ReadToEndAsync();
        try
        {
            new ProgramOutput(first).WaitFor(Product.ReadyMessage, "Menu MainMenu is up");
            var window = Xdotool.Run($"search --sync --onlyvisible --all --pid {first.Id} --name Wendrel");
            var files = Snapshot();

            var second = await Refused(
                $"--size 800x450 --data-dir \"{folder}\"",
                "LANG=en_GB.UTF-8",
                besides: window,
                whileShown: _ => Assert.Equal(files, Snapshot())
            );
            Assert.NotEqual(0, second.ExitCode);
            Assert.Contains(AlreadyOpen, second.Errors);
            Assert.DoesNotContain(Product.ReadyMessage, second.Output);
            Assert.Equal(files, Snapshot());

            var clicks = coins.OpenIn(first);
            var watch = Stopwatch.StartNew();
            while (Read().Coins == before.Coins)
            {
                Assert.True(watch.Elapsed < TimeSpan.FromMinutes(3), "The first game never saved again.");
                Xdotool.Run($"{clicks} sleep 0.2");
            }
            CloseButton.Press(window);
            Assert.True(first.WaitForExit(TimeSpan.FromMinutes(1)), "The first game did not end.");
        }
        finally
        {
            first.Kill();
        }
        Assert.Equal(0, first.ExitCode);
        Assert.DoesNotMatch("(Error|Exception): ", await firstErrors);
        var after = Read();
        Assert.True(after.Coins > before.Coins, $"{before} became {after}");
    }

    [Fact]
    public async Task A_game_whose_folder_was_removed_never_saves_into_the_one_that_a_second_start_makes_in_its_place()
    {
        DrawnWorld.NeedScreen();
        Host.ScreenSize = (800, 450);
        var coins = CoinsButton.Rehearse(this);
        File.Copy(Path.Combine(Host.DataFolder, Current), Path.Combine(folder, Current));
        Restart();
        Array.ForEach(Directory.GetFiles(Host.DataFolder), File.Delete);
        var secondSave = Belongings.In(LocalPlayer.LoadRecord());
        secondSave = secondSave with { Coins = secondSave.Coins + 500 };
        var arguments = $"--size 800x450 --data-dir \"{folder}\" --{DeveloperConsole.Switch}";

        using var first = ProgramTests.Start(arguments);
        var firstErrors = new ProgramOutput(first.StandardError);
        Process? second = null;
        try
        {
            new ProgramOutput(first).WaitFor(Product.ReadyMessage, "Menu MainMenu is up");
            var (firstWindow, firstClicks) = OpenCoins(coins, first);
            Directory.Delete(folder, recursive: true);
            Xdotool.Run(firstClicks);
            firstErrors.WaitFor(CannotSave);
            Assert.False(Directory.Exists(folder), "The failed save made the folder anew.");

            second = ProgramTests.Start(arguments);
            var secondErrors = second.StandardError.ReadToEndAsync();
            new ProgramOutput(second).WaitFor(Product.ReadyMessage, "Menu MainMenu is up");
            var (secondWindow, secondClicks) = OpenCoins(coins, second);
            Xdotool.Run(secondClicks);
            // A new game, and the coins that the second game was given.
            WaitUntil(
                () => File.Exists(Path.Combine(folder, Current)) && Read() == secondSave,
                () => $"The second game never saved {secondSave}: the folder holds {Held()}."
            );
            var files = Snapshot();

            // Each save that the first game tries is a line on its standard error, unless it was written somewhere.
            var watch = Stopwatch.StartNew();
            while (Snapshot().SequenceEqual(files) && firstErrors.Await(CannotSave, TimeSpan.FromSeconds(1)) is null)
            {
                Assert.True(watch.Elapsed < TimeSpan.FromMinutes(3), "The first game never tried to save again.");
                Xdotool.Run(firstClicks);
            }
            Assert.True(
                Snapshot().SequenceEqual(files),
                $"The first game saved into the folder that the second made: {secondSave} became {Read()}."
            );

            Xdotool.Run(secondClicks);
            WaitUntil(
                () => Read().Coins > secondSave.Coins,
                () => $"The second game never saved again: the folder holds {Held()}."
            );
            // As it ends, a game writes what makes its next start quicker, and that too only into the folder held.
            files = Snapshot();
            CloseButton.Press(firstWindow);
            Assert.True(first.WaitForExit(TimeSpan.FromMinutes(1)), "The first game did not end.");
            Assert.True(
                Snapshot().SequenceEqual(files),
                "The first game wrote into the folder that the second made as it ended."
            );
            CloseButton.Press(secondWindow);
            Assert.True(second.WaitForExit(TimeSpan.FromMinutes(1)), "The second game did not end.");
            Assert.Equal(0, second.ExitCode);
            Assert.DoesNotMatch("(Error|Exception): ", await secondErrors);
        }
        finally
        {
            first.Kill();
            second?.Kill();
            second?.Dispose();
        }
        Assert.Equal(secondSave with { Coins = secondSave.Coins + 500 }, Read());
    }

    [Fact]
    public async Task A_start_after_a_game_on_the_folder_was_killed_plays()
    {
        DrawnWorld.NeedScreen();
        using (var killed = ProgramTests.Start($"--size 800x450 --data-dir \"{folder}\""))
        {
            var errors = killed.StandardError.ReadToEndAsync();
            try
            {
                new ProgramOutput(killed).WaitFor(Product.ReadyMessage, "Menu MainMenu is up");
            }
            finally
            {
                killed.Kill();
            }
            await errors;
        }

        using var next = ProgramTests.Start($"--size 800x450 --data-dir \"{folder}\"");
        var said = next.StandardError.ReadToEndAsync();
        try
        {
            new ProgramOutput(next).WaitFor(Product.ReadyMessage, "Menu MainMenu is up");
            CloseButton.Press(Xdotool.Run($"search --sync --onlyvisible --all --pid {next.Id} --name Wendrel"));
            Assert.True(next.WaitForExit(TimeSpan.FromMinutes(1)), "The program did not end.");
        }
        finally
        {
            next.Kill();
        }
        Assert.Equal(0, next.ExitCode);
        Assert.DoesNotContain(AlreadyOpen, await said);
    }

    /// <summary>
    /// The program is started on a desktop in that language, on a data folder below the test's folder. The message is
    /// the one that the program's standard error has to hold, with the folder's path in place of {folder}.
    /// </summary>
    [Theory]
    [InlineData("is a file", "en_GB", "this folder:\n{folder}\n\nThere is a file where the folder should be.")]
    [InlineData("is read-only", "en_GB", "this folder:\n{folder}\n\nNothing may be written in it.")]
    [InlineData("has a folder as its lock", "en_GB", "this folder:\n{folder}\n\nThe file running.lock in it cannot")]
    [InlineData("has a dangling link as its lock", "en_GB", "this folder:\n{folder}\n\nThe file running.lock in")]
    [InlineData("has a read-only lock", "en_GB", "this folder:\n{folder}\n\nThe file running.lock in it cannot")]
    [InlineData("is in use", "de_DE", "Wendrel Island ist schon geöffnet. Such nach seinem Fenster.")]
    public async Task A_start_on_a_folder_that_cannot_take_the_game_says_why_in_the_desktops_language_and_changes_nothing(
        string data,
        string language,
        string message
    )
    {
        DrawnWorld.NeedScreen();
        var path = Path.Combine(folder, Product.Name);
        using var held = Prepare(path, data);
        var files = Snapshot();

        var (exitCode, errors, _) = await Refused(
            $"--size 800x450 --data-dir \"{path}\"",
            $"LANG={language}.UTF-8",
            besides: null,
            whileShown: _ => Assert.Equal(files, Snapshot())
        );
        Assert.Contains(message.Replace("{folder}", path), errors);
        Assert.Equal(1, exitCode);
        Assert.Equal(files, Snapshot());
    }

    [Fact]
    public async Task A_message_in_a_language_whose_locale_the_desktop_lacks_is_shown_whole()
    {
        DrawnWorld.NeedScreen();
        var path = Path.Combine(folder, Product.Name);
        using var held = Prepare(path, "is in use");

        // The German text is the longer, unless the window ends it at the first letter beyond plain ASCII.
        var (german, english) = (await Shown(path, "LANG=de_DE.UTF-8"), await Shown(path, "LANG=en_GB.UTF-8"));

        Assert.True(
            german.Width > english.Width,
            $"The German message is {german.Width} pixels wide, and the English one {english.Width}."
        );
    }

    /// <summary>
    /// The desktop's settings of its locale, which leave its letters those of a plain locale such as "C", and the
    /// language that the message is in. The message has to stand as it does in that language on a desktop whose locale
    /// takes every letter.
    /// </summary>
    [Theory]
    [InlineData("LANGUAGE=de", "de")]
    [InlineData("LANG=C LANGUAGE=de", "de")]
    [InlineData("LANG=ru_RU.UTF-8 LC_ALL=C", "ru")]
    [InlineData("LANG=ru_RU.UTF-8 LC_ALL=POSIX", "ru")]
    [InlineData("LANG=de_DE.UTF-8 LC_CTYPE=C", "de")]
    public async Task A_message_is_shown_whole_whatever_the_desktops_locale_takes_of_letters(
        string desktop,
        string language
    )
    {
        DrawnWorld.NeedScreen();
        var path = Path.Combine(folder, Product.Name);
        using var held = Prepare(path, "is in use");

        var (shown, whole) = (await Shown(path, desktop), await Shown(path, $"LANGUAGE={language} LC_ALL=C.UTF-8"));

        Assert.Equal(whole.Text, shown.Text);
        Assert.True(
            shown.Width == whole.Width,
            $"The message is {shown.Width} pixels wide, and {whole.Width} where the desktop takes every letter."
        );
    }

    protected override void CloseHost()
    {
        foreach (var path in unwritable)
            SetWritable(path, true);
        Directory.Delete(folder, recursive: true);
    }

    /// <summary>Makes the data folder what the test wants of it, and gives the hold of a running game where it is in use.</summary>
    private FileStream? Prepare(string path, string data)
    {
        var lockFile = Path.Combine(path, Lock);
        if (data != "is a file")
            Directory.CreateDirectory(path);
        switch (data)
        {
            case "is a file":
                File.WriteAllText(path, "notes");
                break;
            case "is read-only":
                new SavedGame { Coins = 120 }.Write();
                Restart();
                File.Copy(Path.Combine(Host.DataFolder, Current), Path.Combine(path, Current));
                File.WriteAllBytes(lockFile, []);
                SetWritable(path, false);
                break;
            case "has a folder as its lock":
                Directory.CreateDirectory(lockFile);
                break;
            case "has a dangling link as its lock":
                File.CreateSymbolicLink(lockFile, Path.Combine(path, "gone", Lock));
                break;
            case "has a read-only lock":
                File.WriteAllBytes(lockFile, []);
                SetWritable(lockFile, false);
                break;
            case "is in use":
                // The system's lock on the file, as a game that plays on the folder holds it.
                return new(lockFile, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        return null;
    }

    /// <summary>
    /// Takes the right to write away from a file or folder, or gives it back. The system's administrator keeps it in
    /// spite of the permissions, so as that user the file system has to make it immutable.
    /// </summary>
    private void SetWritable(string path, bool isWritable)
    {
        if (OperatingSystem.IsWindows())
            throw new PlatformNotSupportedException("Windows has no file modes.");
        var isFolder = Directory.Exists(path);
        var mode =
            UnixFileMode.UserRead
            | UnixFileMode.GroupRead
            | UnixFileMode.OtherRead
            | (isFolder ? UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute : 0);
        if (isWritable)
        {
            SetImmutable(path, false);
            File.SetUnixFileMode(path, mode | UnixFileMode.UserWrite);
            return;
        }
        unwritable.Add(path);
        File.SetUnixFileMode(path, mode);
        SetImmutable(path, true);
        try
        {
            if (isFolder)
                File.Create(Path.Combine(path, "trial")).Dispose();
            else
                File.OpenWrite(path).Dispose();
        }
        catch (UnauthorizedAccessException)
        {
            return;
        }
        Assert.Fail(
            $"{path} can still be written: as the administrator, the test needs chattr +i on a file system that has it."
        );
    }

    private static void SetImmutable(string path, bool isImmutable)
    {
        if (!Environment.IsPrivilegedProcess)
            return;
        using var tool = Process.Start("chattr", [isImmutable ? "+i" : "-i", path]);
        tool.WaitForExit();
    }

    /// <summary>
    /// Everything below the folder: a file with its size, time and bytes, a link with where it leads, a folder by its
    /// name. A file that the running game holds shut has no bytes that another program can read.
    /// </summary>
    private List<string> Snapshot() =>
        [
            .. new DirectoryInfo(folder)
                .EnumerateFileSystemInfos("*", SearchOption.AllDirectories)
                .OrderBy(entry => entry.FullName, StringComparer.Ordinal)
                .Select(entry =>
                    Path.GetRelativePath(folder, entry.FullName)
                    + entry switch
                    {
                        { LinkTarget: { } target } => $" -> {target}",
                        FileInfo file =>
                            $" {file.Length} {file.LastWriteTimeUtc:O} {Convert.ToHexString(Bytes(file.FullName))}",
                        _ => "/",
                    }
                ),
        ];

    private static byte[] Bytes(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (IOException)
        {
            return [];
        }
    }

    /// <summary>
    /// Waits for a window of the game's name other than the first game's, while the program that is to show it runs.
    /// The desktop draws its own message windows, and names them only by their title.
    /// </summary>
    private static string MessageWindow(string? besides, Process shower)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromMinutes(2) && !shower.HasExited)
        {
            using var tool = Process.Start(
                new ProcessStartInfo("xwininfo", "-root -children") { RedirectStandardOutput = true }
            )!;
            var shown = tool
                .StandardOutput.ReadToEnd()
                .Split('\n')
                .Select(line => line.Trim().Split(' ', 2))
                .Where(line =>
                    line is [_, var name] && name.StartsWith($"\"{Product.Name}\":", StringComparison.Ordinal)
                )
                .Select(line => Convert.ToInt64(line[0], 16).ToString())
                .FirstOrDefault(id => id != besides);
            if (shown is not null)
                return shown;
            Thread.Sleep(200);
        }
        throw new TimeoutException($"The start showed no message, and {(shower.HasExited ? "ended" : "plays")}.");
    }

    /// <summary>
    /// The message that a start on the folder gives on a desktop of those settings, and how wide the window is that
    /// shows it.
    /// </summary>
    private static async Task<(string Text, int Width)> Shown(string path, string desktop)
    {
        var width = 0;
        var (_, errors, _) = await Refused(
            $"--size 800x450 --data-dir \"{path}\"",
            desktop,
            besides: null,
            whileShown: shown =>
                width = int.Parse(
                    Xdotool.Run($"getwindowgeometry {shown}").Split("Geometry: ")[1].Split('x')[0],
                    CultureInfo.InvariantCulture
                )
        );
        return (errors, width);
    }

    /// <summary>
    /// Starts the program on a desktop whose locale those settings alone name, waits for the message window that it
    /// shows in place of the game, looks at that while it stands, closes it, and gives what the program then said and
    /// how it ended.
    /// </summary>
    private static async Task<(int ExitCode, string Errors, string Output)> Refused(
        string arguments,
        string desktop,
        string? besides,
        Action<string> whileShown
    )
    {
        using var program = ProgramTests.Start(arguments, $"LANG= LANGUAGE= LC_ALL= LC_CTYPE= LC_MESSAGES= {desktop}");
        var (errors, output) = (program.StandardError.ReadToEndAsync(), program.StandardOutput.ReadToEndAsync());
        try
        {
            var shown = MessageWindow(besides, program);
            whileShown(shown);
            CloseButton.Press(shown);
            Assert.True(program.WaitForExit(TimeSpan.FromMinutes(1)), "The program did not end.");
        }
        finally
        {
            program.Kill();
        }
        return (program.ExitCode, await errors, await output);
    }

    /// <summary>
    /// Opens the console in the program's window, and gives the window and what has xdotool bring it to the front and
    /// click the button that gives coins, since the windows of two programs lie over each other.
    /// </summary>
    private static (string Window, string Clicks) OpenCoins(CoinsButton coins, Process program)
    {
        var window = Xdotool.Run($"search --sync --onlyvisible --all --pid {program.Id} --name Wendrel");
        Xdotool.Run($"windowraise {window}");
        return (window, $"windowraise {window} {coins.OpenIn(program)}");
    }

    private static void WaitUntil(Func<bool> condition, Func<string> failure)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > TimeSpan.FromMinutes(2))
                Assert.Fail(failure());
            Thread.Sleep(200);
        }
    }

    /// <summary>What the folder holds, as the test's own world reads it.</summary>
    private string Held() => File.Exists(Path.Combine(folder, Current)) ? $"{Read()}" : "no saved game";

    private Belongings Read() => SavedFolder.Read(this, folder);
}
