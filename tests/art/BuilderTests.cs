/*
 * Runs two builds of the same folders at once and checks that they share the work. A fake workshop
 * counts its writes and holds its only piece open, so that the second build surely starts while
 * the first is in the middle of writing. Two events set the order: one lets the second build
 * start, the other lets the first finish.
 */
namespace Wendrel.Art.Tests;

public sealed class BuilderTests : IDisposable
{
    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("wendrel-art-");

    [Fact]
    public async Task Two_builds_of_one_folder_at_once_both_succeed_and_make_each_piece_once()
    {
        var (sources, output) = (Path.Combine(root.FullName, "sources"), Path.Combine(root.FullName, "art"));
        Directory.CreateDirectory(Path.Combine(sources, "shapes"));
        File.WriteAllText(Path.Combine(sources, "shapes", "ball.svg"), "<svg/>");
        using var firstIsWriting = new ManualResetEventSlim();
        using var secondHasEnded = new ManualResetEventSlim();
        var writes = 0;
        var workshop = new Holding(() =>
        {
            Interlocked.Increment(ref writes);
            firstIsWriting.Set();
            // The first build holds its piece open until the second has ended, or has plainly had to wait its turn.
            secondHasEnded.Wait(TimeSpan.FromSeconds(2));
        });
        // Each call makes its own builder, but both share one workshop, so the counter sees the
        // writes of either.
        void Build() => new Builder([workshop], sources, output).Build();

        var first = Task.Run(Build);
        // Without this wait the builds might run one after the other and the test would prove
        // nothing.
        firstIsWriting.Wait();
        var second = Task.Run(() =>
        {
            try
            {
                Build();
            }
            finally
            {
                // Set even when the build throws, so the first need not sit out its two seconds;
                // the exception still surfaces from WhenAll.
                secondHasEnded.Set();
            }
        });

        await Task.WhenAll(first, second);
        // A second build that made the piece again would have raised this to 2.
        Assert.Equal(1, writes);
        Assert.Equal("ball", File.ReadAllText(Path.Combine(output, "pictures", "ball.png")));
    }

    public void Dispose() => root.Delete(recursive: true);

    /// <summary>Makes one piece, and keeps it open for as long as it is told.</summary>
    private sealed class Holding(Action whileWriting) : Workshop
    {
        public override IReadOnlyList<string> Sources => ["shapes"];

        public override IEnumerable<Piece> Pieces(string sourceRoot) =>
            [
                new(
                    "pictures/ball.png",
                    file =>
                    {
                        whileWriting();
                        file.Write("ball"u8);
                    }
                ),
            ];
    }
}
