using System.Diagnostics;
using Kiroa.Debugging.Console;
using Kiroa.Engine.Widgets;
using Wendrel.GameLogic.Player;
using Wendrel.Playtest;

namespace Wendrel.Desktop.Tests;

/// <summary>
/// Plays the real program on a small disk of its own, which holds its data folder or the whole home, and fills the disk
/// while the game plays. The disk is a tmpfs, and mounting one needs root, as on the machines that run these tests. This
/// world only rehearses where to click and where the notice lies, and reads copies of the program's files.
/// </summary>
public sealed class FullDiskTests() : TestWorld(shippedContent: true)
{
    private const string Current = "preferences.json";
    private const string Fresh = "preferences.new.json";
    private const string SavingFails = "The preferences could not be saved";

    /// <summary>The face of the notice's panel, which is drawn as it is painted.</summary>
    private static readonly Color cream = new Color32(0xff, 0xf3, 0xd6, 0xff);

    private readonly string folder = Directory.CreateTempSubdirectory("wendrel-disk-").FullName;

    private string FillerPath => Path.Combine(folder, "filler");

    [Fact]
    public async Task A_save_on_a_full_disk_is_told_on_the_screen_and_once_there_is_room_the_next_save_keeps_everything()
    {
        DrawnWorld.NeedScreen();
        Host.ScreenSize = (800, 600);
        var coins = CoinsButton.Rehearse(this);
        var notice = RehearseNotice();
        var save = File.ReadAllBytes(Path.Combine(Host.DataFolder, Current));
        Mount("size=1m");
        try
        {
            File.WriteAllBytes(Path.Combine(folder, Current), save);
            var before = Read();
            Play(
                ProgramTests.Start($"--size 800x600 --data-dir \"{folder}\" --{DeveloperConsole.Switch}"),
                (window, program, errors) =>
                {
                    var filler = Fill();

                    Xdotool.Run(coins.OpenIn(program));
                    errors.WaitFor("The preferences could not be saved");
                    Xdotool.Run($"windowfocus --sync {window} key backslash");
                    Assert.False(File.Exists(Path.Combine(folder, Fresh)), $"The failed save left {Fresh} behind.");
                    Assert.Equal(before, Read());
                    WaitUntil(() => IsShown(window, notice), "The notice never came.");

                    File.Delete(filler);
                    var clicks = coins.OpenIn(program);
                    Xdotool.Run(clicks);
                    WaitUntil(
                        () => File.Exists(Path.Combine(folder, Current)) && Read().Coins > before.Coins,
                        "No save."
                    );
                    Assert.Equal(before with { Coins = before.Coins + 1000 }, Read());
                    Xdotool.Run($"windowfocus --sync {window} key backslash");
                    WaitUntil(() => !IsShown(window, notice), "The notice stayed after a save that worked.");
                }
            );
            Assert.False(File.Exists(Path.Combine(folder, Fresh)));
        }
        finally
        {
            // At once, even while a game that was killed still holds a file open.
            Assert.Equal((0, ""), Run("umount", $"--lazy \"{folder}\""));
        }
    }

