/*
 * Checks that animation and navigation agree for each kind of dinosaur: it goes round obstacles,
 * arrives, and does not slide on its planted feet. Reins closes the loop, as the agent's desired
 * velocity sets the animator's parameters and the resulting root motion sets the agent's velocity.
 * Footprint watches one foot from outside and must be called once per frame. One test leaves the
 * agent out and sets the parameters itself, to judge root motion alone.
 */
using Kiroa.Engine.Animation;
using Kiroa.Engine.Navigation;
using Kiroa.Extensions;

namespace Wendrel.Tests.Camp;

public sealed class DinosaurWalkTests() : TestWorld(shippedContent: true)
{
    public static TheoryData<string> Kinds =>
        [
            "tyrannosaurus-rex",
            "velociraptor",
            "stegosaurus",
            "triceratops",
            "deinonychus",
            "baby-triceratops",
            "pterodactyl",
        ];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_dinosaur_walks_round_a_rock_to_a_spot_and_its_planted_feet_do_not_slide(string kind)
    {
        // The rock is a square of size 4 round the origin, so it reaches 2 along each axis. The
        // straight way from the start at (-7, 0.5) to (7, 0) leads through it.
        Spawn("NavSurface: { walkable: [{ size: 30 }], holes: [{ size: 4 }] }");
        var animator = Dinosaur(kind);
        var (place, spot) = (animator.Transform, new Vector3(7, 0, 0));
        var feet = ((IKGoal[])[IKGoal.LeftFoot, IKGoal.RightFoot])
            .Select(foot => new Footprint(animator, foot))
            .ToList();
        Step();

        animator.GetComponent<NavAgent>()!.SetDestination(spot);
        for (var frame = 0; frame < 25 * 60; frame++)
        {
            Step();
            feet.ForEach(foot => foot.Watch());
            // A point is outside the square when the larger of |x| and |z| exceeds 2; 1.99 leaves
            // a little tolerance. At (1.5, 2.1) the larger is 2.1, which passes.
            Assert.True(
                MathF.Max(MathF.Abs(place.Position.X), MathF.Abs(place.Position.Z)) > 1.99f,
                "It is inside the rock."
            );
        }

        Assert.Near(place.Position, spot, 1);
        Assert.Equal("Idle", animator.GetState().Name);
        // At rest it has stepped back into the stance of its clip.
        var stance = place.InverseTransformPoint(animator.Body[BodyBone.FootLeft]!.Position);
        // Advancing by zero poses the body again without letting time pass, now without stabilised
        // feet. The foot may differ by at most 0.06 from where it stood, measured in the
        // dinosaur's own space so that its place and heading don't matter.
        animator.StabilizeFeet = false;
        animator.Advance(0);
        Assert.InRange(
            Vector3.Distance(stance, place.InverseTransformPoint(animator.Body[BodyBone.FootLeft]!.Position)),
            0,
            0.06f
        );
        // Without this count, a foot that never came down would pass the slide check with zero.
        // The pterodactyl is the exception and must leave no more than 8 prints.
        Assert.All(feet, foot => Assert.Equal(kind != "pterodactyl", foot.Count > 8));
        Assert.All(feet, foot => Assert.InRange(foot.WorstSlide, 0, 0.01f));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_dinosaur_reaches_any_spot_of_an_enclosure_without_circling_it_for_ever(string kind)
    {
        // The ground spans -9.5 to -0.5 in x and -4.5 to 4.5 in z. The random spots reach 0.5
        // beyond each edge and may also fall into the hole, so some can only be approached.
        Spawn("NavSurface: { walkable: [{ center: [-5, 0], size: 9 }], holes: [{ center: [-4, 0], size: 2 }] }");
        var agent = Dinosaur(kind).GetComponent<NavAgent>()!;
        for (var trip = 0; trip < 40; trip++)
        {
            agent.SetDestination(new(Rng.Range(-10f, 0), 0, Rng.Range(-5f, 5)));
            RunUntil(() => agent.RemainingDistance <= agent.StoppingDistance, limit: 30);
            // Odd trips rest for a second; even ones are followed at once by the next destination.
            Run(trip % 2);
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void One_controller_lets_every_kind_eat_roar_and_cheer_without_allocating(string kind)
    {
        var animator = Dinosaur(kind);
        foreach (var (trigger, clip) in new[] { ("Feed", "eat"), ("Roar", "roar"), ("Cheer", "cheer") })
        {
            animator.SetTrigger(trigger);
            Step();
            Assert.Equal(clip, animator.GetState().Clip?.Name);
            RunUntil(() => animator.GetState().Name == "Idle", limit: 4);
        }
        // Measured after each trigger has run once, so that the costs of first use are not
        // counted.
        Assert.Equal(
            0,
            Allocated(() =>
            {
                animator.SetTrigger("Feed");
                animator.Play("Walk");
                Run(4);
            })
        );
    }

    /// <summary>
    /// The last number is the turning speed expected for that angle, with the same sign. It is no
    /// fixed multiple: 0.525 gives 30 but -3 only -60.
    /// </summary>
    [Theory]
    [InlineData("tyrannosaurus-rex", 0, 0)]
    [InlineData("velociraptor", -3, -60)]
    [InlineData("stegosaurus", 0.525f, 30)]
    public void Root_motion_alone_keeps_the_feet_planted_at_any_steady_rate_of_turning(
        string kind,
        float angle,
        float degreesPerSecond
    )
    {
        var animator = Spawn(
                $"extends: dinosaurs/{kind}\nAnimator: {{ controller: animators/dinosaur, applyRootMotion: true }}"
            )
            .GetComponent<Animator>()!;
        var foot = new Footprint(animator, IKGoal.LeftFoot);
        animator.SetFloat("Forward", 1);
        animator.SetFloat("Angle", angle);
        // Lets the gait settle unwatched, so only steady turning is judged.
        Run(1);
        for (var frame = 0; frame < 300; frame++)
        {
            Step();
            foot.Watch();
        }
        Assert.Equal(degreesPerSecond, animator.AngularVelocity.Y, 0.5f);
        Assert.InRange(foot.Count, 4, 9);
        Assert.InRange(foot.WorstSlide, 0, 0.03f);
    }

    /// <summary>
    /// The agent's own rotation is switched off because Reins takes the heading from the animation;
    /// otherwise two sources would turn the body.
    /// </summary>
    private Animator Dinosaur(string kind) =>
        Spawn(
                $$"""
                extends: dinosaurs/{{kind}}
                position: [-7, 0, 0.5]
                Animator: { controller: animators/dinosaur, stabilizeFeet: true }
                NavAgent: { speed: 1.5, stoppingDistance: 0.8, updateRotation: false }
                Reins:
                """
            )
            .GetComponent<Animator>()!;

    /// <summary>The agent's wish steers the animation, and the animation moves the agent.</summary>
    private sealed class Reins : Component, IRootMotionHandler
    {
        private Animator Animator => GetComponent<Animator>()!;
        private NavAgent Agent => GetComponent<NavAgent>()!;

        /// <summary>
        /// Dividing the distance of this frame by its duration gives the velocity that makes the
        /// agent cover the same distance: 0.02 in 0.01 s is 2 per second. Both values are read
        /// before either is assigned.
        /// </summary>
        public void OnAnimatorMove() =>
            (Agent.Velocity, Transform.Rotation) = (Animator.DeltaPosition / Time.DeltaTime, Animator.RootRotation);

        /// <summary>
        /// Only the part of the wish along the heading drives the walk: 1.5 at 60 degrees to the
        /// side gives 0.75. A length has no sign, so a wish to go backwards also walks forward
        /// while Angle turns the body.
        /// </summary>
        protected override void OnFrame()
        {
            Animator.SetFloat(
                "Forward",
                Vector3.Project(Agent.DesiredVelocity, Transform.Forward).Length(),
                0.15f,
                Time.DeltaTime
            );
            Animator.SetFloat("Angle", Agent.GetWeightedAngularVelocity(0.6f), 0.15f, Time.DeltaTime);
        }
    }

    /// <summary>Measures how far a foot gets from where it was put down, for as long as it stays down.</summary>
    private sealed class Footprint(Animator animator, IKGoal foot)
    {
        private const float HighestAnkle = 0.35f;

        private readonly Transform ankle = animator.Body[
            foot == IKGoal.LeftFoot ? BodyBone.FootLeft : BodyBone.FootRight
        ]!;
        /// <summary>
        /// Where the foot was put down, or null while it is in the air.
        /// </summary>
        private Vector2? print;

        public int Count { get; private set; }
        public float WorstSlide { get; private set; }

        public void Watch()
        {
            // The foot's own bottom height is used up to the cap: 0.1 counts as down below 0.105,
            // while 0.5 is cut to 0.35 and counts below 0.355.
            var isDown = ankle.Position.Y < MathF.Min(animator.Body[foot].BottomHeight, HighestAnkle) + 0.005f;
            // Has to run before the print is set, since a foot that is down without a print has
            // just landed.
            Count += isDown && print is null ? 1 : 0;
            print = isDown ? print ?? ankle.Position.XZ : null;
            // In the air the difference is null and counts as zero, so only planted feet add to
            // the worst slide.
            WorstSlide = MathF.Max(WorstSlide, (print - ankle.Position.XZ)?.Length() ?? 0);
        }
    }
}
