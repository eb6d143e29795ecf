using System.Reflection;
using System.Runtime.CompilerServices;

namespace Kiroa.Testing;

/// <summary>
/// A fresh headless world with throw-away folders, for one test: <c>using var world = new TestWorld();</c>, or the base
/// of a test class. Disposing it fails the test if an error was logged that the test has not taken.
/// </summary>
public class TestWorld : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("wendrel-test-").FullName;
    private WorldOptions options;

    /// <param name="shippedContent">Whether the game's own content lies beneath the files that the test writes.</param>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public TestWorld(bool shippedContent = false, int seed = 1)
    {
        options = new()
        {
            Assemblies = Checkout.AssembliesBeside(Assembly.GetCallingAssembly()),
            CompanyName = "Kiroa",
            ProductName = "Test",
            Identifier = "example.kiroa.test",
            Version = "1.2.3",
            Seed = seed,
        };
        var ownContent = Directory.CreateDirectory(Path.Combine(folder, "content")).FullName;
        Host = new(Path.Combine(folder, "data"), shippedContent ? [ownContent, Checkout.Content] : [ownContent]);
        World = new(Host, options);
    }

    public HeadlessHost Host { get; }
    public World World { get; private set; }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Clock.Advance();
            World.RunFrame();
        }
    }

    public void Run(float seconds) => Step(Scalar.RoundToInt(seconds / Time.PhysicsStep));

    /// <summary>Runs until something is so, and fails if that takes longer than the limit in game time.</summary>
    public void RunUntil(
        Func<bool> condition,
        float limit = 10,
        [CallerArgumentExpression(nameof(condition))] string text = ""
    )
    {
        for (var waited = 0f; !condition(); waited += Time.PhysicsStep)
        {
            if (waited > limit)
                Assert.Fail($"Still not so after {limit} s: {text}\n{string.Join('\n', Host.Logged)}");
            Step();
        }
    }

    /// <summary>Delivers each event in a frame of its own.</summary>
    public void Play(params InputEvent[] events)
    {
        foreach (var happening in events)
        {
            Host.Events.Enqueue(happening);
            Step();
        }
    }

    public void Press(Key key) => Play(InputEvent.Press(key), InputEvent.Release(key));

    public void Click(Vector2 at)
    {
        Play(InputEvent.MouseMove(at));
        Press(Key.MouseLeft);
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 6)
    {
        Play(InputEvent.MouseMove(from), InputEvent.Press(Key.MouseLeft));
        for (var i = 1; i <= frames; i++)
            Play(InputEvent.MouseMove(from + (to - from) * i / frames));
        Play(InputEvent.Release(Key.MouseLeft));
    }

    /// <summary>Adds a content file, and gives its full path.</summary>
    public string Write(string path, string text) => Write(path, System.Text.Encoding.UTF8.GetBytes(text));

    public string Write(string path, byte[] bytes)
    {
        var fullPath = Path.Combine(Host.ContentFolders[0], path);
        Directory.CreateDirectory(Path.GetDirectoryName(fullPath)!);
        File.WriteAllBytes(fullPath, bytes);
        Resources.Library.Rescan();
        return fullPath;
    }

    /// <summary>Loads a template or a data asset from YAML.</summary>
    public T Load<T>(string yaml, string? name = null)
        where T : EngineObject
    {
        name ??= $"file{Resources.Library.Files.Count()}";
        Write($"{name}.yaml", yaml);
        return Resources.Require<T>(name);
    }

    /// <summary>Brings a tree written in YAML to life.</summary>
    public SceneObject Spawn(string yaml) => Load<SceneObject>(yaml).Clone();

    /// <summary>Takes the messages of at least a level out of the log.</summary>
    public List<string> TakeLog(LogLevel from = LogLevel.Error)
    {
        var taken = Host.Logged.FindAll(entry => entry.Level >= from).ConvertAll(entry => entry.Message);
        Host.Logged.RemoveAll(entry => entry.Level >= from);
        return taken;
    }

    /// <summary>The bytes that some work allocates once it is warm.</summary>
    public static long Allocated(Action work)
    {
        // The least of a few rounds, because the runtime's own tiering allocates now and then.
        var least = long.MaxValue;
        for (var round = 0; round < 4; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            work();
            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        return least;
    }

    /// <summary>Quits, and starts a new world on the same content and data, with other options if they are given.</summary>
    public void Restart(WorldOptions? newOptions = null)
    {
        World.Dispose();
        options = newOptions ?? options;
        World = new(Host, options);
    }

    public void Dispose()
    {
        World.Dispose();
        CloseHost();
        Directory.Delete(folder, recursive: true);
        GC.SuppressFinalize(this);
        if (Host.Logged.FindAll(entry => entry.Level >= LogLevel.Error) is [_, ..] errors)
            Assert.Fail($"Unexpected errors were logged:\n{string.Join('\n', errors.Take(10))}");
    }

    /// <summary>Releases what a subclass has added to the host, once the world has ended.</summary>
    protected virtual void CloseHost() { }
}
