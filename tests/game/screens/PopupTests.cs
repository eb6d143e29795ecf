/*
 * Tests the small moving parts of the screen: icons that fly to a goal, prompts at a point, the
 * locking of a window and looping tweens. The constructor launches into the camp for each case,
 * and the tests then call the popups, the HUD or the tween extensions directly. Player lets game
 * time pass between the steps, and callbacks or Sight tell what came of them.
 */
using Kiroa;
using Kiroa.Engine.Tweening;
using Kiroa.Engine.Widgets;
using Wendrel.Extensions;
using Wendrel.Playtest;
using Wendrel.UI;
using Wendrel.UI.Menus;

namespace Wendrel.Tests.Screens;

public sealed class PopupTests : Playing
{
    public PopupTests() => LaunchIntoCamp(new());

    private static Vector3 Middle => ScreenPopups.Instance.Transform.Position;

    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(5, 3)]
    [InlineData(8, 4)]
    [InlineData(27, 10)]
    public void More_items_send_more_icons_but_not_as_many(int count, int icons)
    {
        // With a count of 0 nothing arrives, yet the closing callback must still run; 27 items
        // send just 10 icons.
        var (arrived, isDone) = (0, false);
        var stream = ScreenPopups.ShowItemsCollectMessage(
            null,
            count,
            null,
            null,
            Middle,
            Middle + Vector3.Up,
            0.1f,
            () => arrived++,
            () => isDone = true
        );

        // The call above hands back a stream, which is given to a routine to run.
        Routine.Create(stream);
        Player.Wait(3);

        Assert.Equal((icons, true), (arrived, isDone));
        Assert.Empty(Sight.Find("ItemPopup"));
    }

    [Fact]
    public void A_popup_flies_to_its_goal_and_starts_afresh_when_it_is_used_again()
    {
        var (coin, goal) = (Resources.Require<Sprite>("ui#coin"), Middle + new Vector3(-4, 3, 0));
        // The second flight starts after the first has landed. Full opacity and a start in the
        // middle show that nothing of the first flight clings to a popup used again.
        for (var flight = 0; flight < 2; flight++)
        {
            // The callback captures the icon before it can be looked up. That works because it is
            // assigned right after the call and read only on landing.
            Image icon = null!;
            Vector3? landing = null;
            ScreenPopups.ShowItemCollectMessage(
                coin,
                "x1",
                null,
                null,
                Middle,
                goal,
                () => landing = icon.Transform.Position
            );
            icon = Sight.Find("ItemPopup/Icon").Single().GetComponent<Image>()!;
            Assert.Equal(1, icon.Color.A);
            Assert.Near(Middle, icon.Transform.Position, 0.01f);

            // The position is taken inside the callback, at the moment of landing, so it does not
            // matter what becomes of the popup afterwards.
            Player.WaitUntil(() => landing is not null);
            Assert.Near(goal, landing!.Value, 0.3f);
        }
    }

    [Fact]
    public void A_point_has_one_prompt_however_often_it_asks()
    {
        var (hud, point) = (HUDMenu.Instance, new SceneObject().Transform);
        // The camp may have prompts of its own, so the test compares with their number instead of
        // with 0 and 1.
        var others = Sight.Find("prompt").Count();

        hud.AddInteractionPrompt(point);
        hud.AddInteractionPrompt(point);
        Assert.Equal(others + 1, Sight.Find("prompt").Count());

        hud.RemoveInteractionPrompt(point);
        // Gives the prompt time to go; one removal must be enough for two requests.
        Player.Wait(0.5f);
        Assert.Equal(others, Sight.Find("prompt").Count());
    }

    [Fact]
    public void A_window_can_be_locked_but_for_one_button()
    {
        HUDMenu.Instance.SetInteractableExcluding(false, Sight.Find("HUD/Toys").Single());

        Assert.NotNull(Sight.PointOn("HUD/Toys"));
        Assert.Null(Sight.PointOn("HUD/Settings"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_wobble_or_shake_repeats_until_it_is_killed_and_leaves_the_transform_as_it_was(bool wobbles)
    {
        var thing = new SceneObject().Transform;
        var loop = wobbles
            ? thing.WobbleLoop(Vector3.One, 0.5f, new(1, 1))
            : thing.ShakeLoop(Vector3.One, 0.5f, TweenShakeType.Scale, new(1, 1));

        // Sees the scale leave its rest, come back to it and leave it again, which proves that the
        // effect repeats.
        Player.WaitUntil(() => !IsAtRest());
        Player.Wait(0.7f);
        Assert.True(IsAtRest());
        Player.WaitUntil(() => !IsAtRest());

        // The wait above ends while the scale is off, so the loop is killed in mid-movement and
        // has to put the scale back itself.
        loop.KillRoutine();
        Player.Step(2);
        Assert.True(IsAtRest());

        bool IsAtRest() => thing.LocalScale.Approximately(Vector3.One);
    }
}
