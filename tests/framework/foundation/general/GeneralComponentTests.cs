/*
 * Checks small general components: transform anchors and locks, the enable and destroy announcers,
 * and numbered screenshots. The tests let frames pass with Step wherever a component does its work
 * over time, and read the outcome from transforms, events or the log.
 */
using Kiroa.General;

namespace Kiroa.Tests.Foundation;

public sealed class GeneralComponentTests : TestWorld
{
    [Theory]
    [InlineData("AnchorTransform: { linkType: Position, updateType: LateInFrame }", true, false)]
    [InlineData("AnchorTransform: { linkType: Rotation, updateType: EveryPhysicsStep }", false, true)]
    [InlineData("LockTransform: { lockRotation: true }", true, false)]
    [InlineData("LockTransform: { lockPosition: true }", false, true)]
    public void An_anchor_follows_and_a_lock_keeps_only_what_it_is_told_to(string component, bool moves, bool turns)
    {
        var bike = new SceneObject("Bike").Transform;
        var shadow = Spawn(component);
        // An anchor follows its target without being its child, whereas a lock is tested as a
        // child, since only a child would otherwise inherit the bike's movement and turn.
        if (shadow.GetComponent<AnchorTransform>() is { } anchor)
            anchor.target = bike;
        else
            shadow.Transform.SetParent(bike);
        // This step runs while the bike is still at the origin, so the pose a lock holds on to is
        // the origin's.
        Step();

        // A quarter turn about Y carries the forward direction from Z to X, which tells a turned
        // shadow from an unturned one.
        bike.SetPositionAndRotation(new(0, 0, 5), Quaternion.AngleAxis(90, Vector3.UnitY));
        Step();

        Assert.True(shadow.Transform.Position.Approximately(moves ? bike.Position : Vector3.Zero));
        Assert.True(shadow.Transform.Forward.Approximately(turns ? Vector3.UnitX : Vector3.UnitZ));
    }

    [Fact]
    public void The_life_of_an_object_is_announced_in_order()
    {
        // The egg starts inactive so that the handlers are in place before it is first enabled.
        var egg = Spawn("{ active: false, OnEnableDelegate: {}, OnDestroyDelegate: {} }");
        List<string> heard = [];
        egg.GetComponent<OnEnableDelegate>()!.OnEnabled += _ => heard.Add("on");
        egg.GetComponent<OnEnableDelegate>()!.OnDisabled += _ => heard.Add("off");
        egg.GetComponent<OnDestroyDelegate>()!.OnDestroyed += _ => heard.Add("gone");

        egg.SetActive(true);
        KiroaTools.DestroyImmediate(egg);
        Step();
        // Destroying the egg again must neither throw nor announce anything a second time.
        KiroaTools.DestroyImmediate(egg);

        Assert.Equal(["on", "off", "gone"], heard);
    }

    [Fact]
    public void Screenshots_take_the_first_free_numbers_even_within_one_frame()
    {
        // Pointing the pictures folder into the test's data folder keeps the screenshots out of
        // the user's own.
        var pictures = Host.Outside.Folders[Environment.SpecialFolder.MyPictures] = Path.Combine(
            Host.DataFolder,
            "pictures"
        );
        Directory.CreateDirectory(pictures);
        File.WriteAllBytes(Path.Combine(pictures, "Screenshot_002.png"), []);

        ScreenshotCreator.PerformScreenshot(useProductName: false);
        // No frame passes between the calls, yet the second may not reuse 001; 002 is taken by the
        // file above, so it gets 003.
        ScreenshotCreator.PerformScreenshot(useProductName: false);

        Assert.Equal(["Screenshot_001.png", "Screenshot_003.png"], TakeLog(LogLevel.Info).Select(Path.GetFileName));
    }
}