    /// <summary>
    /// The game is closed while the disk is full, and started again; a parent makes room as the note asks, and the note
    /// goes; the game is closed, and started again, and the note stays gone at the next save. The desktop's home, caches
    /// and temporary files are on the disk too, and whenever the game has ended no file of its own is left empty.
    /// </summary>
    [Theory]
    [InlineData("200k", 128, false)]
    [InlineData("1m", 1024, true)]
    public void Room_made_for_the_saved_game_stays_its_own_after_the_game_is_closed_and_started_again(
        string disk,
        int kilobytesMade,
        bool keepsStartUpCache
    )
    {
        DrawnWorld.NeedScreen();
        Host.ScreenSize = (800, 600);
        var coins = CoinsButton.Rehearse(this);
        var notice = RehearseNotice();
        var save = File.ReadAllBytes(Path.Combine(Host.DataFolder, Current));
        Mount($"size={disk}");
        try
        {
            var home = Directory.CreateDirectory(Path.Combine(folder, "home")).FullName;
            var data = Directory.CreateDirectory(Path.Combine(home, ".local", "share", Product.Name)).FullName;
            File.WriteAllBytes(Path.Combine(data, Current), save);
            var before = Read(data);

            Play(
                StartAt(home),
                (window, program, errors) =>
                {
                    Fill();
                    Xdotool.Run(coins.OpenIn(program));
                    errors.WaitFor(SavingFails);
                }
            );
            AssertOnlyWholeFiles(data);

            Play(
                StartAt(home),
                (window, program, errors) =>
                {
                    Xdotool.Run(coins.OpenIn(program));
                    errors.WaitFor(SavingFails);
                    Xdotool.Run($"windowfocus --sync {window} key backslash");
                    WaitUntil(() => IsShown(window, notice), "The notice never came.");

                    using (var filler = new FileStream(FillerPath, FileMode.Open))
                        filler.SetLength(Math.Max(0, filler.Length - kilobytesMade * 1024));
                    Xdotool.Run(coins.OpenIn(program));
                    WaitUntil(() => Read(data).Coins > before.Coins, "No save once there was room.");
                    Xdotool.Run($"windowfocus --sync {window} key backslash");
                    WaitUntil(() => !IsShown(window, notice), "The notice stayed after a save that worked.");
                }
            );
            AssertOnlyWholeFiles(data);

            Play(
                StartAt(home),
                (window, program, errors) =>
                {
                    Xdotool.Run(coins.OpenIn(program));
                    string? failure = null;
                    WaitUntil(
                        () =>
                            (failure ??= errors.Await(SavingFails, TimeSpan.FromSeconds(0.1))) is not null
                            || Read(data).Coins > before.Coins + 1000,
                        "No save after the game was started again."
                    );
                    Assert.True(failure is null, $"The first save after the game was started again failed: {failure}");
                    Xdotool.Run($"windowfocus --sync {window} key backslash");
                    WaitUntil(() => !IsShown(window, notice), "The notice came back.");
                }
            );
            AssertOnlyWholeFiles(data);
            Assert.Equal(before with { Coins = before.Coins + 1500 }, Read(data));
            Assert.Equal(keepsStartUpCache, File.Exists(Path.Combine(data, "start-up.cache")));
        }
        finally
        {
            Assert.Equal((0, ""), Run("umount", $"--lazy \"{folder}\""));
        }
    }

    protected override void CloseHost() => Directory.Delete(folder, recursive: true);

    private void Mount(string options)
    {
        var (code, said) = Run("mount", $"-t tmpfs -o {options} wendrel-disk \"{folder}\"");
        Assert.True(code == 0, $"This test needs a small disk of its own, and so root to mount a tmpfs: {said}");
    }

    /// <summary>Takes every byte that is left on the disk, and gives the file that holds them.</summary>
    private string Fill()
    {
        var path = FillerPath;
        using var file = File.Create(path);
        var block = new byte[4096];
        try
        {
            while (true)
                file.Write(block);
        }
        catch (IOException) { }
        return path;
    }

    /// <summary>Where the notice lies in the window's pixels, counted from the bottom as a picture's rows are.</summary>
    private Rect RehearseNotice()
    {
        Product.Start();
        RunUntil(() => LocalPlayer.Instance.IsInitialized);
        var panel = (RectTransform)Sight.Find("SavingNotice").Single().Transform.Find("Panel")!;
        var camera = panel.GetComponentInParent<Canvas>()!.WorldCamera!;
        var (low, high) = (
            camera.WorldToScreenPoint(panel.TransformPoint(panel.Rect.Min.WithZ(0))).XY,
            camera.WorldToScreenPoint(panel.TransformPoint(panel.Rect.Max.WithZ(0))).XY
        );
        Restart();
        return Rect.Between(low, high);
    }

