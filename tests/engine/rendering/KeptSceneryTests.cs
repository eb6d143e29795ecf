/*
 * Steps frames of a scene with two still squares and a moving one, and reads from a recording
 * device what was drawn and into which target. Settle or Watch usually runs first, long enough for
 * the still squares to enter the kept picture; a test then makes a change, and Frame or a bare
 * Step yields the draws to judge. The device knows a kept picture by its being copied with depth.
 * It also tracks which render targets are still held, so that memory can be checked as well as
 * drawing.
 */
using System.Globalization;
using Kiroa.Engine.Rendering;

namespace Kiroa.Engine.Tests.Rendering;

/// <summary>A camera keeps a picture of what stands still, and draws only the rest.</summary>
public sealed class KeptSceneryTests : TestWorld
{
    private readonly Ledger ledger = new();
    private readonly Camera camera;
    private readonly MeshRenderer wall;
    private readonly MeshRenderer post;
    private readonly MeshRenderer runner;

    public KeptSceneryTests()
        : base(shippedContent: true)
    {
        (Host.Graphics, Host.ScreenSize) = (ledger, (160, 120));
        (Quality.Level, Quality.SmoothsEdges) = (2, true);
        camera = Spawn("{ tag: MainCamera, position: [0, 0, -10], Camera: { clearMode: solid-color } }")
            .GetComponent<Camera>()!;
        // Each square has a mesh and a material of its own, so a draw can be told by its mesh, and
        // a change to one square's material leaves the others alone.
        wall = Square(new(0, 0, 4));
        post = Square(new(0, 0, 2));
        runner = Square(new(0, 0, 6));
    }

    /// <summary>A change, and whether the wall and the post are then drawn into the picture.</summary>
    public static TheoryData<string, bool, bool> Changes =>
        new()
        {
            { "tint", false, true },
            { "place", false, true },
            { "material", false, true },
            { "array", false, true },
            { "list", false, true },
            { "mesh", false, true },
            { "texture", false, true },
            { "texture gone", false, true },
            { "camera", false, false },
            { "background", true, true },
            { "quality", true, true },
        };

    [Fact]
    public void What_stands_still_is_drawn_once_into_the_kept_picture_and_then_copied_each_frame()
    {
        List<Counts> frames = [];
        for (var frame = 0; frame < 14; frame++)
            frames.Add(Frame());

        // Ten frames to settle; then one to draw the picture, and from then on a copy of it.
        Assert.All(frames[..10], frame => Assert.Equal(new(1, 0, 1, 0), frame));
        // The wall goes into the picture and the picture into the frame within one step, so the
        // wall is missing from no frame while keeping begins.
        Assert.Equal(new(0, 1, 1, 1), frames[10]);
        Assert.All(frames[11..], frame => Assert.Equal(new(0, 0, 1, 1), frame));
    }

