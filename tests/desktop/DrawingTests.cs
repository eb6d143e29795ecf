namespace Wendrel.Desktop.Tests;

using Camera = Kiroa.Engine.Rendering.Camera;

public sealed class DrawingTests : DrawnWorld
{
    private readonly Camera camera;
    private readonly Mesh square = new();

    /// <summary>The camera is 10 m from the origin and sees 10 pixels a metre there, around the pixel (80, 60).</summary>
    public DrawingTests()
    {
        camera = Spawn(
                "{ tag: MainCamera, position: [0, 0, -10], Camera: { clearMode: solid-color, fieldOfView: 61.9275 } }"
            )
            .GetComponent<Camera>()!;
        Spawn("SceneLook: { haze: 0 }");
        square.AddQuads(Quad(new(-1, -1, 2, 2), Color.White));
    }

    [Fact]
    public void Things_appear_where_the_camera_says_and_the_nearer_hides_the_farther()
    {
        var near = Square(new(3, 2, 0), Color.Red);
        Square(new(3, 2, 1), Color.Green).Transform.LocalScale = new(3);
        Square(new(-4, -3, 0), Color.Blue).Transform.EulerAngles = new(0, 180, 0);
        Square(new(-4, 3, 0), Color.Yellow).Transform.LocalScale = new(-1, 1, 1);

        var picture = Photograph();

        var point = camera.WorldToScreenPoint(near.Transform.Position);
        AssertColor(Color.Red, picture[(int)point.X, (int)point.Y]);
        AssertColor(Color.Green, picture[125, 80]);
        AssertColor(Color.Black, picture[40, 30]);
        AssertColor(Color.Yellow, picture[40, 90]);
    }

    [Fact]
    public void See_through_things_blend_from_far_to_near_unless_a_sorting_order_says_otherwise()
    {
        Square(new(0, 0, 0), Color.Red with { A = 0.5f }, "particle");
        var far = Square(new(0, 0, 1), Color.Blue, "particle");
        AssertColor(new(0.5f, 0, 0.5f), Photograph()[80, 60]);

        far.SortingOrder = 1;
        AssertColor(Color.Blue, Photograph()[80, 60]);
    }

    [Fact]
    public void Repeats_are_one_draw_and_what_is_out_of_view_or_mask_is_none()
    {
        for (var i = 0; i < 20; i++)
            Square(new(i * 0.1f, 0, i), new(i / 20f, 1, 1));
        Square(new(50, 0, 0), Color.Red);
        Square(new(0, 0, -20), Color.Red);
        Square(Vector3.Zero, Color.Red).SceneObject.Layer = Layers.Water;
        camera.CullingMask = 1 << Layers.Default;

        Step();

        Assert.Equal(new(DrawCalls: 1, Triangles: 40), Graphics.LastFrame);
    }

    [Fact]
    public void What_the_bend_brings_into_view_is_drawn_there()
    {
        var aside = Square(new(-30, 0, 0), Color.Red);
        Assert.False(aside.IsVisible);

        Shader.Globals.SetVector("_CurvedOffset", new(128, 8, 0, 0));
        Shader.Globals.SetFloat("_Distance", 20);

        Assert.True(aside.IsVisible);
        AssertColor(Color.Red, Photograph()[100, 80]);
    }

    [Fact]
    public void A_far_mesh_takes_over_in_the_distance_and_later_at_a_higher_quality()
    {
        var renderer = Square(new(0, 0, 3), Color.White);
        renderer.FarMesh = new();
        renderer.FarMesh.Set(square.Vertices, [0, 1, 2]);
        Step();
        Assert.Equal(1, Graphics.LastFrame.Triangles);

        Quality.Level = 5;
        Step();
        Assert.Equal(2, Graphics.LastFrame.Triangles);
    }

