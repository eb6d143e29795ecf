/*
 * Runs the 2D step with the Aether library. Follow copies a body's motion into its native twin,
 * Advance steps the world, and Lead hands the outcome back through Settle. Build tags fixtures
 * with their collider, which the PreSolve hook and ImpulsesBetween depend on; Follow tags native
 * bodies, which WakeNeighbours depends on. The library counts angles in radians, PlanarSpace in
 * degrees.
 */
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using NativeContact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using NativeVector = nkast.Aether.Physics2D.Common.Vector2;
using NativeWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Kiroa.Engine.Physics;

/// <summary>The 2D solver.</summary>
internal sealed class PlanarSolver : Solver
{
    private readonly NativeWorld world = new(NativeVector.Zero);

    /// <summary>
    /// The library calls this during a step for contacts that touch, so changes to the matrix or to
    /// materials reach existing contacts too.
    /// </summary>
    public PlanarSolver(LayerMatrix matrix) =>
        world.ContactManager.PreSolve = (NativeContact contact, ref Manifold _) =>
        {
            var (a, b) = ((ColliderBase)contact.FixtureA.Tag, (ColliderBase)contact.FixtureB.Tag);
            contact.Enabled = matrix.Allows(a, b);
            (contact.Friction, contact.Restitution) = PhysicsMaterial.Between(a, b);
        };

    public (float Normal, float Tangent) ImpulsesBetween(Collider2D one, Collider2D other)
    {
        var (normal, tangent) = (0f, 0f);
        // The list is a ring whose head is no contact, so the walk starts after it and ends on
        // coming back. A capsule has several fixtures, so one pair of colliders can have several
        // contacts, whose impulses are summed.
        for (var contact = world.ContactList.Next; contact != world.ContactList; contact = contact.Next)
        {
            var (a, b) = (contact.FixtureA.Tag, contact.FixtureB.Tag);
            if (a != one && b != one || a != other && b != other)
                continue;
            for (var i = 0; i < contact.Manifold.PointCount; i++)
            {
                normal += contact.Manifold.Points[i].NormalImpulse;
                tangent += contact.Manifold.Points[i].TangentImpulse;
            }
        }
        return (normal, tangent);
    }

    protected override Twin CreateTwin() => new PlanarTwin(world.CreateBody());

    protected override void Advance() => world.Step(Time.PhysicsStep);

    private static NativeVector Flat(Vector3 vector) => new(vector.X, vector.Y);

    private static Vector3 Raised(NativeVector vector) => new(vector.X, vector.Y, 0);

    private sealed class PlanarTwin(Body native) : Twin
    {
        private Vector3 startPosition;

        private Pose Pose => new(Raised(native.Position), PlanarSpace.Turn(native.Rotation * Scalar.RadiansToDegrees));

        public override void Build(Compound compound, Vector3 center)
        {
            // Comes first, because the contacts through which neighbours are found go with the
            // fixtures.
            WakeNeighbours();
            while (native.FixtureList.Count > 0)
                native.Remove(native.FixtureList[0]);
            foreach (var (collider, part) in compound.Parts(center))
            {
                // A capsule is a disc at each end of its core, and a rectangle between them.
                var core = part.Core with
                {
                    Z = 0,
                };
                // An axis where the core has no extent takes the radius. A core of (0, 0.5) with
                // radius 0.5 gives half (0.5, 0.5): a 1 by 1 rectangle between discs at y 0.5 and
                // -0.5. With radius 0, half is the core itself.
                var half = new Vector3(core.X > 0 ? core.X : part.Radius, core.Y > 0 ? core.Y : part.Radius, 0);
                Vector3[] ends = part.IsRound ? [core] : [core, -core];
                Vector3[] corners = [half, half with { X = -half.X }, -half, half with { Y = -half.Y }];
                foreach (var end in part.Radius > 0 ? ends : [])
                    native.CreateCircle(part.Radius, 0, Flat(part.Pose.Place(end))).Tag = collider;
                if (!part.IsRound && half.X * half.Y > 1e-6f)
                    native.CreatePolygon([.. corners.Select(corner => Flat(part.Pose.Place(corner)))], 0).Tag =
                        collider;
            }
        }

        public override void Stand(Pose pose) => Put(pose);

        /// <summary>
        /// The order matters. Changing the type or FixedRotation makes the library work out the
        /// mass anew from the fixtures, which have density 0, so Mass and Inertia come after. A new
        /// velocity can wake the body, so Awake is set last.
        /// </summary>
        public override void Follow(BodyBase body)
        {
            var start = body.StartOfStep();
            startPosition = start.Pose.Position;
            native.BodyType = body.IsKinematic ? BodyType.Kinematic : BodyType.Dynamic;
            Put(start.Pose);
            native.IsBullet = body.IsContinuous;
            native.FixedRotation = body.FreeToTurn.Z == 0;
            native.Mass = body.Mass;
            native.Inertia = native.FixedRotation ? 0 : body.Distribution.Inertia.M33;
            (native.LinearVelocity, native.AngularVelocity) = (Flat(start.Velocity), start.Spin.Z);
            native.Tag = body;
            if (!body.IsKinematic)
                native.Awake = !body.IsSleeping;
        }

        /// <summary>
        /// With start (1, 1), a native end of (3, 4) and y frozen, the body settles at (3, 1). The
        /// native body stays at (3, 4) until Put moves it in the next Follow.
        /// </summary>
        public override void Lead(BodyBase body)
        {
            // The library cannot freeze an axis, so its movement along one is taken back.
            var position = startPosition + (Pose.Position - startPosition) * body.FreeToMove;
            var end = new Motion(
                Pose with
                {
                    Position = position,
                },
                Raised(native.LinearVelocity),
                Vector3.UnitZ * native.AngularVelocity
            );
            body.Settle(end, !native.Awake);
        }

        public override void Remove()
        {
            WakeNeighbours();
            native.World.Remove(native);
        }

        /// <summary>
        /// Does nothing when the pose has barely changed, so that resting neighbours are not woken
        /// at every step.
        /// </summary>
        private void Put(Pose pose)
        {
            if (
                Vector3.Distance(Pose.Position, pose.Position) <= Gap.Touching
                && Pose.Rotation.Approximately(pose.Rotation)
            )
                return;
            WakeNeighbours();
            native.SetTransform(Flat(pose.Position), PlanarSpace.AngleOf(pose.Rotation) * Scalar.DegreesToRadians);
        }

        /// <summary>
        /// Wakes both sides: the engine's body, whose IsSleeping a later Follow copies, and the
        /// native one, in case its Follow for this step is already over.
        /// </summary>
        private void WakeNeighbours()
        {
            for (var edge = native.ContactList; edge is not null; edge = edge.Next)
                if (edge.Other.Tag is BodyBase { IsKinematic: false } neighbour)
                {
                    neighbour.WakeUp();
                    edge.Other.Awake = true;
                }
        }
    }
}
