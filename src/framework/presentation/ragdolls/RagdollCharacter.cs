/*
 * Records the authored bodies and joints when the character is created, then removes them or
 * rebuilds them from the records as the ragdoll state demands. OnCreate prepares the colliders,
 * records the bones and calls UpdateRagdoll; setting IsRagdoll takes the same last step.
 * UpdateRagdoll clears the recorded bones, calls BuildRagdoll if needed, gathers the resulting
 * bodies afresh and stops or restarts the clip players. Pause and Continue work on the bodies
 * gathered there, so the arrays must be refreshed after each rebuild.
 */
using Kiroa.Engine.Animation;
using Kiroa.Engine.Physics;
using Kiroa.Physics;

namespace Kiroa.Animation;

/// <summary>
/// Turns an animated character into a ragdoll and back. The bodies and joints that are authored on its bones are
/// recorded, and exist only while it is a ragdoll. The contacts of all its colliders are raised as its own events.
/// </summary>
public class RagdollCharacter : CachedComponent, IPausable
{
    [Authored]
    public Transform? root;

    /// <summary>
    /// Given to every rebuilt body; the constraints authored on the bodies themselves are not
    /// recorded.
    /// </summary>
    [Authored]
    public BodyConstraints contrains;

    [Authored]
    public PhysicsMaterial? physicsMaterial;

    /// <summary>
    /// Filled once and kept through pooling, since after the first UpdateRagdoll these records are
    /// the only source for rebuilding the authored bodies.
    /// </summary>
    private readonly List<PhysicsBodySettings> physicsBodySettings = [];
    /// <summary>
    /// Keyed by bone, so one joint is kept per bone; a bone without a joint has no entry.
    /// </summary>
    private readonly Dictionary<SceneObject, CharacterJointSettings> characterJointSettings = [];
    private readonly List<Component> delegates = [];
    private PausablePhysicsBody[] pausablePhysicsBodies = [];

    [Authored]
    private bool m_isRagdoll;

    public event Action<Collider, Collider>? TriggerEnter;
    public event Action<Collider, Collider>? TriggerStay;
    public event Action<Collider, Collider>? TriggerExit;
    public event CollisionDelegate.CollisionDel? CollisionEnter;
    public event CollisionDelegate.CollisionDel? CollisionStay;
    public event CollisionDelegate.CollisionDel? CollisionExit;

    public bool IsRagdoll
    {
        get => m_isRagdoll;
        set
        {
            m_isRagdoll = value;
            // Runs even when the value is unchanged, so assigning true to a ragdoll rebuilds its
            // bodies and joints.
            UpdateRagdoll();
        }
    }

    public PhysicsBody[] physicsBodies { get; set; } = [];

    public bool IsPaused { get; private set; }

    public void UpdateRagdoll()
    {
        foreach (var bone in physicsBodySettings)
        {
            // The body goes last, after the components that work with it. Immediate destruction
            // matters: BuildRagdoll adds new ones in this same call, and the searches below must
            // not find the old ones.
            bone.sceneObject.GetComponent<PausablePhysicsBody>()?.DestroyNow();
            bone.sceneObject.GetComponent<CharacterJoint>()?.DestroyNow();
            bone.sceneObject.GetComponent<PhysicsBody>()?.DestroyNow();
            // Recorded bones have solid colliders as a ragdoll and triggers while animated, so the
            // animated character reports overlaps without being pushed by them.
            bone.sceneObject.GetComponent<Collider>()?.IsTrigger = !m_isRagdoll;
        }
        if (m_isRagdoll)
            BuildRagdoll();
        // Searched only after the rebuild, so that both arrays hold the new components and none of
        // those just destroyed.
        physicsBodies = [.. GetComponentsInChildren<PhysicsBody>()];
        pausablePhysicsBodies = [.. GetComponentsInChildren<PausablePhysicsBody>()];

        // A playing clip would go on writing the bones that physics now moves. On the way back,
        // only players set to play automatically start again; others stay stopped.
        foreach (var player in GetComponentsInChildren<ClipPlayer>(includeInactive: true))
            if (m_isRagdoll)
                player.Stop();
            else if (player.PlayAutomatically)
                player.Play();
    }

    public virtual bool Pause()
    {
        if (IsPaused)
            return false;
        IsPaused = true;
        // Reaches only the bodies gathered by the last UpdateRagdoll; with the ragdoll off,
        // recorded bones contribute none.
        foreach (var body in pausablePhysicsBodies)
            body.Pause();
        return true;
    }

    public virtual bool Continue()
    {
        if (!IsPaused)
            return false;
        foreach (var body in pausablePhysicsBodies)
            body.Continue();
        IsPaused = false;
        return true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        root = root.OrNull() ?? cachedTransform;
        // Replaces the material authored on each collider found, also when physicsMaterial is
        // null.
        foreach (var collider in GetComponentsInChildren<Collider>())
            collider.SharedMaterial = physicsMaterial;
        ListenToColliders();
        // The pool runs this hook again, when the authored bodies are long gone.
        if (physicsBodySettings.Count == 0)
            foreach (var body in GetComponentsInChildren<PhysicsBody>())
                Record(body);
        // Must follow the recording, because it destroys the authored bodies and joints whatever
        // the state.
        UpdateRagdoll();
    }