    [Fact]
    public void A_static_batch_looks_the_same_in_one_draw_moves_as_a_whole_and_drops_what_is_switched_off()
    {
        var group = new SceneObject();
        var (left, right) = (Square(new(1, 0, 0), Color.Red), Square(new(4, 0, 0), Color.Green));
        right.Mesh = new();
        right.Mesh.Set(square.Vertices, square.Indices);
        right.Transform.LocalScale = new(-1, 1, 1);
        left.Transform.SetParent(group.Transform);
        right.Transform.SetParent(group.Transform);
        var apart = Photograph().Bytes.ToArray();

        group.AddComponent<StaticBatch>();
        Assert.Equal(apart, Photograph().Bytes.ToArray());
        Assert.Equal(1, Graphics.LastFrame.DrawCalls);

        group.Transform.Position = new(0, 3, 0);
        left.Enabled = false;
        var picture = Photograph();
        AssertColor(Color.Black, picture[90, 90]);
        AssertColor(Color.Green, picture[120, 90]);
    }

    [Fact]
    public void A_skin_follows_its_bones_by_weight()
    {
        Transform[] bones = [new SceneObject().Transform, new SceneObject().Transform];
        BoneWeights stays = new(0, Vector4.UnitX),
            halfFollows = new(1 << 8, new(0.5f, 0.5f, 0, 0));
        var skin = new Mesh
        {
            Weights = [stays, stays, halfFollows, halfFollows],
            BindPoses = [Matrix4x4.Identity, Matrix4x4.Identity],
        };
        skin.Set(square.Vertices, square.Indices);
        new SceneObject().AddComponent(
            new SkinnedMeshRenderer
            {
                Mesh = skin,
                Bones = bones,
                SharedMaterial = Material.Find("glow"),
            }
        );

        bones[1].Position = new(6, 0, 0);

        var picture = Photograph();
        AssertColor(Color.White, picture[72, 60]);
        AssertColor(Color.White, picture[118, 60]);
        AssertColor(Color.Black, picture[122, 60]);
    }

    [Fact]
    public void A_ray_meets_a_model_just_where_it_is_drawn_as_it_is_placed_and_posed()
    {
        Transform[] bones = [new SceneObject().Transform, new SceneObject().Transform];
        BoneWeights stays = new(0, Vector4.UnitX),
            follows = new(1 << 8, Vector4.UnitY);
        var skin = new Mesh
        {
            Weights = [stays, stays, follows, follows],
            BindPoses = [Matrix4x4.Identity, Matrix4x4.Identity],
        };
        skin.Set(square.Vertices, square.Indices);
        var bent = new SceneObject().AddComponent(
            new SkinnedMeshRenderer
            {
                Mesh = skin,
                Bones = bones,
                SharedMaterial = Material.Find("glow"),
            }
        );
        (bones[1].Position, bones[1].EulerAngles) = (new(3, 2, -1), new(0, 0, 40));
        var turned = Square(new(-3, -2, 2), Color.White);
        (turned.Transform.EulerAngles, turned.Transform.LocalScale) = (new(0, 50, 20), new(1.5f, 1, 1));
        var mirrored = Square(new(-4, 3, 0), Color.White);
        mirrored.Transform.LocalScale = new(-1, 1, 1);
        var away = Square(new(4, -3, 0), Color.White);
        away.Transform.EulerAngles = new(0, 180, 0);
        MeshRenderer[] models = [bent, turned, mirrored, away];

        var picture = Photograph();

        bool IsDrawn(int x, int y) => picture[x, y].R > 128;
        List<string> wrong = [];
        var drawn = 0;
        for (var x = 1; x < 159; x++)
        for (var y = 1; y < 119; y++)
        {
            // An edge may fall either way between a pixel's middle and its ray.
            if (IsDrawn(x - 1, y) != IsDrawn(x, y) || IsDrawn(x + 1, y) != IsDrawn(x, y))
                continue;
            if (IsDrawn(x, y - 1) != IsDrawn(x, y) || IsDrawn(x, y + 1) != IsDrawn(x, y))
                continue;
            var ray = camera.ScreenPointToRay(new(x + 0.5f, y + 0.5f));
            if (models.Any(model => model.Raycast(ray, camera) is not null) != IsDrawn(x, y))
                wrong.Add($"({x}, {y})");
            drawn += IsDrawn(x, y) ? 1 : 0;
        }

        Assert.InRange(drawn, 1000, 15000);
        Assert.Empty(wrong);
    }

    [Fact]
    public void Only_a_multisampled_edge_has_shades_between()
    {
        Square(Vector3.Zero, Color.White).Transform.EulerAngles = new(0, 0, 20);
        bool HasShades() => Photograph().Pixels.ToArray().Any(pixel => pixel.R is > 20 and < 235);

        Assert.False(HasShades());
        Quality.Level = 3;
        Assert.True(HasShades());
    }

