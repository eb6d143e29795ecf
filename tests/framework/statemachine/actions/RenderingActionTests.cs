/*
 * Checks the actions on materials, particle systems and cameras by running them against real
 * components and reading those components back. Each test builds an object, passes it to Do or
 * ResultOf as the one that $Self stands for, and compares what the engine then holds. The particle
 * test also lets time run before and after the action, as its effect shows only in how many
 * particles are added later.
 */
using Kiroa.Engine.Particles;
using Kiroa.Engine.Rendering;
using Kiroa.StateMachine;

namespace Kiroa.Tests.StateMachines;

public sealed class RenderingActionTests : GraphWorld
{
    private const string Self = "sceneObject: $Self";
    private const string Eye = "cameraObject: $Self";

    /// <summary>
    /// An index outside the renderer's single material, 1 or -1, must change nothing and must not
    /// throw.
    /// </summary>
    [Theory]
    [InlineData("", true, false)]
    [InlineData("useSharedMaterial: true", true, true)]
    [InlineData("materialIndex: 1", false, false)]
    [InlineData("materialIndex: -1", false, false)]
    public void A_colour_goes_to_the_renderers_own_material_or_to_the_shared_one(string fields, bool own, bool others)
    {
        var shared = new Material(shader: null);
        var renderer = new SceneObject().AddComponent(new MeshRenderer { SharedMaterial = shared });
        Do($"Material.SetColor: {{ {Self}, color: ff0000, {fields} }}", renderer.SceneObject);
        // The local variable still points to the first material, while the renderer's slot may by
        // now hold a copy. Own true with others false therefore proves that a copy was coloured,
        // and both true that the shared one was.
        Assert.Equal((own, others), (renderer.SharedMaterial!.Color == Color.Red, shared.Color == Color.Red));
    }

    [Fact]
    public void Each_kind_of_property_has_its_usual_name()
    {
        Write("spots.png", Png.Encode(new(2, 2)));
        var renderer = new SceneObject().AddComponent(new MeshRenderer { SharedMaterial = new(shader: null) });
        Do(
            $"Material.SetFloat: {{ {Self}, value: 0.5 }}, Material.SetVector: {{ {Self}, propertyName: _Wind, value: [1, 2, 3, 4] }}, "
                + $"SetTexture: {{ {Self}, texture: spots }}, SetTextureOffset: {{ {Self}, offset: 2 }}, SetTextureScale: {{ {Self}, scale: 3 }}",
            renderer.SceneObject
        );

        // The float, the texture, the offset and the scale were set without a propertyName, so
        // reading them under _Shininess and _MainTex pins the default names that the actions fall
        // back on.
        var material = renderer.Material!;
        Assert.Equal(
            (0.5f, 4f, "spots"),
            (material.GetFloat("_Shininess"), material.GetVector("_Wind").W, material.MainTexture!.Name)
        );
        Assert.Equal((2f, 3f), (material.GetTextureOffset("_MainTex").X, material.GetTextureScale("_MainTex").X));
    }

    [Fact]
    public void A_texture_slot_without_a_texture_clears_the_property_and_a_whole_number_is_set_too()
    {
        Write("spots.png", Png.Encode(new(2, 2)));
        var renderer = new SceneObject().AddComponent(new MeshRenderer { SharedMaterial = new(shader: null) });
        // The actions run in order: the texture is set once, then the last action, whose $Object
        // was never filled, takes it away again. The whole number is read back as a float below,
        // so both kinds share one store.
        Do(
            $"SetTexture: {{ {Self}, texture: spots }}, Material.SetInt: {{ {Self}, propertyName: _Layers, value: 3, everyFrame: true }}, "
                + $"SetTexture: {{ {Self}, texture: $Object, everyFrame: true }}",
            renderer.SceneObject
        );
        Step();

        Assert.Equal((3f, null), (renderer.Material!.GetFloat("_Layers"), renderer.Material.MainTexture));
    }

