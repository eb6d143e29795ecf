using Kiroa.Engine.Rendering;
using Wendrel.Playtest;

namespace Wendrel.Tests.Camp;

/// <summary>The camp as a software rasteriser draws it: what its own view shows from afar comes in its coarser mesh.</summary>
public sealed class CampDetailTests : InCamp
{
    private readonly Ledger ledger = new();

    [Fact]
    public void The_fullest_camp_draws_its_dinosaurs_and_people_far_until_the_camera_comes_close()
    {
        (Host.Graphics, Host.ScreenSize) = (ledger, (1280, 720));
        LaunchIntoCamp(SavedGame.Fullest);
        var cast = Scenes
            .FindAll<SkinnedMeshRenderer>()
            .Where(skin => skin.FarMesh is not null || IsPerson(skin))
            .ToList();
        Assert.Contains(cast, skin => skin.SceneObject.Path.Contains("Driver", StringComparison.Ordinal));

        List<string> near = [];
        for (var second = 0; second < 30; second++)
        {
            ledger.Meshes.Clear();
            Run(1);
            near.AddRange(
                cast.Where(skin => skin.FarMesh is null || ledger.Meshes.Contains(skin.Mesh!))
                    .Select(skin => $"{skin.SceneObject.Path} after {second} s")
            );
        }
        Assert.True(near.Count == 0, string.Join("\n", near.Distinct()));

        // Feeding brings the camera up to its face, where the fine skin belongs.
        Player.Visit("camp-triceratops");
        Player.WaitFor("Feed");
        Run(2);
        ledger.Meshes.Clear();
        Run(0.1f);
        var trike = cast.Single(skin =>
            skin.SceneObject.Path.StartsWith("camp-triceratops/", StringComparison.Ordinal)
        );
        Assert.Contains(trike.Mesh!, ledger.Meshes);
    }

    private static bool IsPerson(SkinnedMeshRenderer skin) => skin.Transform.Parent?.SceneObject.Name is "Driver";

    /// <summary>Draws nothing, like the rasteriser of a family's laptop, and notes the meshes that it was given.</summary>
    private sealed class Ledger : IGraphicsDevice
    {
        public HashSet<Mesh> Meshes { get; } = [];

        public GraphicsFacts Facts { get; } =
            new()
            {
                IsSoftware = true,
                PixelFillRate = 3_200,
                SupportsRenderTextures = true,
            };

        public void SetTarget(RenderTexture? target, int face = 0) { }

        public void Clear(Color? color) { }

        public void Draw(in DrawCall call) => Meshes.Add(call.Mesh);

        public void Resolve(RenderTexture? source, RenderTexture? destination, bool withDepth = false) { }

        public void ReadPixels(RenderTexture? source, Span<Color32> pixels) { }
    }
}