    /// <summary>
    /// A change to the wall alone puts it back into the frame, while the post is drawn into a new
    /// picture without it. Moving the camera spoils the view of both, so neither is kept. A new
    /// background or mip limit leaves both still, so both are drawn into the picture again at once.
    /// </summary>
    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_to_what_a_kept_thing_is_drawn_with_draws_it_anew_in_the_same_frame(
        string change,
        bool wallIsKept,
        bool postIsKept
    )
    {
        // Uniforms declared as a list, with a precision and as an array are all read.
        var painting = new Shader(
            """
            uniform mat4 _WorldToView;
            uniform highp float _Near, _Far;
            uniform vec4 _Color, _Tints[2];
            uniform sampler2D _MainTex;
            void main() { pixel = _WorldToView * _Tints[1] * _Color * _Near * _Far * texture(_MainTex, vec2(0.0)); }
            """
        );
        // The texture belongs to this material alone, so destroying it touches nothing else.
        wall.SharedMaterial = new(painting) { MainTexture = new PixelTexture(2, 2) };
        Settle();
        // The change is only chosen here and is made by the call below. The mesh and texture cases
        // write back the same content, so the write itself must count as a change. The array case
        // sets element 0 although the shader reads element 1, and the list case sets the second
        // name of its declaration.
        Action make = change switch
        {
            "tint" => () => wall.Tint = Color.Red,
            "place" => () => wall.Transform.Position += new Vector3(0, 0.001f, 0),
            "material" => () => wall.SharedMaterial.Color = Color.Red,
            "array" => () => wall.SharedMaterial.SetVector("_Tints[0]", Vector4.One),
            "list" => () => wall.SharedMaterial.SetFloat("_Far", 1),
            "mesh" => () => wall.Mesh!.Set(wall.Mesh.Vertices, wall.Mesh.Indices),
            "texture" => () => ((PixelTexture)wall.SharedMaterial.MainTexture!).Apply(),
            "texture gone" => () => wall.SharedMaterial.MainTexture!.DestroyNow(),
            "camera" => () => camera.Transform.Position += new Vector3(0.001f, 0, 0),
            "background" => () => camera.Background = Color.Blue,
            _ => () => Quality.MipLimit = 1,
        };

        make();
        // Drops the notes of the settling frames, so that those of the next step stand alone.
        ledger.Clear();
        Step();

        // Single also demands that the wall is drawn exactly once: drawn into both the picture and
        // the frame, or into neither, it would fail.
        Assert.Equal(
            wallIsKept,
            ledger.Pictures.Contains(Assert.Single(ledger.Draws, draw => draw.Mesh == wall.Mesh).Target)
        );
        Assert.Equal(
            postIsKept,
            ledger.Pictures.Contains(Assert.Single(ledger.Draws, draw => draw.Mesh == post.Mesh).Target)
        );
    }

    /// <summary>
    /// In the true cases a comment sits inside the declaration, in one of them with a semicolon and
    /// brackets that must not end it. In the false cases the name occurs in comments alone, once
    /// even after the code, so a plain search of the text would find it wrongly.
    /// </summary>
    [Theory]
    [InlineData("uniform vec4 /* what shines */ _Glow;\nvoid main() { pixel = _Glow; }", true)]
    [InlineData("uniform vec4/**/_Glow;\nvoid main() { pixel = _Glow; }", true)]
    [InlineData("uniform // what shines\nlowp vec4 // and how\n_Glow;\nvoid main() { pixel = _Glow; }", true)]
    [InlineData(
        "uniform vec4 _Rim /* ; */, /* ( */ _Glow = vec4(/* ) */ 0.5);\nvoid main() { pixel = _Rim * _Glow; }",
        true
    )]
    [InlineData("// uniform vec4 _Glow;\nuniform vec4 _Rim;\nvoid main() { pixel = _Rim; } // no _Glow", false)]
    [InlineData("/* uniform vec4 _Glow; */\nuniform vec4 _Rim;\nvoid main() { pixel = _Rim; } // no _Glow", false)]
    [InlineData("uniform vec4 _Rim /* , _Glow */;\nvoid main() { pixel = _Rim; } // no _Glow", false)]
    public void A_comment_in_a_shader_neither_hides_a_uniform_that_the_picture_depends_on_nor_invents_one(
        string source,
        bool isRead
    )
    {
        wall.SharedMaterial = new(new Shader(source));
        Settle();

        // The value is set even where the shader declares no such uniform; the wall must then stay
        // in the picture.
        wall.SharedMaterial.SetVector("_Glow", Vector4.One);

        // When the uniform is read, the wall returns to the frame and the picture is still copied,
        // now with the post but not the wall: one wall draw, no kept one, one copy.
        Assert.Equal(new(isRead ? 1 : 0, 0, 1, 1), Frame());
    }

