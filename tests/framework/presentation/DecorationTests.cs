/*
 * These tests spawn small YAML scenes, advance them with Step, and check the material, transform
 * or particle system that results. They cover the offset of an animated texture sheet, the
 * direction of a billboard, the objects shown in place of particles, and pausing. Where frames
 * matter, the place and number of the Step calls is part of the test.
 */
using Kiroa.Engine.Particles;
using Kiroa.Engine.Rendering;
using Kiroa.Rendering;

namespace Kiroa.Tests.Presentation;

/// <summary>Texture sheets, billboards and what stands beside particle systems.</summary>
public sealed class DecorationTests : TestWorld
{
    [Theory]
    [InlineData("Loop", 0.5f, 0.5f)]
    [InlineData("ClampForever", 0.5f, 0)]
    [InlineData("Once", 0, 0.5f)]
    public void After_its_last_frame_a_sheet_does_as_its_wrap_mode_says(string mode, float x, float y)
    {
        Load<Material>("is: Material", "sheet");
        var material = Spawn(
                $"{{ MeshRenderer: {{ materials: sheet }}, AnimatedTextureSheet: {{ width: 2, height: 2, fps: 25, wrapeMode: {mode} }} }}"
            )
            .GetComponent<Renderer>()!
            .SharedMaterial!;

        // The four tiles of a 2 by 2 sheet run out within these steps: Loop is then on its second
        // tile, ClampForever holds the last, and Once is back on the first.
        Step(5 * 3);

        Assert.Equal(new(x, y), material.GetTextureOffset("_MainTex"));
    }

    [Theory]
    [InlineData("{}", 0, 0.6f, -0.8f)]
    [InlineData("{ constrain: Y }", 0, 0, -1)]
    [InlineData("{ flipForward: true }", 0, -0.6f, 0.8f)]
    public void A_billboard_faces_the_main_camera_once_there_is_one(string settings, float x, float y, float z)
    {
        var board = Spawn($"Billboard: {settings}");
        // This frame runs with no main camera, so the billboard has to get through it and still
        // find the camera that comes later.
        Step();
        Spawn("{ tag: MainCamera, position: [0, 3, -4], Camera: {} }");
        Step();

        // The camera is 5 away, so the direction to it is (0, 3, -4) / 5 = (0, 0.6, -0.8).
        // Constraining Y drops the height, and flipping negates the vector.
        Assert.Near(new(x, y, z), board.Transform.Forward, 1e-4f);
    }

    [Fact]
    public void Objects_stand_in_for_up_to_256_particles_and_are_kept_for_the_next()
    {
        Load<SceneObject>("tag: Player", "plank");
        var system = Spawn(
                "{ position: [1, 2, 3], ParticleSystem: { size: 3, speed: 0 }, SceneObjectParticleRenderer: { template: plank } }"
            )
            .GetComponent<ParticleSystem>()!;
        system.Emit(300);
        Step();
        Assert.Equal(256, Scenes.FindTagged("Player").Count());

        system.Clear();
        system.Emit(1);
        Step();
        var shown = Assert.Single(Scenes.FindTagged("Player")).Transform;
        Assert.Equal((system.Particles[0].Position, new Vector3(3)), (shown.Position, shown.LocalScale));
        // The surplus objects stay as children but are no longer found by tag, so one shown
        // particle still leaves 256 children.
        Assert.Equal(256, system.Transform.ChildCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Paused_particles_go_on_only_if_they_were_playing(bool plays)
    {
        var owner = Spawn($"{{ ParticleSystem: {{ playOnCreation: {plays} }}, PauseableParticleSystem: {{}} }}");
        var (system, pausable) = (
            owner.GetComponent<ParticleSystem>()!,
            owner.GetComponent<PauseableParticleSystem>()!
        );

        Assert.Equal((true, false, false), (pausable.Pause(), pausable.Pause(), system.IsPlaying));
        Assert.Equal((true, false, plays), (pausable.Continue(), pausable.Continue(), system.IsPlaying));
    }
}
