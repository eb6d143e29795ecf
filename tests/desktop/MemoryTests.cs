using System.Runtime.InteropServices;
using Wendrel.GameLogic.Player;

namespace Wendrel.Desktop.Tests;

using Camera = Kiroa.Engine.Rendering.Camera;

/// <summary>What the game lets go of goes back to the system, in a window large enough for its targets to show.</summary>
public sealed class MemoryTests : DrawnWorld
{
    private const int Width = 320;
    private const int Height = 240;

    public MemoryTests()
        : base(Width, Height) { }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_kept_picture_that_is_let_go_gives_its_memory_back_to_the_system(bool looksAround)
    {
        (Quality.Level, Quality.SmoothsEdges) = (2, true);
        var camera = Spawn("{ tag: MainCamera, position: [0, 0, -10], Camera: { clearMode: solid-color } }")
            .GetComponent<Camera>()!;
        Spawn("{ MeshRenderer: { mesh: models/camp/campfire, materials: [clay] } }");
        var runner = Spawn("{ position: [0, 1, 0], MeshRenderer: { mesh: models/camp/campfire, materials: [clay] } }");
        for (var frame = 0; frame < 20; frame++)
        {
            runner.Transform.Position += Vector3.Right * 0.01f;
            Step();
        }
        var held = LargeBlocks();

        if (looksAround)
            for (var frame = 0; frame < 70; frame++)
            {
                camera.Transform.Position += Vector3.Right * 0.01f;
                Step();
            }
        else
        {
            camera.Enabled = false;
            Step();
        }

        // Its colour, and its depth and stencil, each in a block of its own.
        Assert.InRange(held - LargeBlocks(), 2 * Width * Height * 4, long.MaxValue);
    }

    [Fact]
    public void Behind_the_shutter_the_device_lets_go_of_every_mesh_and_uploads_again_only_what_is_drawn_next()
    {
        Spawn("{ tag: MainCamera, position: [0, 0, -10], Camera: { clearMode: solid-color } }");
        var drawn = Spawn("{ MeshRenderer: { mesh: models/camp/campfire, materials: [clay] } }");
        var left = Spawn("{ position: [0, 1, 0], MeshRenderer: { mesh: models/camp/fruit-bush, materials: [clay] } }");
        var (campfire, bush) = (Mesh(drawn), Mesh(left));
        Step();
        var before = Photograph().Pixels.ToArray();
        Assert.NotNull(bush.DeviceCopy);

        left.SetActive(false);
        Resources.UnloadUnusedAssets();
        Assert.Null(campfire.DeviceCopy);
        Assert.Null(bush.DeviceCopy);
        Step();

        Assert.NotNull(campfire.DeviceCopy);
        Assert.Null(bush.DeviceCopy);
        left.SetActive(true);
        Step();
        Assert.Equal(before, Photograph().Pixels.ToArray());
    }

    [Fact]
    public void Once_the_title_has_brought_a_new_camp_to_life_the_managed_heap_keeps_little_room_that_nothing_uses()
    {
        Product.Start();
        RunUntil(() => LocalPlayer.Instance.IsInitialized);

        // The figures are those of the last collection, so the frames that follow it leave them as they are.
        var memory = MemoryUse.Measure();
        Assert.InRange(memory.UnusedReserved, 0, memory.ManagedHeap / 10);
    }

    private static Mesh Mesh(SceneObject drawn) => drawn.GetComponent<MeshRenderer>()!.Mesh!;

    /// <summary>The bytes of the blocks that the C library has taken from the system for large allocations.</summary>
    private static long LargeBlocks() => (long)HeapFigures().LargeBlockBytes;

    [DllImport("libc", EntryPoint = "mallinfo2")]
    private static extern HeapInfo HeapFigures();

    /// <summary>The C library's figures of its heap, in its own order.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct HeapInfo
    {
        private readonly nuint arena,
            ordinaryBlocks,
            fastBlocks,
            largeBlocks;
        public readonly nuint LargeBlockBytes;
        private readonly nuint mostUsed,
            fastBytes,
            used,
            free,
            trimmable;
    }
}