    /// <summary>
    /// A declaration; the names that the picture then depends on; and the starting values that a material falls back
    /// on, as a number or as a vector. What a material cannot hold, it has none of.
    /// </summary>
    public static TheoryData<string, string, string> Declarations =>
        new()
        {
            { "uniform float _A = 0.5 /* half */;", "_A", "_A 0.5" },
            { "uniform float _A = 0.5, _B = 0.25;", "_A _B", "_A 0.5, _B 0.25" },
            { "uniform bool _On = true;", "_On", "_On 1" },
            { "uniform float _A[2] = float[2](1.0, 2.0);", "_A[0]", "_A[0] 1, _A[1] 2" },
            {
                "uniform vec4[2] _A = vec4[](vec4(1.0), vec4(vec2(0.5), 0.0, -1.0));",
                "_A[0]",
                "_A[0] 1 1 1 1, _A[1] 0.5 0.5 0 -1"
            },
            { "uniform vec4[2] _A;", "_A[0]", "_A[0] 0 0 0 0" },
            { "uniform highp float _A = 0.5;", "_A", "_A 0.5" },
            { "layout(location = 0) uniform float _A = 0.5;", "_A", "_A 0.5" },
            { "uniform float _A=0.5;", "_A", "_A 0.5" },
            { "uniform\tfloat\t_A\t=\t0.5;", "_A", "_A 0.5" },
            { "uniform float // = half\n_A = 0.5;", "_A", "_A 0.5" },
            { "/*\nuniform float _A = 0.5;\n*/\nuniform float _A;", "_A", "_A 0" },
            { "uniform mat4 _M = mat4(2.0);", "_M", "_M 2 0 0 0" },
            { "uniform mat3 _M = mat3(vec3(1.0), vec3(0.0), vec3(1.0));", "_M", "_M 0 0 0 0" },
            { "uniform float _A = 1.0 / 4.0 + 0.25 * 2.0;", "_A", "_A 0.75" },
            { "uniform int _N = (7 / 2) % 2 << 2 | 1;", "_N", "_N 5" },
            {
                "const float Half = 0.5;\nvoid f() { const float Half = 0.25; }\n"
                    + "const vec2 Pair = vec2(Half, 2.0 * Half);\nuniform vec4 _A = vec4(Pair.yx, -Pair);",
                "_A",
                "_A 1 0.5 -0.5 -1"
            },
            {
                "uniform vec2 _A = mat2(1.0, 2.0, 3.0, 4.0) * vec2(1.0, 0.0),"
                    + " _B = vec2(1.0, 0.0) * mat2(1.0, 2.0, 3.0, 4.0);",
                "_A _B",
                "_A 1 2 0 0, _B 1 3 0 0"
            },
            {
                "const float Steps[2] = float[](1.0, 3.0);\n"
                    + "uniform float _A = Steps[1] / float(Steps.length()), _B = mat2(1.0, 2.0, 3.0, 4.0)[1].y;",
                "_A _B",
                "_A 1.5, _B 4"
            },
            {
                "uniform float _A = 2 > 1 && !false ? length(vec2(3.0, 4.0)) * pow(2.0, -1.0) : 0.0,"
                    + " _B = clamp(radians(180.0), 0.0, 3.0);",
                "_A _B",
                "_A 2.5, _B 3"
            },
            { "struct S { float a; vec2 b; };\nuniform S _S;", "_S.a _S.b", "_S.a 0" },
            {
                "struct Light { vec4 c; float d[2]; };\nuniform Light _Lights[2];",
                "_Lights[0].c _Lights[1].c _Lights[1].d[0]",
                "_Lights[1].c 0 0 0 0"
            },
            { "uniform struct Ring { float r; } _Ring;", "_Ring.r", "_Ring.r 0" },
        };

