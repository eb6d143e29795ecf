/*
 * Steps one frame of a small scene against a recording graphics device, then checks how the draws
 * were ordered and grouped. The device has to be in place before the step, since the notes it
 * takes in Draw are what the test reads.
 */
using Kiroa.Engine.Rendering;

namespace Kiroa.Engine.Tests.Rendering;

public sealed class DrawOrderTests() : TestWorld(shippedContent: true)
{
    private readonly Ledger ledger = new();

    [Fact]
    public void Solid_runs_are_drawn_from_the_nearest_to_the_farthest_and_repeats_stay_one_draw()
    {
        (Host.Graphics, Host.ScreenSize) = (ledger, (160, 120));
        Spawn("{ tag: MainCamera, position: [0, 0, -10], Camera: { clearMode: solid-color } }");
        // Made from far to near, so that an order by mesh or material alone would draw the far one first.
        var far = Squares.At(new(0, 0, 8), "clay");
        var middle = Squares.At(new(0, 0, 4), "glow");
        var spread = Squares.At(new(2, 0, 9), "clay");
        var glass = Squares.At(new(0, 0, -2), "particle");
        Squares.At(new(-2, 0, -3), "clay", spread.Mesh);

        Step();

        var solid = ledger.Draws.Where(draw => draw.Material != glass.SharedMaterial).ToList();
        // Seen from -10, the two squares that share a mesh are 7 and 19 away, the middle one 14
        // and the far one 18. The pair goes first by its nearer square, as one draw of two
        // instances, although its other square is the farthest.
        Assert.Equal(
            [(spread.Mesh!, 2), (middle.Mesh!, 1), (far.Mesh!, 1)],
            solid.Select(draw => (draw.Mesh, draw.Count))
        );
        // Three solid draws and the particle square's.
        Assert.Equal(4, Graphics.LastFrame.DrawCalls);
    }

    /// <summary>Draws nothing, and notes what each draw was of.</summary>
    private sealed class Ledger : IGraphicsDevice
    {
        public List<(Mesh Mesh, Material Material, int Count)> Draws { get; } = [];

        public GraphicsFacts Facts { get; } = new() { SupportsRenderTextures = true };

        public void SetTarget(RenderTexture? target, int face = 0) { }

        public void Clear(Color? color) { }

        public void Draw(in DrawCall call) => Draws.Add((call.Mesh, call.Material, call.Instances.Length));

        public void Resolve(RenderTexture? source, RenderTexture? destination, bool withDepth = false) { }

        public void ReadPixels(RenderTexture? source, Span<Color32> pixels) { }
    }
}
