/*
 * Steps the 3D bodies with Jitter2. The base class's Step gives a twin to each body with a finite
 * pose and to each solid collider without a body, and fills it through Build and then Follow or
 * Stand. It then calls Advance, during which the library asks the two Filter methods about pairs
 * of shapes and their contacts. Lastly Lead copies the outcome to the bodies that are not
 * kinematic.
 */
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Kiroa.Engine.Physics;

/// <summary>The 3D solver, on one thread and in a fixed order, so that the same input gives the same game.</summary>
internal sealed class SolidSolver : Solver, IBroadPhaseFilter, INarrowPhaseFilter
{
    private readonly LayerMatrix matrix;
    private readonly Jitter2.World world;
    private readonly JointSolver joints;

    public SolidSolver(LayerMatrix matrix)
    {
        this.matrix = matrix;
        // The world has no gravity of its own, because the velocities that Follow writes already
        // include it.
        world = new()
        {
            Gravity = JVector.Zero,
            SolveMode = SolveMode.Deterministic,
            SolverIterations = (10, 4),
            BroadPhaseFilter = this,
            NarrowPhaseFilter = this,
        };
        // Gives null for a body without a twin, such as one whose pose is not finite.
        joints = new(world.NullBody, body => (TwinOf(body) as SolidTwin)?.Native);
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is PartShape a
        && proxyB is PartShape b
        && matrix.Allows(a.Collider, b.Collider)
        && !CharacterJoint.Joins(a.Collider.Body, b.Collider.Body);

    public bool Filter(
        RigidBodyShape shapeA,
        RigidBodyShape shapeB,
        ref JVector pointA,
        ref JVector pointB,
        ref JVector normal,
        ref float penetration
    )
    {
        var (a, b) = ((PartShape)shapeA, (PartShape)shapeB);

        // The library gives a new contact its bodies' material, and ours belong to the colliders.
        var (friction, bounciness) = PhysicsMaterial.Between(a.Collider, b.Collider);
        // These values serve only the contact at hand, as the body's next pair overwrites them.
        // That relies on Advance stepping on one thread.
        a.RigidBody.Friction = b.RigidBody.Friction = friction;
        a.RigidBody.Restitution = b.RigidBody.Restitution = bounciness;

        var inwards = -normal;
        if (a.IsTriangle)
            a.Iron(b, ref pointA, ref pointB, ref normal);
        else if (b.IsTriangle)
        {
            // Iron sees the contact from the triangle's side, so the points swap and the normal is
            // reversed, then turned back. With b's face at (0, 1, 0), a normal of (0.28, 0.96, 0)
            // goes in negated, comes out as (0, -1, 0) and ends as (0, 1, 0).
            b.Iron(a, ref pointB, ref pointA, ref inwards);
            normal = -inwards;
        }
        return true;
    }

    public override void Dispose() => world.Dispose();

    protected override Twin CreateTwin() => new SolidTwin(world.CreateRigidBody());

    protected override void Advance()
    {
        joints.BeginStep();
        world.Step(Time.PhysicsStep, multiThread: false);
        joints.EndStep();
    }

    private sealed class SolidTwin(RigidBody native) : Twin
    {
        /// <summary>
        /// What Weigh last handed over.
        /// </summary>
        private (float Mass, Matrix4x4 InverseInertia) weighed;

        public RigidBody Native => native;

        public override void Build(Compound compound, Vector3 center)
        {
            // The mass must be preserved: Weigh skips values that it has already written, so it
            // would not restore them.
            native.ClearShapes(MassInertiaUpdateMode.Preserve);
            foreach (var (collider, part) in compound.Parts(center))
                native.AddShape(new PartShape(collider, part), MassInertiaUpdateMode.Preserve);
        }

        public override void Stand(Pose pose) => Put(MotionType.Static, pose);

        public override void Follow(BodyBase body)
        {
            var start = body.StartOfStep();
            Put(body.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic, start.Pose);
            if (body.IsKinematic)
            {
                // Frees axes that were frozen while the body was dynamic.
                Allow(MotionAxes.All);
                (native.Velocity, native.AngularVelocity) = (start.Velocity, start.Spin);
                return;
            }

            Weigh(body.Mass, body.Distribution.InverseInertia);
            // Frozen keeps its flags one bit higher than MotionAxes: 6 becomes 3, which takes bits
            // 1 and 2 out of all axes.
            Allow(MotionAxes.All & ~(MotionAxes)((int)body.Frozen >> 1));
            // The threshold is energy per unit of mass, v² / 2, so 0.005 gives a speed of 0.1.
            var restingSpeed = MathF.Sqrt(2 * ((PhysicsBody)body).SleepThreshold);
            native.DeactivationThreshold = (restingSpeed, restingSpeed);
            native.Damping = (0, 0);
            native.EnableCcd = body.IsContinuous;
            if (body.IsSleeping && native.IsActive)
                native.World.ForceSleepIsland(native.Island);
            else if (body.WasDisturbed)
                native.SetActivationState(true);

            // Written past the setters, which would count gravity as a reason to stay awake.
            (native.Data.Velocity, native.Data.AngularVelocity) = (start.Velocity, start.Spin);
        }

        public override void Lead(BodyBase body) =>
            body.Settle(
                new(new(native.Position, native.Orientation), native.Velocity, native.AngularVelocity),
                !native.IsActive
            );

        public override void Remove() => native.World.Remove(native);

        private void Put(MotionType motion, Pose pose)
        {
            if (native.MotionType != motion)
                native.MotionType = motion;
            // Compares with where the library has the body, so small moves that are skipped add up
            // until they are written.
            if (Vector3.DistanceSquared(native.Position, pose.Position) > Gap.Touching * Gap.Touching)
                native.Position = pose.Position;
            if (!pose.Rotation.Approximately(native.Orientation))
                native.Orientation = pose.Rotation;
        }

        private void Allow(MotionAxes axes)
        {
            if (native.AllowedMotion != axes)
                native.AllowedMotion = axes;
        }

        private void Weigh(float mass, in Matrix4x4 inverse)
        {
            if (weighed == (mass, inverse))
                return;
            weighed = (mass, inverse);
            var tensor = new JSymmetricMatrix(
                inverse.M11,
                inverse.M12,
                inverse.M13,
                inverse.M22,
                inverse.M23,
                inverse.M33
            );
            // The tensor is already inverted, so the mass must be too: 4 becomes 0.25.
            native.SetMassInertia(tensor, 1 / mass, setAsInverse: true);
        }
    }
}