    /// <summary>
    /// The starting values follow the shader language's arithmetic. For example, (7 / 2) % 2
    /// &lt;&lt; 2 | 1 goes 3, 1, 4, 5. Matrices are filled by columns, so mat2(1, 2, 3, 4) times
    /// (1, 0) is its first column, (1, 2), while (1, 0) times the matrix is its first row, (1, 3).
    /// </summary>
    [Theory]
    [MemberData(nameof(Declarations))]
    public void Every_form_of_declaration_gives_the_picture_its_uniforms_and_the_material_their_starting_values(
        string declaration,
        string names,
        string values
    )
    {
        // For "_A _B" the body becomes "use(_A); use(_B);", so that each listed name is really
        // used.
        var uses = string.Join(" ", names.Split(' ').Select(name => $"use({name});"));
        var shader = new Shader($"{declaration}\nvoid main() {{ {uses} }}");
        wall.SharedMaterial = new(shader);

        foreach (var name in names.Split(' '))
        {
            // The previous name's change took the wall out of the picture, so it has to settle
            // again before the next name can be tried.
            Settle();
            // No starting value in the table is 7, so this is a real change for each name.
            wall.SharedMaterial.SetVector(name, new(7));
            Assert.Equal(new(1, 0, 1, 1), Frame());
        }
        // A fresh material, since the wall's own now holds the sevens set above.
        var material = new Material(shader);
        // "_A 1 2 0 0, _B 1 3 0 0" gives two checks, each a name and its numbers.
        foreach (var value in values.Split(", "))
        {
            var words = value.Split(' ');
            var numbers = Array.ConvertAll(words[1..], number => float.Parse(number, CultureInfo.InvariantCulture));
            // One number is read as a float, and four as a vector, with zeros where the uniform is
            // shorter. The name stands in both tuples so that a failure shows which value was
            // wrong.
            if (numbers is [var number])
                Assert.Equal((words[0], number), (words[0], material.GetFloat(words[0])));
            else
                Assert.Equal((words[0], new Vector4(numbers)), (words[0], material.GetVector(words[0])));
        }
    }

    [Fact]
    public void A_kept_thing_that_goes_leaves_the_picture()
    {
        Settle();
        post.Enabled = false;

        // The picture is drawn again in the very frame the post goes, with the wall still in it;
        // the wall does not have to settle a second time.
        Assert.Equal(new(0, 1, 1, 1), Frame());
        Assert.DoesNotContain(ledger.Draws, draw => draw.Mesh == post.Mesh);
        Assert.Equal(new(0, 0, 1, 1), Frame());
    }

    [Fact]
    public void Keeping_comes_back_when_the_sun_stops_casting_shadows()
    {
        Spawn("Light: { shadowStrength: 1 }");
        Quality.Level = 4;
        // Runs long enough that the wall would have been kept, had the shadows not prevented it.
        Settle();
        (Quality.Level, Quality.SmoothsEdges) = (2, true);
        // The tuple above assigns from left to right, so smoothing is set after the level and
        // holds whatever the level brings with it.
        Settle();

        Assert.Equal(new(0, 0, 1, 1), Frame());
    }

    /// <summary>
    /// Each reason is set up before settling, so the wall has had its full time and is still drawn
    /// into the frame. Foliage excludes just the wall, and the post's picture is still copied; the
    /// other reasons stop the camera from keeping anything, hence no copy.
    /// </summary>
    [Theory]
    [InlineData("sways", 1)]
    [InlineData("overlay", 0)]
    [InlineData("shadows", 0)]
    [InlineData("replacement", 0)]
    [InlineData("depth only", 0)]
    [InlineData("window", 0)]
    public void What_could_change_unseen_is_not_kept(string reason, int copies)
    {
        switch (reason)
        {
            // Foliage reads the time, which passes in every frame.
            case "sways":
                wall.SharedMaterial = Material.Find("foliage");
                break;
            // Drawn over the copy, a solid thing that writes no depth would show where a kept one hid it.
            case "overlay":
                Square(new(0, 0, 8)).SharedMaterial = new(new Shader("#pragma depth test"));
                break;
            case "shadows":
                Quality.Level = 4;
                Spawn("Light: { shadowStrength: 1 }");
                break;
            case "replacement":
                camera.ReplaceShaders(Shader.Find("glow"), "RenderType");
                break;
            case "depth only":
                camera.ClearMode = ClearMode.DepthOnly;
                break;
            default:
                Quality.SmoothsEdges = false;
                break;
        }

        Settle();

        Assert.Equal(new(1, 0, 1, copies), Frame());
    }

    /// <summary>What the camera comes through, and how many shapes of picture it needs on the way.</summary>
    public static TheoryData<string, int> Passings =>
        new()
        {
            { "looks around", 1 },
            { "window enlarged", 2 },
            { "multisampled", 2 },
            { "multisampled, then not while it looks around", 3 },
        };

