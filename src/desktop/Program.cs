/*
 * Turns the command line into one run of the game and an exit code. Main describes the options and
 * hands their values to Play, which takes the lock on the data folder first, opens the window on
 * its own thread while another imports the content, and starts the first scene once both are done.
 * Loop then runs frames until the world or a signal asks for the end. When the folder cannot be
 * taken, Explain words the reason and Play returns 1.
 */
using System.CommandLine;
using System.Diagnostics;
using Kiroa.Debugging.Console;
using Kiroa.Extensions;
using Kiroa.Localization;
using Wendrel.Desktop.Windowing;

namespace Wendrel.Desktop;

/// <summary>The game as a program: its options, its window and its loop.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var dataFolder = new Option<string>("--data-dir")
        {
            Description = "Where progress and settings are kept.",
            HelpName = "DIR",
            DefaultValueFactory = _ => DesktopHost.UserDataFolder,
        };
        dataFolder.Validators.Add(given =>
        {
            // Catches a single empty value, as in --data-dir "". An error added here keeps the
            // action, and so Play, from running.
            if (given.Tokens is [{ Value: "" }])
                given.AddError("The data folder needs a name.");
        });
        var size = new SizeOption();
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Fill the screen." };
        var console = new Option<bool>($"--{DeveloperConsole.Switch}")
        {
            Description = "Let backslash open the developer console.",
        };
        var command = new RootCommand($"{Product.Name}: rescue dinosaurs, bring them home and grow the camp.")
        {
            dataFolder,
            size,
            fullscreen,
            console,
        };
        command.SetAction(given =>
            Play(
                given.GetRequiredValue(dataFolder),
                given.GetValue(size),
                given.GetValue(fullscreen),
                given.GetValue(console) ? [DeveloperConsole.Switch] : []
            )
        );
        return command.Parse(args).Invoke();
    }

    private static int Play(string dataFolder, (int Width, int Height) size, bool fullscreen, string[] switches)
    {
        // Before anything reads the folder or writes to it.
        using var held = FolderLock.TryTake(dataFolder, out var fault);
        if (held is null)
        {
            var text = Explain(fault, dataFolder);
            Console.Error.WriteLine(text);
            Desk.Tell(text);
            return 1;
        }
        // Has another core compile what the last start needed.
        using var cache = StartUpCache.Begin(held.Folder);
        using var signals = new EndSignals();
        try
        {
            // Disposal runs backwards from the last declared: world, host, signals, cache, then
            // the folder's lock, which is thus still held while the others end.
            using var host = new DesktopHost(dataFolder, held.Folder);
            using var world = new World(
                host,
                Product.Options with
                {
                    Seed = Environment.TickCount,
                    Switches = switches,
                }
            );

            // The world is lent to another thread while this one waits for the desktop and the graphics driver.
            var importing = Task.Run(Product.Import);
            Window window;
            try
            {
                // An import that asks the host for the window blocks until this call has opened
                // it, or gets the same exception when it fails.
                window = host.Open(size, fullscreen);
                while (!importing.Wait(2))
                    Graphics.PreparePictures();
            }
            finally
            {
                // Waits for the import even when Open threw, so that the world is not disposed
                // under it. A failed import is rethrown here as its own exception, replacing the
                // AggregateException from Wait, so that the catches below can match it.
                importing.GetAwaiter().GetResult();
            }

            window.SetIcon(Resources.Load<PixelTexture>("pictures/icon"));
            Product.Start();
            Loop(world, window, signals);
            // Reached only when Loop returns. After an exception the cache's Dispose drops the
            // fresh file instead.
            cache.End(Preferences.SavingFails);
            return 0;
        }
        catch (NoWindowException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return 1;
        }
        catch (FileNotFoundException failure)
        {
            Console.Error.WriteLine($"{Product.Name} is incomplete ({failure.Message}): install it again.");
            return 1;
        }
    }

    /// <summary>
    /// Why the game cannot play on the folder, in the language that it would speak. The texts are read in a world of
    /// their own, which never asks for the folder or the window.
    /// </summary>
    private static string Explain(FolderFault fault, string dataFolder)
    {
        // Never opened, so its Dispose finds no window or sound to close.
        using var host = new DesktopHost(dataFolder);
        using var world = new World(host, Product.Options);
        Localizer.LoadNow(Desk.SystemLanguage());
        var id = fault switch
        {
            FolderFault.InUse => "Start.AlreadyOpen",
            FolderFault.IsAFile => "Start.FolderIsAFile",
            FolderFault.CannotBeMade => "Start.FolderCannotBeMade",
            FolderFault.CannotBeWritten => "Start.FolderCannotBeWritten",
            _ => "Start.LockCannotBeOpened",
        };
        return Localizer.Get(id).Substitute("folder", Path.GetFullPath(dataFolder))!;
    }

    private static void Loop(World world, Window window, EndSignals signals)
    {
        var (pacer, isReady) = (new FramePacer(), false);
        while (!world.IsQuitRequested && !signals.HaveCome)
        {
            window.ReadEvents(mayWait: world.IsPaused);
            world.RunFrame();
            // A paused world still runs its frame, but the picture is drawn and presented again
            // only when the window needs it.
            if (world.IsPaused && !window.NeedsRepainting)
                continue;
            if (world.IsPaused)
                Graphics.Repaint();
            window.Present();
            if (!isReady)
            {
                window.FinishPresenting();
                Log.Info(Product.ReadyMessage);
            }
            isReady = true;
            // At 60 frames a second, a frame due at 1.0167 s and presented at 1.010 s leaves about
            // 6.7 ms.
            var wait = pacer.WaitAfterFrame(world.Host.Clock.Seconds, Application.TargetFrameRate);
            if (wait <= TimeSpan.Zero)
                continue;
            // With time to spare, the frame is shown now rather than after the rest.
            var began = Stopwatch.GetTimestamp();
            window.FinishPresenting();
            wait -= Stopwatch.GetElapsedTime(began);
            // Finishing may have used up the wait. Sleep would throw on a negative time, or take
            // -1 ms as forever.
            if (wait > TimeSpan.Zero)
                Thread.Sleep(wait);
        }
    }
}
