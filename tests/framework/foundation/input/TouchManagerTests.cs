/*
 * Checks that the touch manager finds the collider under a finger and tells both its own
 * subscribers and the touched object. Manager events and the hooks of Witness write into one
 * shared list, so the assertions cover the order between them. Place puts a box before the camera
 * and returns its screen point, which the tests then touch.
 */
using Kiroa.Engine.Physics;
using Kiroa.Engine.Rendering;
using Kiroa.Input;
using static Kiroa.Engine.InputEvent;

namespace Kiroa.Tests.Pointing;

public sealed class TouchManagerTests : TestWorld
{
    /// <summary>
    /// xunit makes a new instance of the class for each test, so the list starts empty every time.
    /// </summary>
    private readonly List<string> told = [];
    private readonly TouchManager manager;

    public TouchManagerTests()
    {
        new SceneObject { Tag = "MainCamera" }.AddComponent<Camera>();
        manager = new(LayerMask.Everything);
        manager.OnTouchColliderBegin += (_, target) => told.Add($"begin {target.Name}");
        manager.OnTouchEnded += touch => told.Add($"ended {touch.FingerId}");
    }

    [Fact]
    public void Objects_are_told_when_a_finger_comes_moves_and_leaves()
    {
        var (a, b) = (Place("A", -2), Place("B", 2));
        Play(
            FingerDown(1, a),
            FingerMove(1, a + Vector2.One),
            FingerMove(1, b),
            FingerMove(1, Vector2.One),
            FingerUp(1, b)
        );
        // Moving onto B gives exit, enter and move in one go. The point (1, 1) lies off both
        // boxes, so B is left there and lifting the finger only ends the touch.
        Assert.Equal(["begin A", "move A", "exit A", "enter B", "move B", "exit B", "ended 0"], told);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void A_second_finger_counts_only_with_multi_touch(bool multiTouch, int begun)
    {
        manager.AllowMultiTouch = multiTouch;
        Play(FingerDown(1, Place("A", -2)), FingerDown(2, Place("B", 2)));
        // Each accepted finger adds just its "begin" line, so the length of the list is the number
        // of fingers that counted.
        Assert.Equal(begun, told.Count);
    }

    [Fact]
    public void A_paused_manager_hears_nothing_until_it_is_reset()
    {
        var a = Place("A", 0);
        manager.Pause();
        Click(a);
        manager.DoReset();
        Click(a);
        manager.Dispose();
        Click(a);
        // Only the middle click is heard: the first falls in the pause, the last comes after
        // Dispose. Lifting over the box also counts as leaving it.
        Assert.Equal(["begin A", "exit A", "ended 0"], told);
    }

    private Vector2 Place(string name, float x)
    {
        var box = new SceneObject(name);
        box.Transform.Position = new(x, 0, 10);
        box.AddComponent<BoxCollider>();
        // The witness is built by hand because it needs the shared list in its constructor.
        box.AddComponent(new Witness(told));
        return Camera.Main!.WorldToScreenPoint(box.Transform.Position).XY;
    }

    private sealed class Witness(List<string> told) : Component
    {
        private void OnTouchEnter(Touch touch) => told.Add($"enter {Name}");

        private void OnTouchMove(Touch touch) => told.Add($"move {Name}");

        private void OnTouchExit(Touch touch) => told.Add($"exit {Name}");
    }
}