    /// <summary>
    /// The count is of distinct textures, not of sizes. Looking around must bring the same texture
    /// back into use once the view rests, so it counts one. The last case counts three because the
    /// return to the first shape gets a new texture, the first having been replaced by the
    /// multisampled one.
    /// </summary>
    [Theory]
    [MemberData(nameof(Passings))]
    public void The_kept_picture_costs_at_most_one_copy_of_its_target_and_is_made_once_for_each_shape(
        string passing,
        int shapes
    )
    {
        // Moving the camera in each frame keeps the still squares from settling.
        void LookAround() => camera.Transform.Position += Vector3.Right * 0.01f;
        Watch(12);
        switch (passing)
        {
            case "looks around":
                Watch(40, LookAround);
                break;
            case "window enlarged":
                Host.ScreenSize = (320, 240);
                break;
            case "multisampled":
                Quality.Level = 3;
                break;
            default:
                Quality.Level = 3;
                Watch(12);
                (Quality.Level, Quality.SmoothsEdges) = (2, true);
                Watch(40, LookAround);
                break;
        }
        // Covers the ten frames of settling after the last change, with some to spare.
        Watch(20);

        Assert.Equal(new(0, 0, 1, 1), Frame());
        Assert.Equal(shapes, ledger.Kept.Count);
    }

    [Fact]
    public void A_view_that_goes_on_moving_lets_its_empty_picture_go()
    {
        Watch(12);
        // Without a picture held at this point, the zero at the end would prove nothing.
        Assert.NotEqual(0, ledger.KeptHeld);

        // Half a second empty before it is given back, and as long again among the spares.
        Watch(90, () => camera.Transform.Position += Vector3.Right * 0.01f);

        Assert.Equal(0, ledger.KeptHeld);
    }

    [Theory]
    [InlineData("the scene changes")]
    [InlineData("the camera is switched off")]
    [InlineData("the sun casts shadows")]
    public void The_kept_picture_is_let_go_in_the_frame_that_its_scenery_stops_being_kept(string ending)
    {
        Watch(12);
        Assert.NotEqual(0, ledger.KeptHeld);

        switch (ending)
        {
            case "the scene changes":
                Write("elsewhere.yaml", "{ is: Scene }");
                Scenes.Load("Elsewhere");
                break;
            case "the camera is switched off":
                camera.Enabled = false;
                break;
            default:
                Quality.Level = 4;
                Spawn("Light: { shadowStrength: 1 }");
                break;
        }
        // A bare step, because Watch looks for the runner's draw and would throw once the camera
        // is off. There is just one, as the picture must be gone within it.
        Step();

        Assert.Equal(0, ledger.KeptHeld);
    }

    /// <summary>Long enough for what stands still to be kept, while the runner moves on.</summary>
    private void Settle()
    {
        // Ten frames to settle, one to draw the picture and one to copy it.
        for (var frame = 0; frame < 12; frame++)
            Frame();
    }

