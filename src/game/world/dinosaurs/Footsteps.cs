/*
 * Casts a ray down from each foot in every frame and sets off an effect in the frame in which a
 * foot goes from off the ground to on it. The state of the last frame is kept in feetGrounded,
 * which runs parallel to feet by index. OnCreate must fill it before the first OnFrame.
 */
using Kiroa;
using Kiroa.AssetVerifier.Attributes;
using Kiroa.Audio;
using Kiroa.Engine.Physics;
using Kiroa.Engine.Rendering;

namespace Wendrel.GameLogic.Dinosaurs;

/// <summary>What a foot sets off when it comes down on one kind of ground.</summary>
[Authored]
public struct FootstepMapping
{
    public LayerMask layermask;
    public AudioObject? soundEffect;
    public SceneObject? particleEffect;
}

/// <summary>Plays a sound and raises dust wherever a foot comes down.</summary>
public sealed class Footsteps : CachedComponent
{
    /// <summary>
    /// The ray starts this far above the foot and is longer by as much, so a foot sunk into the
    /// ground still finds it. With a trigger height of 0.1 the ray is 1.1 long and ends 0.1 below
    /// the foot.
    /// </summary>
    private const float RayLift = 1;
    private const float MarkerRadius = 0.25f;
    private const int MarkerSides = 12;

    [Authored, VerifyContiguous]
    private List<Transform> feet = [];

    [Authored]
    private float footstepTriggerHeight;

    [Authored]
    private FootstepMapping[] effectMappings = [];

    [Authored]
    private bool debugDraw;

    [Authored]
    private LayerMask raycastMask;

    private List<bool> feetGrounded = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        // Starts as grounded, so feet that already stand when the model appears stay silent until
        // they have been lifted once.
        feetGrounded = [.. feet.Select(_ => true)];
        // Adds the mapped layers to the authored mask, as the ray would otherwise miss ground that
        // has an effect.
        foreach (var mapping in effectMappings)
            raycastMask |= mapping.layermask;
    }

    protected override void OnFrame()
    {
        for (var i = 0; i < feet.Count; i++)
        {
            var down = new Ray(feet[i].Position + Vector3.Up * RayLift, Vector3.Down);
            var isGrounded = PhysicsScene.Raycast(down, out var hit, footstepTriggerHeight + RayLift, raycastMask);
            if (isGrounded && !feetGrounded[i])
                PlayEffect(feet[i], hit.Collider.SceneObject.Layer);
            feetGrounded[i] = isGrounded;
            if (debugDraw)
                DrawSphere(feet[i].Position, (isGrounded ? Color.Green : Color.Red) with { A = 0.5f });
        }
    }

    private static void DrawSphere(Vector3 center, Color color)
    {
        for (var side = 0; side < MarkerSides; side++)
        {
            var (from, to) = (Corner(side), Corner(side + 1));
            DebugLines.Draw(center + new Vector3(from, 0), center + new Vector3(to, 0), color);
            DebugLines.Draw(center + new Vector3(from.X, 0, from.Y), center + new Vector3(to.X, 0, to.Y), color);
            DebugLines.Draw(center + new Vector3(0, from.X, from.Y), center + new Vector3(0, to.X, to.Y), color);
        }

        // Corner 3 of 12 is at half of pi, which gives (0, 0.25). Corner 12 falls on corner 0 and
        // closes the circle.
        static Vector2 Corner(int side) =>
            MarkerRadius * new Vector2(float.CosPi(2f * side / MarkerSides), float.SinPi(2f * side / MarkerSides));
    }

    /// <summary>
    /// The first mapping that contains the layer wins, so their order matters when layers overlap.
    /// </summary>
    private void PlayEffect(Transform foot, int layer)
    {
        foreach (var mapping in effectMappings)
            if (mapping.layermask.Contains(layer))
            {
                if (mapping.soundEffect.Exists())
                    AudioManager.Play(mapping.soundEffect, foot);
                SceneObjectPool.Instantiate(mapping.particleEffect, foot, foot.Position);
                return;
            }
    }
}
