using System.Diagnostics;

namespace Wendrel.Desktop.Tests;

public sealed class ProgramTests
{
    [Theory]
    [InlineData("--size 12", "", 1, "(?s)not a size.*Usage")]
    [InlineData("--nonsense", "", 1, "Usage")]
    [InlineData("--help", "", 0, "(?s)--data-dir.*--size.*--fullscreen")]
    [InlineData("--version", "", 0, @"\A\d+\.\d+\.\d+\s*\z")]
    [InlineData("", "DISPLAY=", 1, @"\AWendrel Island needs a screen[^\n]*\n\z")]
    [InlineData("", "MESA_GL_VERSION_OVERRIDE=2.1", 1, @"\AWendrel Island needs OpenGL 3\.3[^\n]*\n\z")]
    public async Task The_program_explains_itself_when_it_does_not_play(
        string arguments,
        string setting,
        int exitCode,
        string says
    )
    {
        DrawnWorld.NeedScreen();
        var command = new ProcessStartInfo("dotnet", $"\"{typeof(Product).Assembly.Location}\" {arguments}")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (setting.Split('=') is [var name, var value])
            command.Environment[name] = value;

        using var program = Process.Start(command)!;
        var (errors, output) = (program.StandardError.ReadToEndAsync(), program.StandardOutput.ReadToEndAsync());
        if (!program.WaitForExit(TimeSpan.FromMinutes(1)))
            program.Kill();

        Assert.Matches(says, await errors + await output);
        Assert.Equal(exitCode, program.ExitCode);
    }

    [Theory]
    [InlineData(144, 60)]
    [InlineData(120, 60)]
    [InlineData(59.94, 59.94)]
    [InlineData(30, 30)]
    public void Frames_come_sixty_times_a_second_unless_the_display_is_slower(double refreshRate, double expected)
    {
        var pacer = new FramePacer();
        var (now, frames) = (5.0, 0);
        for (; now < 15; frames++)
        {
            now = Math.Ceiling((now + 0.003) * refreshRate) / refreshRate;
            now += pacer.WaitAfterFrame(now).TotalSeconds;
        }

        Assert.Equal(expected, frames / 10.0, tolerance: 0.25);
    }
}
