/*
 * Draws small scenes through real OpenGL and checks chosen pixels to test trails, splines, sheets,
 * mirrors, glass and image effects. The constructor fixes a camera scale that makes positions easy
 * to work out: a point with z 0 lies at column 80 + 10x and row 60 + 10y, rows counted from the
 * bottom. Tests build a scene with the helpers at the end, then call Photograph, which steps one
 * frame before it captures. Drawing passes through a Ledger, whose record of targets lets the last
 * test count textures still held on the device.
 */
using Kiroa.Animation;
using Kiroa.Engine.Particles;
using Kiroa.Rendering;
using Kiroa.Rendering.MotionBlur;

namespace Wendrel.Desktop.Tests;

/// <summary>The framework's visual components, judged by what they do to the picture.</summary>
public sealed class EffectTests : DrawnWorld
{
    private readonly SceneObject camera;
    private readonly Ledger ledger;

    /// <summary>The camera is 10 m from the origin and sees 10 pixels a metre there, around the pixel (80, 60).</summary>
    public EffectTests()
    {
        // Replaces the device that the base constructor set, before anything is spawned, so that
        // the targets of this scene are noted.
        Host.Graphics = ledger = new(Window.Device);
        // Half of 61.9275 degrees has a tangent of 0.6, so at 10 m the view reaches 6 m up, which
        // is 60 of the 120 rows.
        camera = Spawn(
            "{ tag: MainCamera, position: [0, 0, -10], Camera: { clearMode: solid-color, fieldOfView: 61.9275 } }"
        );
        Spawn("SceneLook: { haze: 0 }");
    }

    [Theory]
    [InlineData("ExtendedTrailRenderer")]
    [InlineData("AdvancedTrailRenderer")]
    public void A_trail_narrows_and_fades_along_the_way_that_its_object_came(string kind)
    {
        var comet = Spawn(
            $"{kind}: {{ material: materials/particle, time: 1, startWidth: 4, endWidth: 0, gradient: [ff0000, ff000000] }}"
        );
        for (var frame = 0; frame <= 60; frame++)
        {
            comet.Transform.Position = new(-6 + frame * 0.2f, 0, 0);
            Step();
        }

        var picture = Photograph();

        // The head stops at x 6, column 140. One metre back the trail is still about 3.6 m wide,
        // so it covers row 74, 1.4 m up. At column 80 it is half faded and about 2 m wide, so row
        // 74 is clear there. Column 145 is ahead of the head.
        AssertColor(new(0.9f, 0, 0), picture[130, 74], 0.05f);
        AssertColor(new(0.48f, 0, 0), picture[80, 60], 0.05f);
        AssertColor(Color.Black, picture[80, 74]);
        AssertColor(Color.Black, picture[145, 60]);
    }

    [Fact]
    public void A_spline_is_a_ribbon_through_its_points()
    {
        Spawn(
            """
            MeshRenderer: { materials: materials/particle }
            SplineRenderer: { steps: 30, color: 00ff00, points: [[-9, -9, 0], [-5, -3, 0], [0, 3, 0], [5, -3, 0], [9, -9, 0]] }
            """
        );

        var picture = Photograph();

        // The first and last points only steer the curve: pixel (15, 10) is at (-6.5, -5), close
        // to the straight line between the first two points, and must stay black. Pixel (80, 60)
        // is the gap under the arch.
        AssertColor(Color.Green, picture[80, 90]);
        AssertColor(Color.Green, picture[32, 33]);
        AssertColor(Color.Black, picture[80, 60]);
        AssertColor(Color.Black, picture[15, 10]);
    }

    [Fact]
    public void A_sheet_starts_at_its_top_left_and_a_scrolled_texture_moves()
    {
        // Row 1 is the upper one, so red is top left, green top right, blue bottom left and white
        // bottom right.
        var texture = new PixelTexture(2, 2) { Filter = TextureFilter.Point, Repeats = true };
        (texture[0, 1], texture[1, 1], texture[0, 0], texture[1, 0]) = (
            Color.Red,
            Color.Green,
            Color.Blue,
            Color.White
        );
        MeshRenderer Textured(float x) =>
            Square(new(x, 0, 0), Color.White, new(Shader.Find("particle")) { MainTexture = texture });
        Textured(0)
            .SceneObject.AddComponent(
                new AnimatedTextureSheet
                {
                    Width = 2,
                    Height = 2,
                    FPS = 2,
                }
            );
        Textured(4).SceneObject.AddComponent<AnimatedTexture>().speed = new(0.5f, 0);

        var first = Photograph();
        Run(1.05f);
        var later = Photograph();

        // At 2 frames a second, 1.05 s brings the sheet to its third cell, the bottom left one.
        // Pixel (114, 65) is at u 0.2, v 0.75 of the other square, in red; a scroll of 0.525 moves
        // it into the green half.
        Assert.Equal<Color32>([Color.Red, Color.Blue], [first[80, 60], later[80, 60]]);
        Assert.Equal<Color32>([Color.Red, Color.Green], [first[114, 65], later[114, 65]]);
    }