    /// <summary>Steps frames, and checks in each that the kept pictures held cost no more than a copy of its target.</summary>
    private void Watch(int frames, Action? change = null)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            // The change comes before the frame, so its cost is checked in the same frame.
            change?.Invoke();
            Frame();
            // The runner is never kept, so its last draw shows the target that the camera is
            // drawing the frame into.
            var target = ledger.Draws.Last(draw => draw.Mesh == runner.Mesh).Target!;
            // At 160 by 120 with one sample and depth the limit is 160 * 120 * 8 = 153,600 bytes.
            // After a change of shape, an old picture still held beside the new one would exceed
            // it.
            Assert.InRange(ledger.KeptHeld, 0, Ledger.BytesOf(target));
        }
    }

    /// <summary>Steps a frame in which the runner moves, and counts what was drawn.</summary>
    private Counts Frame()
    {
        ledger.Clear();
        runner.Transform.Position += Vector3.Right * 0.01f;
        Step();
        // Counted after the step, because a target is known as a kept picture only once it has
        // been copied, which comes after the draws into it.
        return new(
            ledger.Draws.Count(draw => draw.Mesh == wall.Mesh && !ledger.Pictures.Contains(draw.Target)),
            ledger.Draws.Count(draw => draw.Mesh == wall.Mesh && ledger.Pictures.Contains(draw.Target)),
            ledger.Draws.Count(draw => draw.Mesh == runner.Mesh),
            ledger.Pictures.Count
        );
    }

    /// <param name="Wall">The wall's draws into the frame.</param>
    /// <param name="KeptWall">The wall's draws into the kept picture.</param>
    /// <param name="Copies">The kept picture's copies into the frame.</param>
    private readonly record struct Counts(int Wall, int KeptWall, int Runner, int Copies);

    /// <summary>A clay square with a material of its own.</summary>
    private static MeshRenderer Square(Vector3 position)
    {
        var renderer = Squares.At(position, "clay");
        // Copies the shared clay, so that a test can change one square's material by itself.
        renderer.SharedMaterial = new(renderer.SharedMaterial!);
        return renderer;
    }

    /// <summary>
    /// Draws nothing, and notes each draw's target, other than the sun's, and each picture copied in with its depth. It
    /// also counts the bytes that it holds for render targets, as colour and a 32-bit depth and stencil for each sample.
    /// </summary>
    private sealed class Ledger : IGraphicsDevice
    {
        /// <summary>
        /// Textures the device has been given and whose device copy has not been disposed of since.
        /// </summary>
        private readonly HashSet<RenderTexture> held = [];
        private RenderTexture? target;

        public List<(Mesh Mesh, RenderTexture? Target)> Draws { get; } = [];
        public List<RenderTexture?> Pictures { get; } = [];

        /// <summary>Every picture that has ever been copied in with its depth.</summary>
        public HashSet<RenderTexture> Kept { get; } = [];

        /// <summary>
        /// Four bytes of colour a sample, and four more with depth: 320 by 240 with four samples is
        /// 2,457,600. The cast comes first so that the product is worked out in 64 bits.
        /// </summary>
        public static long BytesOf(RenderTexture texture) =>
            (long)texture.Width * texture.Height * texture.Samples * (texture.HasDepth ? 8 : 4);

        /// <summary>The bytes of the kept pictures that are still held.</summary>
        public long KeptHeld => Kept.Where(held.Contains).Sum(BytesOf);

        public GraphicsFacts Facts { get; } = new() { SupportsRenderTextures = true };

        /// <summary>
        /// Forgets the notes of a frame but not what is held or was ever kept, since those span
        /// frames.
        /// </summary>
        public void Clear()
        {
            Draws.Clear();
            Pictures.Clear();
        }

        public void SetTarget(RenderTexture? target, int face = 0) => this.target = Hold(target);

        public void Clear(Color? color) { }

        public void Draw(in DrawCall call)
        {
            // Shadow casters would otherwise count as further draws of the same mesh.
            if (!call.Variant.HasFlag(ShaderVariant.Caster))
                Draws.Add((call.Mesh, target));
        }

        public void Resolve(RenderTexture? source, RenderTexture? destination, bool withDepth = false)
        {
            // Both ends take up memory on a device, even a texture that was never set as a target.
            Hold(source);
            Hold(destination);
            // The depth tells the copy of a kept picture from an ordinary resolve, which is not
            // noted.
            if (!withDepth)
                return;
            Pictures.Add(source);
            if (source is not null)
                Kept.Add(source);
        }

        public void ReadPixels(RenderTexture? source, Span<Color32> pixels) { }

        private RenderTexture? Hold(RenderTexture? texture)
        {
            // Only a texture not yet held gets a new device copy. Disposing of that copy takes the
            // texture out of the set, so a later use counts it again with a fresh one.
            if (texture is not null && held.Add(texture))
                texture.DeviceCopy = new Holding(() => held.Remove(texture));
            return texture;
        }

        private sealed class Holding(Action release) : IDisposable
        {
            public void Dispose() => release();
        }
    }
}