    /// <summary>
    /// Whether the window shows the face of the panel at the notice's place, beside its words: a few spots down its left
    /// side, inside the rim.
    /// </summary>
    private bool IsShown(string window, Rect notice)
    {
        using var tool = Process.Start(
            new ProcessStartInfo("import", $"-window {window} png:-") { RedirectStandardOutput = true }
        )!;
        using var shot = new MemoryStream();
        tool.StandardOutput.BaseStream.CopyTo(shot);
        tool.WaitForExit();
        Assert.Equal(0, tool.ExitCode);
        var picture = Png.Decode(shot.ToArray());
        var x = (int)(notice.X + notice.Width * 0.03f);
        return new[] { 0.35f, 0.5f, 0.65f }.All(share =>
        {
            var pixel = (Color)picture[x, (int)(notice.Y + notice.Height * share)];
            return Vector3.Distance(((Vector4)pixel).AsVector3(), ((Vector4)cream).AsVector3()) < 0.05f;
        });
    }

    private static void WaitUntil(Func<bool> condition, string failure)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromMinutes(2), failure);
            Thread.Sleep(200);
        }
    }

    private static (int Code, string Said) Run(string command, string arguments)
    {
        using var tool = Process.Start(
            new ProcessStartInfo(command, arguments) { RedirectStandardError = true, RedirectStandardOutput = true }
        )!;
        var said = tool.StandardError.ReadToEnd() + tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return (tool.ExitCode, said.Trim());
    }

    /// <summary>
    /// Starts the real program as the desktop of a home on the disk starts it. The graphics driver's own cache is left
    /// out: it maps its index, and dies of a bus error when the disk fills under it, which no game can help.
    /// </summary>
    private static Process StartAt(string home)
    {
        var command = new ProcessStartInfo(
            "dotnet",
            $"\"{Path.Combine(AppContext.BaseDirectory, Path.GetFileName(typeof(Product).Assembly.Location))}\" "
                + $"--size 800x600 --{DeveloperConsole.Switch}"
        )
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment =
            {
                ["HOME"] = home,
                ["XDG_DATA_HOME"] = null,
                ["XDG_CACHE_HOME"] = Directory.CreateDirectory(Path.Combine(home, ".cache")).FullName,
                ["TMPDIR"] = Directory.CreateDirectory(Path.Combine(home, "tmp")).FullName,
                ["MESA_SHADER_CACHE_DISABLE"] = "true",
            },
        };
        return Process.Start(command)!;
    }

    /// <summary>Plays the program started, until the play given has the window closed, and sees that it ends well.</summary>
    private static void Play(Process started, Action<string, Process, ProgramOutput> play)
    {
        using var program = started;
        var errors = new ProgramOutput(program.StandardError);
        try
        {
            new ProgramOutput(program).WaitFor(Product.ReadyMessage, "Menu MainMenu is up");
            var window = Xdotool.Run($"search --sync --onlyvisible --all --pid {program.Id} --name Wendrel");
            play(window, program, errors);
            CloseButton.Press(window);
            Assert.True(program.WaitForExit(TimeSpan.FromMinutes(1)), "The program did not end.");
        }
        finally
        {
            program.Kill(entireProcessTree: true);
            program.WaitForExit();
        }
        Assert.Equal(0, program.ExitCode);
    }

    /// <summary>
    /// Whether every file on the disk but the filler is one that the game keeps in its folder, and holds what it should:
    /// only the lock is empty.
    /// </summary>
    private void AssertOnlyWholeFiles(string data)
    {
        var files = Directory
            .GetFiles(folder, "*", SearchOption.AllDirectories)
            .Where(path => path != FillerPath)
            .ToList();
        Assert.All(
            files,
            path =>
                Assert.True(
                    Path.GetDirectoryName(path) == data
                        && Path.GetFileName(path)
                            is Current
                                or "preferences.previous.json"
                                or "running.lock"
                                or "start-up.cache",
                    $"{Path.GetRelativePath(folder, path)} was left on the disk."
                )
        );
        Assert.All(
            files.Where(path => Path.GetFileName(path) != "running.lock"),
            path => Assert.True(new FileInfo(path).Length > 0, $"{Path.GetFileName(path)} was left empty.")
        );
    }

    private Belongings Read() => Read(folder);

    private Belongings Read(string from) => SavedFolder.Read(this, from);
}