    [Fact]
    public void A_billboard_and_the_objects_of_particles_are_seen_where_they_should_be()
    {
        // The board is turned to face away from the camera, so it is seen only if the billboard
        // turns it back.
        var board = Square(new(-4, 0, 0), Color.Red);
        board.Transform.EulerAngles = new(0, 180, 0);
        board.SceneObject.AddComponent<Billboard>().flipForward = true;
        var plank = SceneObject.CreateTemplate("Plank");
        plank.AddComponent(new MeshRenderer { Mesh = board.Mesh, SharedMaterial = board.SharedMaterial });
        var burst = Spawn("{ position: [4, 0, 0], ParticleSystem: { speed: 0, size: 2, rotation: 45 } }");
        burst.AddComponent<SceneObjectParticleRenderer>().template = plank;
        burst.GetComponent<ParticleSystem>()!.Emit(1);

        var picture = Photograph();

        // The plank's mesh is 2 m wide and the particle's size doubles it to 4 m. Turned by 45
        // degrees, its corners reach 2.8 m from the centre, so (120, 84), 2.4 m up, is red, while
        // (138, 78), 1.8 m across and up, would be red only if it were not turned.
        AssertColor(Color.Red, picture[40, 60]);
        AssertColor(Color.Red, picture[120, 84]);
        AssertColor(Color.Black, picture[138, 78]);
    }

    [Fact]
    public void Water_mirrors_what_is_above_it_below_the_waterline_and_nothing_that_is_under_it()
    {
        var reflection = Pond();
        Square(new(0, 0, 0), Color.Red);
        Square(new(4, -4, 0), Color.Green);
        Step();

        var picture = Photograph();

        AssertColor(Color.Red, picture[80, 60]);
        // The waterline is at y -2, so the red square around y 0 is mirrored around y -4, which is
        // row 20. Column 60 is 2 m to the side, past the square's 1 m half width.
        Assert.True(picture[80, 20].R > 100 && picture[60, 20].R < 30, $"{picture[80, 20]} beside {picture[60, 20]}");
        // These columns lie 4 m either side of the centre, and the green square is sunk on the
        // right one only, so equal pixels mean that it leaves no trace.
        Assert.Equal(picture[40, 35], picture[120, 35]);
        Assert.Same(reflection, ReflectionFx.Main);
        // The mirror is drawn at half the window's width of 160.
        Assert.Equal(80, Material.Find("water")!.GetTexture("_ReflectionTex")!.Width);

        reflection.Enabled = false;
        Assert.True(Photograph()[80, 20].R < 30);
    }

