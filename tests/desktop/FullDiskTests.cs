using System.Diagnostics;
using Kiroa.Debugging.Console;
using Kiroa.Engine.Widgets;
using Wendrel.GameLogic.Player;
using Wendrel.Playtest;

namespace Wendrel.Desktop.Tests;

/// <summary>
/// Plays the real program on a data folder that is a small disk of its own, and fills the disk while the game plays. The
/// disk is a tmpfs, and mounting one needs root, as on the machines that run these tests. This world only rehearses
/// where to click and where the notice lies, and reads copies of the program's files.
/// </summary>
public sealed class FullDiskTests() : TestWorld(shippedContent: true)
{
    private const string Current = "preferences.json";
    private const string Fresh = "preferences.new.json";

    /// <summary>The face of the notice's panel, which is drawn as it is painted.</summary>
    private static readonly Color cream = new Color32(0xff, 0xf3, 0xd6, 0xff);

    private readonly string folder = Directory.CreateTempSubdirectory("wendrel-disk-").FullName;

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
            using var program = ProgramTests.Start(
                $"--size 800x600 --data-dir \"{folder}\" --{DeveloperConsole.Switch}"
            );
            var errors = new ProgramOutput(program.StandardError);
            try
            {
                new ProgramOutput(program).WaitFor(Product.ReadyMessage, "Menu MainMenu is up");
                var window = Xdotool.Run($"search --sync --onlyvisible --all --pid {program.Id} --name Wendrel");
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
                WaitUntil(() => File.Exists(Path.Combine(folder, Current)) && Read().Coins > before.Coins, "No save.");
                Assert.Equal(before with { Coins = before.Coins + 1000 }, Read());
                Xdotool.Run($"windowfocus --sync {window} key backslash");
                WaitUntil(() => !IsShown(window, notice), "The notice stayed after a save that worked.");

                CloseButton.Press(window);
                Assert.True(program.WaitForExit(TimeSpan.FromMinutes(1)), "The program did not end.");
            }
            finally
            {
                program.Kill(entireProcessTree: true);
                program.WaitForExit();
            }
            Assert.Equal(0, program.ExitCode);
            Assert.False(File.Exists(Path.Combine(folder, Fresh)));
        }
        finally
        {
            // At once, even while a game that was killed still holds a file open.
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
        var path = Path.Combine(folder, "filler");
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

    private Belongings Read() => SavedFolder.Read(this, folder);
}