    /// <summary>
    /// At 10 particles a second a system holds 10 when the action runs and 20 at the end if left
    /// alone. Clear starts again from 0 and reaches 10. Simulate adds 3 s at once and then stands
    /// still: 10 + 30 = 40, or 30 after a restart. EnableEmission without fields switches off both
    /// systems, so it includes children by default, unlike Clear.
    /// </summary>
    [Theory]
    [InlineData("ParticleSystem.Stop", "", 10, 20)]
    [InlineData("ParticleSystem.Pause", "includeChildren: true", 10, 10)]
    [InlineData("ParticleSystem.Clear", "", 10, 20)]
    [InlineData("ParticleSystem.Clear", "includeChildren: true", 10, 10)]
    [InlineData("EnableEmission", "", 10, 10)]
    [InlineData("EnableEmission", "includeChildren: false", 10, 20)]
    [InlineData("Simulate", "time: 3", 40, 20)]
    [InlineData("Simulate", "time: 3, restart: true, widthChildren: true", 30, 30)]
    public void Particles_obey_a_command_between_two_seconds(string action, string fields, int smoke, int sparks)
    {
        // A lifetime of 99 s outlasts the test, so no particle dies of age and the counts depend
        // on emission alone.
        const string system = "ParticleSystem: { loop: true, emissionRate: 10, lifetime: 99 }";
        // The root has no system itself; the action has to find Smoke below it, and Sparks counts
        // as a child of Smoke.
        var fire = Spawn($"children: {{ Smoke: {{ {system}, children: {{ Sparks: {{ {system} }} }} }} }}");
        Run(1);
        Do($"{action}: {{ {Self}, {fields} }}", fire);
        Run(1);

        var systems = fire.GetComponentsInChildren<ParticleSystem>();
        // One particle either way is allowed, since an emission may fall just before or after a
        // frame's edge.
        Assert.InRange(systems[0].Particles.Length, smoke - 1, smoke + 1);
        Assert.InRange(systems[1].Particles.Length, sparks - 1, sparks + 1);
    }

    /// <summary>
    /// The numbers fit a screen of 1280 by 720, where x 320 is 0.25 and y 720 is the top. At 90
    /// degrees half the view's height equals the distance, so the top edge at depth 5 lies at y 5.
    /// ScreenToWorldPoint writes to viewportPoint, and WorldToScreenPoint reads viewportPoint and
    /// writes worldPoint, so the rows must use those names.
    /// </summary>
    [Theory]
    [InlineData("GetMainCamera: { mainCamera: $SceneObject }", "Eye (SceneObject)")]
    [InlineData(
        $"ScreenToViewportPoint: {{ {Eye}, screenPoint: [320, 720, 5], viewportPoint: $Vector3 }}",
        "0.25, 1, 5"
    )]
    [InlineData(
        $"ViewportToScreenPoint: {{ {Eye}, viewportPoint: [0.25, 1, 5], screenPoint: $Vector3 }}",
        "320, 720, 5"
    )]
    [InlineData($"ScreenToWorldPoint: {{ {Eye}, screenPoint: [640, 720, 5], viewportPoint: $Vector3 }}", "0, 5, 5")]
    [InlineData($"ViewportToWorldPoint: {{ {Eye}, viewportPoint: [0.5, 1, 5], worldPoint: $Vector3 }}", "0, 5, 5")]
    [InlineData($"WorldToScreenPoint: {{ {Eye}, viewportPoint: [0, 5, 5], worldPoint: $Vector3 }}", "640, 720, 5")]
    [InlineData($"WorldToViewportPoint: {{ {Eye}, worldPoint: [0, 5, 5], viewportPoint: $Vector3 }}", "0.5, 1, 5")]
    [InlineData(
        $"ScreenPointToRay: {{ {Eye}, screenPoint: [640, 720, 0], rayDirection: $Vector3 }}",
        "0, 0.707, 0.707"
    )]
    [InlineData(
        $"SetNear: {{ {Eye}, near: 2 }}, ViewportPointToRay: {{ {Eye}, viewportPoint: 0.5, rayOrigin: $Vector3 }}",
        "0, 0, 2"
    )]
    public void A_camera_with_a_right_angle_of_view_converts_points(string actions, string result) =>
        Assert.Equal(
            result,
            ResultOf($"SetFOV: {{ {Eye}, fov: 90 }}, {actions}", Spawn("{ name: Eye, tag: MainCamera, Camera: }"))
        );

    [Fact]
    public void Only_a_camera_on_the_object_itself_is_worked_on()
    {
        var rig = Spawn("children: { Eye: { Camera: } }");
        var machine = Do(
            $"SetFar: {{ {Eye}, far: 9 }}, ViewportToWorldPoint: {{ {Eye}, viewportPoint: 1, worldPoint: $Vector3 }}",
            rig,
            machine => machine.SetVector3("Vector3", new(7, 8, 9))
        );
        Assert.Equal("7, 8, 9", TextOf(machine, "Vector3"));
        Assert.NotEqual(9, rig.GetComponentInChildren<Camera>()!.Far);
    }

    [Fact]
    public void A_camera_is_set_up()
    {
        // Starts with the UI layer alone, because SetCullingMask without a mask must widen it to
        // -1, all bits set.
        var camera = Spawn("Camera: { cullingMask: [UI] }").GetComponent<Camera>()!;
        Do(
            $"SetCullingMask: {{ {Eye} }}, SetEventMask: {{ {Eye}, eventMask: [Water] }}, SetDepth: {{ {Eye}, depth: 3 }}, SetFar: {{ {Eye}, far: 9 }}",
            camera.SceneObject
        );
        Assert.Equal(
            (-1, 1 << Layers.Water, 3f, 9f),
            (camera.CullingMask.Value, camera.EventMask.Value, camera.Depth, camera.Far)
        );
    }
}
