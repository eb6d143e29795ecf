using Kiroa.Engine.Animation;

namespace Kiroa.Engine.Tests.Animation;

public sealed class BodyTests : AnimationWorld
{
    private readonly Puppeteer puppeteer = new();

    [Fact]
    public void A_hand_reaches_its_goal_with_the_elbow_towards_the_hint_and_returns_when_let_go()
    {
        var body = Figure("people/guide").Body;
        var (shoulder, elbow, hand) = (
            body[BodyBone.ArmRight]!,
            body[BodyBone.ForearmRight]!,
            body[BodyBone.HandRight]!
        );
        var (rest, arm) = (hand.Position, body[IKGoal.RightHand]);
        var goal = shoulder.Position + Vector3.Forward * 0.2f;
        var turn = Quaternion.Euler(10, 20, 30);

        foreach (var side in (Vector3[])[Vector3.Up, Vector3.Right])
        {
            (arm.HintPosition, arm.HintWeight) = (shoulder.Position + side, 1);
            puppeteer.Pull = () =>
                (arm.Position, arm.PositionWeight, arm.Rotation, arm.RotationWeight) = (goal, 1, turn, 1);
            Step();
            Assert.Near(goal, hand.Position);
            Assert.Near(side, ((elbow.Position - shoulder.Position) with { Z = 0 }).Normalized);
            Assert.True(turn.Approximately(hand.Rotation));
        }

        arm.HintWeight = 0;
        puppeteer.Pull = () => (arm.Position, arm.PositionWeight) = (goal, 0.5f);
        Step(5);
        Assert.Near((rest + goal) / 2, hand.Position);

        puppeteer.Pull = () => (arm.Position, arm.PositionWeight) = (shoulder.Position + Vector3.Up * 9, 1);
        Step();
        Assert.Near(Vector3.Up, (elbow.Position - shoulder.Position).Normalized);
        Assert.Near(Vector3.Up, (hand.Position - elbow.Position).Normalized);

        puppeteer.Pull = null;
        Step();
        Assert.Near(rest, hand.Position);
    }

    [Theory]
    [InlineData(1, 0, 0, 120)]
    [InlineData(0.5f, 0, 0, 60)]
    [InlineData(1, 0, 0.5f, 90)]
    [InlineData(1, 0.25f, 0.5f, 90)]
    [InlineData(1, 0, 1, 0)]
    public void The_head_looks_at_a_point_as_far_as_weights_and_clamp_let_it(
        float weight,
        float bodyWeight,
        float clamp,
        float yaw
    )
    {
        var body = Figure("people/guide").Body;
        var gaze = body.Gaze;
        gaze.Position = body[BodyBone.Head]!.Position + Quaternion.Euler(0, 120, 0) * Vector3.Forward * 50;
        puppeteer.Pull = () => (gaze.Weight, gaze.BodyWeight, gaze.ClampWeight) = (weight, bodyWeight, clamp);
        Step(3);
        Assert.Equal(yaw, body[BodyBone.Head]!.EulerAngles.Y, 0.1f);
        Assert.Equal(yaw * bodyWeight, body[BodyBone.Chest]!.EulerAngles.Y, 0.1f);
    }

    [Fact]
    public void A_body_that_is_lowered_in_the_pass_crouches_over_feet_that_stay()
    {
        var body = Figure("people/guide").Body;
        var (hips, foot, knee) = (body.Position, body[IKGoal.LeftFoot], body[BodyBone.ShinLeft]!);
        var (spot, kneeAtRest) = (foot.Position, knee.Position);
        puppeteer.Pull = () =>
            (foot.Position, foot.PositionWeight, body.Position) = (
                foot.Position,
                1,
                body.Position + Vector3.Down * 0.1f
            );
        Step(3);
        Assert.Near(hips + Vector3.Down * 0.1f, body[BodyBone.Hips]!.Position);
        Assert.Near(spot, body[BodyBone.FootLeft]!.Position);
        Assert.True(knee.Position.Z > kneeAtRest.Z + 0.05f);
        // The other foot has sunk with the hips, and so bears the body.
        Assert.Equal(1, body.PivotWeight);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void An_upper_layer_shifts_the_hips_only_if_it_may(bool may, float shift)
    {
        var animator = Figure(
            "people/guide",
            "clips: { up: { keys: { Hips: { move: { 0: 1 } } } } }\nlayers: { Upper: { states: { Up: { clip: up } } } }"
        );
        animator.LayersAffectMassCenter = may;
        Step();
        Assert.Equal(shift, animator.Body.Position.X, 1e-3f);
    }

    [Fact]
    public void A_foot_is_foreseen_where_it_then_arrives_and_a_match_brings_it_to_a_target_instead()
    {
        var animator = Figure("dinosaurs/tyrannosaurus-rex", "states: { Walk: { clip: walk-right } }");
        animator.ApplyRootMotion = true;
        var (targeting, foot) = (animator.Targeting, animator.Body[BodyBone.FootLeft]!);
        Step();
        var frames = Scalar.RoundToInt(animator.GetState().Length * 60);
        targeting.SetTarget(BodyPart.LeftFoot, 0.75f);
        var foreseen = targeting.TargetPosition;
        Step(frames * 3 / 4 - 1);
        Assert.Near(foreseen, foot.Position);
        Assert.Equal(animator.GetState().Length * 0.75f * 60, animator.Transform.EulerAngles.Y, 0.1f);

        Step(frames / 4);
        var (stone, height) = (new Vector3(3, 5, 2), foreseen.Y);
        targeting.MatchTarget(BodyPart.LeftFoot, stone, Quaternion.Identity, new(1, 0, 1), 1, 0.25f, 0.75f);
        for (var frame = 0; frame < frames * 3 / 4; frame++)
        {
            var before = animator.Transform.Position;
            Step();
            Assert.Near(before, animator.Transform.Position, within: frame < frames / 4 ? 0.03f : 0.2f);
        }
        Assert.Near(stone with { Y = height }, foot.Position);
        Assert.Near(Vector3.Forward, foot.Forward);
        Step();
        Assert.False(targeting.IsMatching);
    }

    [Fact]
    public void An_avatar_maps_bones_of_other_names()
    {
        var animator = Animate("states: { Idle: }", "avatar: { bones: { Hips: Box } }");
        Assert.Equal(
            ("Box", null, false),
            (animator.Body[BodyBone.Hips]?.Name, animator.Body[BodyBone.Head], animator.Body.IsHuman)
        );
    }

    private Animator Figure(string model, string controller = "states: { Still: }")
    {
        var figure = Spawn(
            $"extends: {model}\nAnimator: {{ controller: {Load<AnimationController>($"is: AnimationController\n{controller}").Name} }}"
        );
        figure.AddComponent(puppeteer);
        return figure.GetComponent<Animator>()!;
    }

    private sealed class Puppeteer : Component, IInverseKinematicsHandler
    {
        public Action? Pull { get; set; }

        public void OnAnimatorIK(int layer) => Pull?.Invoke();
    }
}
