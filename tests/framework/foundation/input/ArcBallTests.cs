/*
 * Drags a pointer across a sphere and checks the spin it gives the ball and how that spin fades
 * after release.
 */
using Kiroa.Engine.Rendering;
using Kiroa.Input;

namespace Kiroa.Tests.Foundation;

public sealed class ArcBallTests : TestWorld
{
    [Fact]
    public void A_drag_begins_where_it_reaches_the_collider_and_its_spin_dies_down()
    {
        Spawn("{ tag: MainCamera, position: [0, 0, -10], Camera: { orthographic: true } }");
        var ball = Spawn("{ ArcBall: , SphereCollider: { radius: 2 } }").GetComponent<ArcBall>()!;
        static InputEvent Over(float x) => InputEvent.MouseMove(Camera.Main!.WorldToScreenPoint(new(x, 0, 0)).XY);

        // The press lands outside the sphere of radius 2, so the drag starts only at -√2, without
        // spin. Going on to √2 covers a 90 degree arc of the surface.
        Play(Over(-5), InputEvent.Press(Key.MouseLeft), Over(-MathF.Sqrt(2)));
        Assert.Equal(0, ball.AngularVelocity);
        Play(Over(MathF.Sqrt(2)));
        Assert.Equal(8.1, ball.AngularVelocity, 0.02);
        Play(InputEvent.Release(Key.MouseLeft));
        // Each update after release keeps nine tenths: 8.1 * 0.9 = 7.29.
        Assert.Equal(7.29, ball.AngularVelocity, 0.02);

        Run(2);
        Assert.Equal(0, ball.AngularVelocity);
        Assert.True(ball.Transform.Forward.X < -0.9f, "The near side follows the pointer.");
    }
}