    [Fact]
    public void The_sun_casts_shadows_at_the_high_levels_only()
    {
        Spawn("{ rotation: [0, 45, 0], Light: { shadowStrength: 1 } }");
        Square(Vector3.Zero, Color.White, "clay").Transform.LocalScale = new(6);
        Square(new(0, 0, -3), Color.White, "clay");
        Assert.True(Photograph()[110, 60].R > 240);

        Quality.Level = 4;
        var picture = Photograph();
        AssertColor(SceneLook.Current.AmbientLight, picture[110, 60]);
        Assert.True(picture[50, 60].R > 240);
    }

    [Fact]
    public void A_blob_shadow_lies_on_the_ground_below_its_object_and_follows_it()
    {
        camera.Transform.SetPositionAndRotation(new(0, 10, 0), Quaternion.Euler(90, 0, 0));
        Square(Vector3.Zero, Color.White).Transform.SetLocalPlacement(default, Quaternion.Euler(90, 0, 0), new(6));
        var jumper = Spawn("{ position: [3, 0, 0], Projector: { color: 000000 } }").Transform;
        Assert.True(Photograph()[110, 60].R < 30);

        jumper.Position = new(-3, 2.4f, 0);
        var picture = Photograph();
        AssertColor(Color.White, picture[110, 60]);
        AssertColor(Color.Gray, picture[50, 60], tolerance: 0.05f);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void Overlays_are_drawn_in_order_within_their_scissors_and_masks(int quality)
    {
        Quality.Level = quality;
        var stamp = new PixelTexture(2, 1) { [0, 0] = Color.White, Filter = TextureFilter.Point };
        using DrawList above = new() { Order = 1 },
            below = new();
        Graphics.Show(above);
        Graphics.Show(below);
        var whole = new Rect(0, 0, 160, 120);
        below.AddQuads(Quad(whole, Color.Red));
        above.AddQuads(Quad(whole, Color.White), stamp, clip: new(Change: StencilChange.Raise));
        above.AddQuads(Quad(whole, Color.Blue with { A = 0.5f }), clip: new(new Rect(0, 0, 160, 30), Depth: 1));
        above.AddQuads(Quad(whole, Color.White), stamp, clip: new(Depth: 1, Change: StencilChange.Lower));

        var picture = Photograph();

        AssertColor(new(0.5f, 0, 0.5f), picture[10, 10]);
        AssertColor(Color.Red, picture[10, 50]);
        AssertColor(Color.Red, picture[150, 10]);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void A_kept_picture_of_what_stands_still_looks_as_if_it_were_drawn_afresh(int quality)
    {
        (Quality.Level, Quality.SmoothsEdges) = (quality, true);
        var wall = Square(new(0, 0, 2), Color.Blue);
        wall.Transform.LocalScale = new(4);
        Square(new(0, 0, 1), Color.Green);
        var runner = Square(new(-6, 0, 4), Color.Red);
        PixelTexture RunnerAt(float x)
        {
            runner.Transform.Position = new(x, 0, 4);
            return Photograph();
        }

        var fresh = RunnerAt(-6).Pixels.ToArray();
        var drawnAfresh = Graphics.LastFrame.Triangles;
        for (var frame = 0; frame < 20; frame++)
            RunnerAt(-6 + frame * 0.1f);
        var kept = RunnerAt(-6).Pixels.ToArray();

        // The wall and the post come from the kept picture, which is the same to the bit.
        Assert.Equal(4, drawnAfresh - Graphics.LastFrame.Triangles);
        Assert.Equal(fresh, kept);
        Assert.Equal(0, Allocated(() => Step(2)));
        // Its depth is kept too, so that what moves behind the wall stays hidden.
        AssertColor(Color.Blue, RunnerAt(2)[96, 60]);
        wall.Tint = Color.White;
        AssertColor(Color.White, Photograph()[100, 60]);
    }

    [Fact]
    public void A_changed_texture_is_shown_and_the_mip_limit_drops_its_finest_detail()
    {
        var texture = new PixelTexture(2, 2, PixelFormat.Coverage) { HasMips = true, Filter = TextureFilter.Point };
        Square(Vector3.Zero, Color.White, "particle").Material!.MainTexture = texture;
        AssertColor(Color.Black, Photograph()[75, 65]);

        texture.Bytes[2] = 255;
        texture.Apply(firstRow: 1, rows: 1);
        AssertColor(Color.White, Photograph()[75, 65]);

        Quality.MipLimit = 1;
        AssertColor(new(0.25f, 0.25f, 0.25f), Photograph()[75, 65]);
    }

    [Fact]
    public void A_camera_can_draw_into_a_texture_from_within_another_cameras_pass()
    {
        Square(new(0, 100, 0), Color.Green);
        var spy = Spawn("{ position: [0, 100, -1], Camera: { enabled: false } }").GetComponent<Camera>()!;
        var monitor = Square(Vector3.Zero, Color.White, "particle");
        monitor.Material!.MainTexture = spy.TargetTexture = new(16, 16);
        monitor.SceneObject.AddComponent(new Hooks { BeforeDrawn = spy.Render });

        AssertColor(Color.Green, Photograph()[80, 60]);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void Image_effects_are_chained_and_can_read_the_depth(int quality)
    {
        Quality.Level = quality;
        camera.DepthTextureMode = DepthTextureMode.DepthNormals;
        Square(Vector3.Zero, Color.Red);
        foreach (
            var change in (string[])["image.gbra", "image + vec4(texture(_DepthNormals, place).w / 20.0, 0, 0, 0)"]
        )
        {
            var material = Effect($"vec4 image = texture(_MainTex, place); pixel = {change};");
            camera.SceneObject.AddComponent(new Filter { Material = material });
        }

        AssertColor(new(0.5f, 0, 1), Photograph()[80, 60]);
    }

    [Fact]
    public void A_replacement_shader_draws_only_what_shares_its_tag()
    {
        Square(new(-3, 0, 0), Color.Red, "clay");
        Square(new(3, 0, 0), Color.Red, "particle");
        camera.ReplaceShaders(Shader.Find("glow"), "RenderType");

        var picture = Photograph();

        AssertColor(Color.Red, picture[50, 60]);
        AssertColor(Color.Black, picture[110, 60]);
    }

    [Theory]
    [InlineData(5, 3, 2)]
    [InlineData(-2, 5, 3)]
    [InlineData(3, -5, 2)]
    [InlineData(2, -3, -5)]
    public void A_cube_map_shows_things_in_the_direction_where_they_are(int x, int y, int z)
    {
        var thing = Square(camera.Transform.Position + new Vector3(x, y, z), Color.Red);
        thing.Transform.Forward = new(x, y, z);
        var cube = new RenderTexture(32, 32) { IsCube = true };
        camera.RenderToCube(cube);

        var lookUp = Effect($"pixel = texture(_Cube, vec3({x}, {y}, {z}));");
        lookUp.SetTexture("_Cube", cube);
        var result = new RenderTexture(1, 1);
        Graphics.Blit(new PixelTexture(1, 1), result, lookUp);

        AssertColor(Color.Red, Graphics.Capture(result)[0, 0]);
    }

    [Fact]
    public void A_shaders_own_starting_values_are_drawn_in_whatever_form_they_are_declared()
    {
        // The device sends each number, vector and 4×4 matrix that the material or the globals set, and leaves the rest,
        // such as an integer vector, as the compiler set it. This material is given its own starting values, so what is
        // drawn is what it holds of them.
        var material = new Material(
            GlowShaderEndingIn(
                """
                uniform highp float _Red = 1.0;
                uniform float _Green[2] = float[2](1.0, 0.0);
                uniform bool _On = true;
                uniform ivec2 _Blue = ivec2(0, 1);
                void main() { pixel = _On ? vec4(_Red, _Green[0], _Blue.y, 1.0) : vec4(0.0); }
                """
            )
        );
        foreach (var name in (string[])["_Red", "_Green[0]", "_On"])
            material.SetVector(name, material.GetVector(name));
        Square(Vector3.Zero, Color.White).SharedMaterial = material;

        AssertColor(Color.White, Photograph()[80, 60]);
    }

    [Fact]
    public void A_starting_value_given_by_a_constant_expression_is_drawn_as_the_compiler_folds_it()
    {
        // The compiler folds each expression into a constant of its own, and the material, which is given its own
        // starting values, sends the uniform given the same one: the square is white only where every pair agrees.
        (string Type, string Expression)[] given =
        [
            ("float", "1.0 / 4.0 + 0.25 * 2.0"),
            ("int", "(7 / 2) % 2 << 2 | 1"),
            ("vec4", "vec4(Pair.yx, -Pair)"),
            ("vec2", "vec2(1.0, 0.0) * mat2(1.0, 2.0, 3.0, 4.0)"),
            ("vec4", "mat4(2.0) * vec4(1.0, 2.0, 3.0, 4.0)"),
            ("float", "Steps[1] / float(Steps.length()) + mat2(1.0, 2.0, 3.0, 4.0)[1].y"),
            ("float", "2 > 1 && !false ? length(vec2(3.0, 4.0)) * pow(2.0, -1.0) : 0.0"),
            ("vec3", "normalize(cross(vec3(1.0, 0.0, 0.0), vec3(0.0, 2.0, 0.0))) + smoothstep(0.0, 1.0, 0.25)"),
            ("float", "clamp(radians(180.0), 0.0, 3.0) + mod(-1.0, 3.0) + round(2.5)"),
            ("int", "2147483647 + 1"),
            ("int", "65536 * 65536 + int(0xFFFFFFFFu)"),
            ("int", "-2147483647 * 2 + (1 << 31 >> 30)"),
            ("float", "TWICE(SQUARE, HALF + 1.0) + Branch"),
            ("float", $"{new string('(', 100)}0.25{new string(')', 100)}"),
            ("vec3", "refract(normalize(vec3(0.6, -0.8, 0.3)), vec3(0.0, 1.0, 0.0), 0.75)"),
            (
                "vec4",
                "transpose(mat4(1.0, 2.0, 3.0, 4.0, 5.0, 6.0, 7.0, 8.0, 9.0, 1.0, 2.0, 3.0, 4.0, 5.0, 6.0, 7.0))[1]"
            ),
            ("vec3", "inverse(mat3(2.0, 1.0, 0.0, 1.0, 3.0, 0.5, 0.0, 1.0, 1.5))[1]"),
            (
                "vec4",
                "inverse(mat4(2.0, 0.0, 0.0, 1.0, 0.0, 3.0, 0.5, 0.0, 0.0, 0.0, 1.0, 0.0, 0.25, 0.0, 0.0, 1.0))[3]"
            ),
            (
                "float",
                "determinant(mat3(2.0, 1.0, 0.0, 1.0, 3.0, 0.5, 0.0, 1.0, 1.5)) + determinant(mat2(1.0, 2.0, 3.0, 4.0))"
            ),
            ("vec3", "outerProduct(vec3(1.0, 2.0, 3.0), vec4(1.0, 2.0, 3.0, 4.0))[3]"),
            ("vec2", "matrixCompMult(mat2(1.0, 2.0, 3.0, 4.0), mat2(0.5, 1.5, 2.5, 3.5))[1]"),
        ];
        var declarations = string.Concat(
            given.Select(
                (value, i) =>
                    $"const {value.Type} Folded{i} = {value.Expression};\n"
                    + $"uniform {value.Type} _Given{i} = {value.Expression};\n"
            )
        );
        var agree = string.Join(
            " && ",
            given.Select(
                (value, i) => value.Type == "int" ? $"_Given{i} == Folded{i}" : $"distance(_Given{i}, Folded{i}) < 1e-4"
            )
        );
        var material = new Material(
            GlowShaderEndingIn(
                "const float Half = 0.5;\nconst vec2 Pair = vec2(Half, 2.0 * Half);\n"
                    + "const float Steps[2] = float[](1.0, 3.0);\n"
                    + "#define HALF 0.5\n#define SQUARE(x) ((x) * (x))\n#define TWICE(f, x) f(x) + f(x)\n"
                    + "#if 1\nconst float Branch = 1.0;\n#else\nconst float Branch = 2.0;\n#endif\n"
                    + declarations
                    + $"void main() {{ pixel = {agree} ? vec4(1.0) : vec4(1.0, 0.0, 0.0, 1.0); }}"
            )
        );
        for (var i = 0; i < given.Length; i++)
            material.SetVector($"_Given{i}", material.GetVector($"_Given{i}"));
        Square(Vector3.Zero, Color.White).SharedMaterial = material;

        Assert.Empty(TakeLog(LogLevel.Warning));
        AssertColor(Color.White, Photograph()[80, 60]);
    }

    /// <summary>Starting values that a material cannot hold, or that take the preprocessor or a matrix to work out.</summary>
    public static TheoryData<string, string> Initialisers =>
        new()
        {
            { "int", "16777217" },
            { "int", "123456789" },
            { "int", "2147483647 + 1" },
            { "int", "65536 * 65536" },
            { "int", "int(0xFFFFFFFFu)" },
            { "float", "HALF" },
            { "float", "TWICE(SQUARE, 1.5)" },
            { "float", "Branch" },
            { "float", "Far" },
            { "float", $"{new string('(', 100)}0.25{new string(')', 100)}" },
            { "float", "intBitsToFloat(0x3f800001)" },
            { "vec3", "refract(vec3(0.6, -0.8, 0.0), vec3(0.0, 1.0, 0.0), 0.5)" },
            { "vec2", "transpose(mat2(1.0, 2.0, 3.0, 4.0))[0]" },
            { "vec3", "inverse(mat3(2.0, 0.0, 0.0, 0.0, 4.0, 0.0, 1.0, 0.0, 3.0))[2]" },
            { "float", "determinant(mat3(2.0, 1.0, 0.0, 1.0, 3.0, 0.0, 0.0, 1.0, 1.5))" },
            { "vec3", "outerProduct(vec3(1.0, 2.0, 3.0), vec2(1.0, 2.0))[1]" },
            { "vec2", "matrixCompMult(mat2(1.0, 2.0, 3.0, 4.0), mat2(2.0))[0]" },
        };

    [Theory]
    [MemberData(nameof(Initialisers))]
    public void What_is_drawn_from_a_starting_value_is_exactly_what_the_compiler_gives_it(
        string type,
        string expression
    )
    {
        // The compiler folds the expression into a constant of its own, on the same line: the square is white only where
        // the uniform is drawn as exactly that.
        Square(Vector3.Zero, Color.White).SharedMaterial = new(
            GlowShaderEndingIn(
                $$"""
                #define HALF 0.5
                #define SQUARE(x) ((x) * (x))
                #define TWICE(f, x) f(x) + f(x)
                #if 1
                const float Branch = 1.0;
                #else
                const float Branch = 2.0;
                #endif
                #ifdef SIMPLE
                float unused() {
                #else
                float unused() {
                #endif
                    return 0.0;
                }
                const float Far = 8.0;
                const {{type}} Folded = {{expression}}; uniform {{type}} _Given = {{expression}};
                void main() { pixel = _Given == Folded ? vec4(1.0) : vec4(1.0, 0.0, 0.0, 1.0); }
                """
            )
        );
        TakeLog(LogLevel.Warning);

        AssertColor(Color.White, Photograph()[80, 60]);
    }

    [Fact]
    public void A_change_to_a_member_of_a_struct_uniform_is_drawn_at_once_over_a_kept_picture()
    {
        Quality.SmoothsEdges = true;
        var square = Square(Vector3.Zero, Color.White);
        square.SharedMaterial = new(
            GlowShaderEndingIn(
                """
                struct Light { vec4 c; float d[2]; };
                uniform Light _Lights[2];
                uniform struct Ring { float r; } _Ring;
                void main() { pixel = vec4(_Lights[1].c.rgb * _Ring.r + _Lights[0].d[0], 1.0); }
                """
            )
        );
        var material = square.SharedMaterial;
        material.SetColor("_Lights[1].c", Color.Red);
        material.SetFloat("_Ring.r", 1);
        Step(12);

        foreach (
            var (change, color) in (ValueTuple<Action, Color>[])
                [
                    (() => material.SetColor("_Lights[1].c", Color.Green), Color.Green),
                    (() => material.SetFloat("_Ring.r", 0), Color.Black),
                    (() => material.SetFloat("_Lights[0].d[0]", 1), Color.White),
                ]
        )
        {
            change();
            AssertColor(color, Photograph()[80, 60]);
        }
    }

    /// <summary>The glow shader with its own last line replaced by these.</summary>
    private static Shader GlowShaderEndingIn(string lines) =>
        new(Shader.Find("glow")!.Source.Replace("void main() { pixel = vec4(glow, 1.0); }", lines));

    [Fact]
    public void Particles_and_debug_lines_are_drawn()
    {
        Spawn("{ position: [3, 0, 0], ParticleSystem: { bursts: { count: 1 }, speed: 0, size: 2, colors: 00ff00 } }");
        DebugLines.Draw(new(-5, 0.05f, 0), new(-1, 0.05f, 0), Color.Red, duration: 0.025f);

        var picture = Photograph();
        AssertColor(Color.Green, picture[118, 68]);
        AssertColor(Color.Red, picture[50, 60]);
        AssertColor(Color.Black, Photograph()[50, 60]);
    }

    [Fact]
    public void Every_shipped_shader_compiles_in_every_variant_and_a_broken_one_is_reported_once()
    {
        var skin = new Mesh { Weights = new BoneWeights[4], BindPoses = [Matrix4x4.Identity] };
        skin.Set(square.Vertices, square.Indices);
        Spawn("Light: {}");
        foreach (var file in Resources.Library.Files.Where(file => file.Path.EndsWith(".glsl")))
        {
            var renderer = Square(Vector3.Zero, Color.White);
            renderer.SharedMaterial = new(Resources.Require<Shader>(file.Id));
            renderer.SceneObject.AddComponent(
                new SkinnedMeshRenderer
                {
                    Mesh = skin,
                    Bones = [renderer.Transform],
                    SharedMaterial = renderer.SharedMaterial,
                }
            );
        }
        foreach (var level in (int[])[0, 2, 4])
        {
            Quality.Level = level;
            Step();
        }
        Assert.Empty(TakeLog());

        Write("shaders/broken.glsl", "#include \"wave.inc\"\n\nnonsense");
        Square(Vector3.Zero, Color.White).SharedMaterial = new(Shader.Find("broken"));
        Quality.Level = 2;
        Step(2);
        Assert.Matches("\"broken\".*\n0:3", Assert.Single(TakeLog()));
    }

    [Fact]
    public void A_steady_frame_of_models_shadows_and_particles_allocates_nothing()
    {
        camera.ClearMode = ClearMode.Sky;
        Quality.Level = 4;
        Spawn(
            """
            Light: {}
            ParticleSystem: { loop: true, emissionRate: 60, lifetime: 0.1, sizeOverLife: [0, 1] }
            children:
              Ground: { extends: models/knoll, position: [0, -2, 0], StaticBatch: {} }
              Rex: { extends: models/tyrannosaurus-rex, Projector: {} }
              Tent: { extends: models/tent, copies: [[2, 0, 0], [4, 0, 0]] }
            """
        );
        Step(10);

        Assert.Equal(0, Allocated(() => Step(2)));
    }

    private static Vertex[] Quad(Rect area, Color color) =>
        [
            .. new Vector2[] { new(0, 0), new(0, 1), new(1, 1), new(1, 0) }.Select(uv => new Vertex(
                new(area.Min + area.Size * uv, 0),
                color,
                uv,
                Vector3.Back
            )),
        ];

    private static Material Effect(string body) =>
        new(
            new Shader(
                Shader
                    .Find("copy")!
                    .Source.Replace(
                        "void main() { pixel = texture(_MainTex, place); }",
                        $"uniform sampler2D _DepthNormals; uniform samplerCube _Cube; void main() {{ {body} }}"
                    )
            )
        );

    private MeshRenderer Square(Vector3 position, Color color, string material = "glow")
    {
        var owner = new SceneObject { Transform = { Position = position } };
        return owner.AddComponent(
            new MeshRenderer
            {
                Mesh = square,
                Tint = color,
                SharedMaterial = Material.Find(material),
            }
        );
    }

    private sealed class Hooks : Component, IBeforeDrawn
    {
        public required Action BeforeDrawn { get; init; }

        public void OnBeforeDrawn(Camera camera) => BeforeDrawn();
    }

    private sealed class Filter : Component, IImageEffect
    {
        public required Material Material { get; init; }

        public void OnImageDrawn(RenderTexture source, RenderTexture? destination) =>
            Graphics.Blit(source, destination, Material);
    }
}