    /// <summary>Replaces the delegates of an earlier life in the pool, which have lost some of their listeners.</summary>
    private void ListenToColliders()
    {
        delegates.ForEach(earlier => earlier.DestroyNow());
        delegates.Clear();
        // Distinct gives a bone with two colliders a single pair of delegates; two pairs would
        // raise each contact twice.
        foreach (var bone in GetComponentsInChildren<Collider>().Select(collider => collider.SceneObject).Distinct())
        {
            var (triggers, collisions) = (bone.AddComponent<TriggerDelegate>(), bone.AddComponent<CollisionDelegate>());
            // The event is read when the contact happens, so listeners that subscribe after
            // creation are reached too.
            triggers.TriggerEnter += (own, other) => TriggerEnter?.Invoke(own, other);
            triggers.TriggerStay += (own, other) => TriggerStay?.Invoke(own, other);
            triggers.TriggerExit += (own, other) => TriggerExit?.Invoke(own, other);
            collisions.CollisionEnter += collision => CollisionEnter?.Invoke(collision);
            collisions.CollisionStay += collision => CollisionStay?.Invoke(collision);
            collisions.CollisionExit += collision => CollisionExit?.Invoke(collision);
            delegates.AddRange([triggers, collisions]);
        }
    }

    private void Record(PhysicsBody body)
    {
        var (bone, place) = (body.SceneObject, body.Transform);
        physicsBodySettings.Add(
            new(body.Mass, bone, place.LocalPosition, place.LocalRotation, body.AngularDrag, body.Drag)
        );
        if (body.GetComponent<CharacterJoint>() is { } joint)
            characterJointSettings[bone] = CharacterJointSettings.Of(joint);
    }

    /// <summary>Joints take their limits from the pose in which they are made, so that is the recorded one for a moment.</summary>
    private void BuildRagdoll()
    {
        // Taken in world space before Restore moves any bone, as this is the animated pose from
        // which the ragdoll should start.
        var pose = physicsBodySettings.ConvertAll(bone =>
            (bone.sceneObject.Transform, bone.sceneObject.Transform.Position, bone.sceneObject.Transform.Rotation)
        );
        // All bodies come before any joint, since a joint looks up the body of another bone, which
        // may stand later in the list.
        foreach (var bone in physicsBodySettings)
            bone.Restore(contrains);
        foreach (var joint in characterJointSettings.Values)
            joint.Restore();
        // Returns the bones to the captured pose now that the joints have been made in the
        // recorded one.
        foreach (var (bone, position, rotation) in pose)
        {
            var body = bone.GetComponent<PhysicsBody>()!;
            (body.Position, body.Rotation) = (position, rotation);
            // UpdateRagdoll collects these right after this method, which is how Pause and
            // Continue reach the new bodies.
            bone.SceneObject.AddComponent<PausablePhysicsBody>();
        }
    }

    /// <summary>An authored body, and where its bone was.</summary>
    public readonly record struct PhysicsBodySettings(
        float mass,
        SceneObject sceneObject,
        Vector3 localPosition,
        Quaternion localRotation,
        float angularDrag,
        float drag
    )
    {
        internal void Restore(BodyConstraints constraints)
        {
            (sceneObject.Transform.LocalPosition, sceneObject.Transform.LocalRotation) = (localPosition, localRotation);
            var body = sceneObject.AddComponent<PhysicsBody>();
            (body.Mass, body.AngularDrag, body.Drag, body.Constraints) = (mass, angularDrag, drag, constraints);
        }
    }

    /// <summary>An authored joint.</summary>
    public readonly record struct CharacterJointSettings(
        Vector3 anchor,
        Vector3 axis,
        Vector3 swingAxis,
        SoftJointLimit lowTwistLimit,
        SoftJointLimit highTwistLimit,
        SoftJointLimit swing1Limit,
        SoftJointLimit swing2Limit,
        float breakForce,
        float breakTorque,
        SceneObject sceneObject,
        SceneObject? connectedSceneObject
    )
    {
        /// <summary>
        /// Keeps the connected bone's object instead of its body, because that body is destroyed
        /// and replaced at each rebuild while the object remains.
        /// </summary>
        internal static CharacterJointSettings Of(CharacterJoint joint) =>
            new(
                joint.Anchor,
                joint.Axis,
                joint.SwingAxis,
                joint.LowTwistLimit,
                joint.HighTwistLimit,
                joint.Swing1Limit,
                joint.Swing2Limit,
                joint.BreakForce,
                joint.BreakTorque,
                joint.SceneObject,
                joint.ConnectedBody?.SceneObject
            );

        internal void Restore()
        {
            var joint = sceneObject.AddComponent<CharacterJoint>();
            // Finds the body just restored on the connected bone. The result is null if the joint
            // had no connected body or that bone no longer exists.
            joint.ConnectedBody = connectedSceneObject.OrNull()?.GetComponent<PhysicsBody>();
            (joint.Anchor, joint.Axis, joint.SwingAxis) = (anchor, axis, swingAxis);
            (joint.LowTwistLimit, joint.HighTwistLimit) = (lowTwistLimit, highTwistLimit);
            (joint.Swing1Limit, joint.Swing2Limit) = (swing1Limit, swing2Limit);
            (joint.BreakForce, joint.BreakTorque) = (breakForce, breakTorque);
        }
    }
}