    [Fact]
    public void The_lower_quality_levels_keep_the_mirror_switched_off()
    {
        // Pond sets level 4, where the mirror can run. The level is lowered while the component is
        // off, so the refusal has to come when it is switched on again.
        var reflection = Pond();

        (reflection.Enabled, Quality.Level) = (false, 3);
        reflection.Enabled = true;

        Assert.False(reflection.Enabled);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void Glass_shows_what_is_behind_it_pushed_aside(int level, bool copiesThroughAShader)
    {
        Quality.Level = level;
        Square(new(-2, 0, 1), Color.Red);
        var glass = Glass();
        glass.shader = copiesThroughAShader ? Shader.Find("copy") : null;

        var picture = Photograph();

        // The red square is 11 m from the camera and covers about columns 53 to 71, while the
        // glass covers 70 to 90. Red at column 80 must therefore come from the glass shifting the
        // picture; column 62 is seen past the glass, directly.
        AssertColor(Color.Red, picture[80, 60]);
        AssertColor(Color.Red, picture[62, 60]);
    }

    [Fact]
    public void A_polished_thing_mirrors_what_is_behind_the_camera_and_its_own_sky()
    {
        var cube = Polished();
        cube.skyBox = new(Shader.Find("sky"));
        cube.skyBox.SetColor("_Horizon", Color.Blue);
        cube.skyBox.SetColor("_Sky", Color.Blue);
        var behind = Square(new(0, 0, -20), Color.Red);
        behind.Transform.EulerAngles = new(0, 180, 0);
        behind.Transform.LocalScale = new(3);

        // The assignment switches the component off and then on, left to right, so each round
        // checks a mirror that has just been restarted.
        for (var round = 0; round < 2; round++)
        {
            (cube.Enabled, cube.Enabled) = (false, true);
            var picture = Photograph();
            // The centre reflects straight back to the red square, which reaches 3 m to each side.
            // Column 105 is 2.5 m out, and its reflected direction is 5 m out at a distance of 20
            // m, past the square, so it shows the sky.
            AssertColor(Color.Red, picture[80, 60]);
            AssertColor(Color.Blue, picture[105, 60]);
        }
    }

    [Fact]
    public void Motion_blur_lies_along_the_motion_and_leaves_still_things_sharp()
    {
        var (moving, _) = (Square(new(-2, 3, 0), Color.White), Square(new(0, -4, 0), Color.White));
        camera.AddComponent(new SSVBMotionBlurEffect { maxVelocity = 20, iterations = 1 });
        // Frames at rest come first, so that the jump below is the only motion: 2 m in one frame,
        // or 20 pixels, just the maxVelocity.
        Step(2);

        moving.Transform.Position = new(0, 3, 0);
        var picture = Photograph();

        // The moved square covers columns 70 to 89 and rows 80 to 99. The blur must spill past its
        // left and right edges, but not above or below it, and the still square must end sharply
        // between columns 89 and 90.
        Assert.InRange(picture[90, 90].R, 40, 200);
        Assert.InRange(picture[69, 90].R, 40, 200);
        Assert.Equal((0, 0), (picture[80, 101].R, picture[80, 78].R));
        Assert.Equal((255, 0), (picture[89, 20].R, picture[90, 20].R));
    }

    [Fact]
    public void Blur_softens_an_edge_and_pixelation_makes_blocks()
    {
        Square(Vector3.Zero, Color.White).Transform.SetLocalPlacement(default, Quaternion.Euler(0, 0, 20), new(3));
        var blur = camera.AddComponent<BlurImageEffect>();
        var soft = Photograph().Pixels.ToArray().Count(pixel => pixel.R is > 20 and < 235);
        Assert.InRange(soft, 400, 1200);

        blur.Enabled = false;
        camera.AddComponent<PixelationImageEffect>().strength = 8;
        var picture = Photograph();

        AssertColor(Color.White, picture[80, 60]);
        // Clearing the low three bits rounds down to a multiple of 8, so each pixel is compared
        // with its block's first one. Index 1973 is column 53, row 12, and is compared with (48,
        // 8).
        for (var i = 0; i < picture.Pixels.Length; i++)
            Assert.Equal(picture[i % 160 & ~7, i / 160 & ~7], picture.Pixels[i]);
    }

    [Fact]
    public void Without_multisampling_slanted_edges_are_smoothed_and_straight_ones_stay_crisp()
    {
        var square = Square(Vector3.Zero, Color.White).Transform;
        int CountBlended() => Photograph().Pixels.ToArray().Count(pixel => pixel.R is > 20 and < 235);
        square.SetLocalPlacement(default, Quaternion.Euler(0, 0, 20), new(3));
        Assert.Equal(0, CountBlended());

        // The level is 2 already, but assigning it again turns on the edge smoothing that the base
        // constructor had switched off.
        Quality.Level = 2;
        Assert.InRange(CountBlended(), 150, 600);

        square.Rotation = Quaternion.Identity;
        Assert.InRange(CountBlended(), 0, 30);
    }

    [Fact]
    public void Switching_effects_on_and_off_leaves_no_textures_or_framebuffers_behind()
    {
        Component[] effects =
        [
            Pond(),
            Glass(),
            Polished(),
            camera.AddComponent<BlurImageEffect>(),
            camera.AddComponent<PixelationImageEffect>(),
            camera.AddComponent<SSVBMotionBlurEffect>(),
        ];
        int CountAfter(int rounds)
        {
            // Odd passes switch the effects on and even ones off, so every call ends with them on
            // and the counts can be compared. Stepping 0, 1 or 2 frames also covers switches with
            // no frame between them.
            for (var i = 0; i < rounds * 2; i++)
            {
                Array.ForEach(effects, effect => effect.Enabled = i % 2 == 1);
                Step(i % 3);
            }
            Step(35);
            return ledger.Targets.Count(target => target?.DeviceCopy is not null);
        }

        Quality.Level = 4;
        var before = CountAfter(1);

        Assert.Equal(before, CountAfter(30));
        // Shows that the rounds really made new textures; without that, equal counts would prove
        // nothing.
        Assert.True(ledger.Targets.Count > before + 30);
    }

    /// <summary>
    /// The square is 2 m wide around its position, with u and v running from 0 at the lower left to
    /// 1 at the upper right. Without a material it uses "glow", whose pixels show the vertex color.
    /// </summary>
    private static MeshRenderer Square(Vector3 position, Color color, Material? material = null, Vector3? normal = null)
    {
        Vertex Corner(float u, float v) => new(new(u * 2 - 1, v * 2 - 1, 0), color, new(u, v), normal ?? Vector3.Back);
        var mesh = new Mesh();
        mesh.AddQuads([Corner(0, 0), Corner(0, 1), Corner(1, 1), Corner(1, 0)]);
        var owner = new SceneObject { Transform = { Position = position } };
        return owner.AddComponent(new MeshRenderer { Mesh = mesh, SharedMaterial = material ?? Material.Find("glow") });
    }

    /// <summary>Black water, 2 m below the origin.</summary>
    private ReflectionFx Pond()
    {
        // Must come before the ReflectionFx is added, which switches itself off at level 3.
        Quality.Level = 4;
        var water = Material.Find("water")!;
        water.SetFloat("_Glint", 0);
        water.SetFloat("_Mirror", 1);
        var pond = Spawn("{ layer: Water, position: [0, -2, 0], ReflectiveObject: {} }");
        var surface = pond.AddComponent(new MeshRenderer { Mesh = new(), SharedMaterial = water });
        static Vertex Corner(float x, float z) => new(new(x, 0, z), Color.Black);
        // The far edge, 13 m from the camera and 2 m down, appears near row 45, and the near edge
        // falls below the picture, so water fills the middle columns under that row.
        surface.Mesh!.AddQuads([Corner(-9, -8), Corner(-9, 3), Corner(9, 3), Corner(9, -8)]);
        return camera.AddComponent(new ReflectionFx { reflectiveMaterials = [water] });
    }

    private static Refraction Glass()
    {
        // The normal leans sideways, which is what makes the glass shift the picture along x.
        var glass = Square(Vector3.Zero, Color.White, Material.Find("refraction"), new(1, 0, -1));
        glass.SharedMaterial!.SetFloat("_Distortion", 2.5f);
        return glass.SceneObject.AddComponent<Refraction>();
    }

    private static GenerateReflectionCubemap Polished()
    {
        var shield = Square(Vector3.Zero, Color.White, Material.Find("polished"));
        // The shield is on the Water layer and the mask takes only Default, so it does not appear
        // in its own reflection.
        shield.SharedMaterial!.SetFloat("_Polish", 1);
        (shield.Transform.LocalScale, shield.SceneObject.Layer) = (new(3), Layers.Water);
        return shield.SceneObject.AddComponent(
            new GenerateReflectionCubemap
            {
                useRealtimeReflection = true,
                renderers = [shield],
                mask = 1 << Layers.Default,
            }
        );
    }

    /// <summary>Passes everything on to the real device, and notes every texture that is drawn into.</summary>
    private sealed class Ledger(IGraphicsDevice device) : IGraphicsDevice
    {
        public HashSet<RenderTexture?> Targets { get; } = [];

        public GraphicsFacts Facts => device.Facts;

        public void SetTarget(RenderTexture? target, int face = 0)
        {
            // The set keeps a reference to each target even after its release, so the test can ask
            // later whether it still has a device copy. Null is noted too, and the count skips it.
            Targets.Add(target);
            device.SetTarget(target, face);
        }

        public void Resolve(RenderTexture? source, RenderTexture? destination, bool withDepth = false)
        {
            // A resolve writes to its destination without SetTarget, so it is noted here as well.
            Targets.Add(destination);
            device.Resolve(source, destination, withDepth);
        }

        public void Clear(Color? color) => device.Clear(color);

        public void Draw(in DrawCall call) => device.Draw(call);

        public void ReadPixels(RenderTexture? source, Span<Color32> pixels) => device.ReadPixels(source, pixels);
    }
}
