/*
 * These tests switch a jointed doll between clip animation and physics through IsRagdoll and check
 * that each side hands over cleanly. The shared Doll text holds chest, arm, hand and leg with
 * their colliders, bodies and joints, plus a looping wave on the arm. While it is animated,
 * physicsBodies is empty and the colliders are triggers; as a ragdoll it has one body for each
 * part, chest first. The tests cover a full fall and return, reuse from the pool with repeated
 * switches, and pausing in mid-air.
 */
using Kiroa.Animation;
using Kiroa.Engine.Animation;
using Kiroa.Engine.Physics;

namespace Kiroa.Tests.Presentation;

public sealed class RagdollTests : TestWorld
{
    /// <summary>
    /// The wave turns the arm to 30 degrees at half a second and back by one second. Chest has a
    /// body but no joint, so the other parts hang from it. The order of the parts matters, since
    /// the tests read the bodies and joints by position.
    /// </summary>
    private const string Doll = """
        position: [0, 3, 0]
        RagdollCharacter: {}
        ClipPlayer:
          clips:
            wave: { loop: true, length: 1, keys: { Arm: { rotation: [[0, 0, 0], [0, 0, 30], [0, 0, 0]] } } }
        children:
          Chest:
            BoxCollider: { size: [0.6, 0.8, 0.3] }
            PhysicsBody: { mass: 8, drag: 0.1 }
            children:
              Arm:
                position: [0.3, 0.3, 0]
                BoxCollider: { center: [0.25, 0, 0], size: [0.6, 0.15, 0.15] }
                PhysicsBody: { mass: 2 }
                CharacterJoint: { connectedBody: .., swing2Limit: { limit: 60 } }
                children:
                  Hand:
                    position: [0.5, 0, 0]
                    BoxCollider: { center: [0.2, 0, 0], size: [0.5, 0.15, 0.15] }
                    PhysicsBody: {}
                    CharacterJoint: { connectedBody: .. }
              Leg:
                position: [-0.1, -0.4, 0]
                BoxCollider: { center: [0, -0.4, 0], size: [0.2, 0.9, 0.2] }
                PhysicsBody: { mass: 3 }
                CharacterJoint: { connectedBody: .., axis: [0, 1, 0], swingAxis: [0, 0, 1] }
        """;

    [Fact]
    public void A_ragdoll_falls_stays_in_one_piece_and_returns_to_its_animation()
    {
        var ground = Spawn("{ position: [0, -0.5, 0], BoxCollider: { size: [20, 1, 20] } }");
        var doll = Spawn(Doll).GetComponent<RagdollCharacter>()!;
        var (arm, hand) = (doll.Transform.Find("Chest/Arm")!, doll.Transform.Find("Chest/Arm/Hand")!);
        HashSet<SceneObject> struck = [];
        doll.CollisionEnter += collision => struck.Add(collision.SceneObject);
        Run(0.4f);
        Assert.Empty(doll.physicsBodies);

        var raised = hand.Position;
        doll.IsRagdoll = true;
        // The switch alone must not move the hand from where the clip had raised it.
        Assert.Near(raised, hand.Position, 1e-4f);
        Step(3);
        // The lowest point starts 1.75 above the ground, too far to fall in three steps, so a hit
        // here would come from the doll's own overlapping parts.
        Assert.Empty(struck);
        Run(5);

        Assert.Contains(ground, struck);
        Assert.All(doll.physicsBodies, body => Assert.InRange(body.Position.Y, 0, 1));
        // The joints must hold each part at its authored offset from its parent, within 0.02, even
        // after the impact.
        Assert.Near(new(0.3f, 0.3f, 0), arm.LocalPosition, 0.02f);
        Assert.Near(new(0.5f, 0, 0), hand.LocalPosition, 0.02f);

        doll.IsRagdoll = false;
        Run(0.5f);
        // Half a second after the switch the arm is at the top of its wave, so the clip has
        // started again from its beginning.
        Assert.Equal(30, arm.LocalEulerAngles.Z, tolerance: 2f);
        Assert.True(arm.GetComponent<Collider>()!.IsTrigger);
    }

    [Fact]
    public void Every_switch_and_every_life_in_the_pool_brings_back_what_was_authored()
    {
        var template = Load<SceneObject>(Doll);
        // Passing one instance through the pool first gives the doll under test a second life.
        SceneObjectPool.ReturnToPool(SceneObjectPool.Instantiate(template));
        var doll = SceneObjectPool.Instantiate(template)!.GetComponent<RagdollCharacter>()!;
        // The bell spans 1.0 to 1.2 in X. The hand's box covers 0.75 to 1.25, while the arm's ends
        // at 0.85, so only the hand can ring it, and just once.
        var bell = Spawn("{ position: [1.1, 3.3, 0], SphereCollider: { radius: 0.1, isTrigger: true } }");
        List<string> rung = [];
        doll.TriggerEnter += (own, other) => rung.AddRange(other.SceneObject == bell ? [own.Name] : []);
        Step(2);
        Assert.Equal(["Hand"], rung);

        // Setting true twice must not store the ragdoll state as the authored one, and the way
        // back through false must leave the masses, drag and limits unchanged for the last switch.
        foreach (var state in (bool[])[true, true, false, true])
            doll.IsRagdoll = state;

        Assert.Equal([8, 2, 1, 3], doll.physicsBodies.Select(body => body.Mass));
        Assert.Equal(0.1f, doll.physicsBodies[0].Drag);
        Assert.Equal(
            [60, 40, 40],
            doll.GetComponentsInChildren<CharacterJoint>().Select(joint => joint.Swing2Limit.Limit)
        );
        Assert.False(doll.GetComponent<ClipPlayer>()!.IsPlaying);
    }

    [Fact]
    public void A_paused_ragdoll_hangs_in_the_air()
    {
        var doll = Spawn(Doll).GetComponent<RagdollCharacter>()!;
        doll.IsRagdoll = true;
        Run(0.3f);
        var (chest, height) = (doll.physicsBodies[0], doll.physicsBodies[0].Position.Y);

        Assert.Equal((true, false), (doll.Pause(), doll.Pause()));
        Run(1);
        Assert.Equal(height, chest.Position.Y, tolerance: 1e-3f);

        Assert.Equal((true, false), (doll.Continue(), doll.Continue()));
        Step();
        // After 0.3 s of falling the speed is about 2.9, while a single step from rest would give
        // far less, so the velocity must survive the pause.
        Assert.True(chest.Velocity.Y < -2.5f);
    }
}
