/*
 * Plays simulated mouse, finger and key input into small widget scenes and checks which object
 * gets it and in what order. Each test describes its scene in YAML through Show, fetches
 * components by path with Get, then either sends input or asks PointerSystem.Raycast directly what
 * lies under a point. Handler calls and button clicks are appended as words to one list, so a
 * wrong order, a missing call and an extra call all fail the same comparison.
 */
using Kiroa.Engine.Rendering;
using Kiroa.Engine.Widgets;

namespace Kiroa.Engine.Tests.Widgets;

public sealed class PointerTests : WidgetWorld
{
    private static readonly Vector2 centre = new(640, 360);

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the list starts empty every time.
    /// </summary>
    private readonly List<string> events = [];

    /// <summary>
    /// Only the child Face has a Graphic to hit, while the Recorder sits on its parent Item, so the
    /// events must travel up the hierarchy. The drag ends 12 pixels from the centre, still inside
    /// the 200-unit face, which is why a click and a drop are both expected.
    /// </summary>
    [Fact]
    public void A_drag_that_ends_on_its_object_is_released_clicked_dropped_and_ended_in_that_order()
    {
        Show("Item: { children: { Face: { RectTransform: { size: 200 }, Graphic: } } }");
        Get<Transform>("Item").SceneObject.AddComponent(new Recorder(events));

        Drag(centre, centre + new Vector2(12, 0), frames: 2);
        // The default position is the corner (0, 0), far off the face, and this move is what
        // brings the final "exit".
        Play(InputEvent.MouseMove(default));

        Assert.Equal(["enter", "down", "begin", "drag", "up", "click", "drop", "end", "exit"], events);
    }

    /// <summary>
    /// No move follows the release, yet "exit" is expected: a lifted finger no longer points
    /// anywhere. Both events carry the id 7 so that they belong to one touch.
    /// </summary>
    [Fact]
    public void A_finger_clicks_once_and_leaves()
    {
        Show("Item: { RectTransform: { size: 200 }, Graphic: }");
        Get<Transform>("Item").SceneObject.AddComponent(new Recorder(events));

        Play(InputEvent.FingerDown(7, centre), InputEvent.FingerUp(7, centre));
        Step();

        Assert.Equal(["enter", "down", "up", "click", "exit"], events);
    }

    /// <summary>
    /// Three clicks on the same spot, with one obstacle changed before each. First the switch's own
    /// group refuses input, then the cover on the higher canvas takes the click, and at last the
    /// cover's group lets it through.
    /// </summary>
    [Fact]
    public void Groups_and_higher_canvases_keep_clicks_from_a_control()
    {
        Show(
            """
            Cover: { active: false, RectTransform: { anchor: stretch }, Canvas: { sortingOrder: 1 }, Graphic: , CanvasGroup: }
            Switch: { RectTransform: { size: 200 }, Graphic: , Toggle: , CanvasGroup: { interactable: false } }
            """
        );
        var toggle = Get<Toggle>("Switch");
        Click(centre);
        Assert.False(toggle.IsOn);

        // The switch is made interactable before the cover appears, so only the cover can explain
        // the second failed click.
        Get<CanvasGroup>("Switch").Interactable = true;
        Get<Canvas>("Cover").SceneObject.SetActive(true);
        Click(centre);
        Assert.False(toggle.IsOn);

        Get<CanvasGroup>("Cover").StopsPointer = false;
        Click(centre);
        Assert.True(toggle.IsOn);
    }

    /// <summary>
    /// The expected edge follows from the scale: 1080 pixels of height make 100 units 150 pixels,
    /// so the corner square starts at x = 2560 - 150 = 2410 and y = 1080 - 150 = 930. The point at
    /// 2412 is a hit and the one at 2408 a miss.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_canvas_before_a_camera_is_hit_where_it_is_seen(bool orthographic)
    {
        Show("Corner: { RectTransform: { anchor: top-right, size: 100 }, Graphic: }");
        Canvas.WorldCamera = new SceneObject().AddComponent(new Camera { Orthographic = orthographic });
        // A moved and tilted camera makes the test fail if the raycast ignores the camera's
        // placement.
        Canvas.WorldCamera.Transform.SetPositionAndRotation(new(3, 4, 5), Quaternion.Euler(new(20, 40, 0)));
        Resize(2560, 1080);

        Assert.Equal("Corner", PointerSystem.Raycast(new(2412, 932)).Target?.Name);
        Assert.Null(PointerSystem.Raycast(new(2408, 932)).Target);
    }

    /// <summary>
    /// The page is 300 high in a view of 200, which leaves 100 units to scroll. A normalized
    /// position of 1 is the top and 0 the bottom.
    /// </summary>
    [Fact]
    public void Dragging_a_scroll_view_takes_the_press_from_its_button_and_comes_to_rest_at_the_end()
    {
        Show(
            """
            View:
              RectTransform: { size: 200 }
              ScrollRect: { content: ./Page, horizontal: false }
              children:
                Page: { RectTransform: { anchor: stretch-top, size: [0, 300] }, Graphic: , Button: }
            """
        );
        var view = Get<ScrollRect>("View");
        Get<Button>("View/Page").Clicked += () => events.Add("click");
        Assert.Equal(1, view.VerticalNormalizedPosition, 0.001);

        // The drag covers 90 of the 100 units, and the view must travel the rest while time runs
        // on. At the end the page's lower edge meets the view's at 360 - 100 = 260. The 30
        // sideways change nothing because horizontal scrolling is off.
        Drag(centre, centre + new Vector2(30, 90));
        Run(2);
        Assert.Empty(events);
        AssertAt("View/Page", 540, 260, 200, 300);

        // Halfway leaves 50 units below the view, so the page's lower edge is at 260 - 50 = 210.
        // The click then shows that the button still works when no drag takes over the press.
        view.VerticalNormalizedPosition = 0.5f;
        Click(centre);
        Assert.Single(events);
        AssertAt("View/Page", 540, 210, 200, 300);
    }

    [Fact]
    public void A_collider_is_hit_only_where_no_widget_covers_it()
    {
        Show("Cover: { RectTransform: { size: 20 }, Graphic: }");
        Spawn("{ position: [0, 0, -5], Camera: , WorldRaycaster: }");
        var ball = Spawn("SphereCollider: { radius: 1 }");
        Step();

        Assert.Equal("Cover", PointerSystem.Raycast(centre).Target?.Name);
        // The cover reaches only 10 units from the centre, so a point 30 to the side and 30 up
        // passes it and meets the ball.
        Assert.Same(ball, PointerSystem.Raycast(centre + new Vector2(30)).Target);
        Assert.Null(PointerSystem.Raycast(Vector2.One).Target);
        // The pointer is left resting on the ball, so the measured frame includes a collider under
        // the pointer and still must not allocate.
        Play(InputEvent.MouseMove(centre + new Vector2(30)));
        Assert.Equal(0, Allocated(() => Step()));
    }

    /// <summary>
    /// "Rexx" loses its last letter to the backspace. The click in the corner then hits nothing and
    /// takes the selection away, so the "y" is dropped.
    /// </summary>
    [Fact]
    public void An_input_field_takes_typing_only_while_it_is_selected()
    {
        Show("Field: { RectTransform: { size: 200 }, Text: , InputField: { textComponent: . } }");
        Click(centre);
        Play(InputEvent.Type("Rexx"));
        Press(Key.Backspace);
        Click(default);
        Play(InputEvent.Type("y"));

        Assert.Equal("Rex", Get<Text>("Field").Content);
    }

    /// <summary>
    /// Appends one word per callback to the list the test passes in. Because the list is shared and
    /// not copied, the test can read it after the input has played.
    /// </summary>
    private sealed class Recorder(List<string> events)
        : Component,
            IPointerEnterHandler,
            IPointerExitHandler,
            IPointerDownHandler,
            IPointerUpHandler,
            IPointerClickHandler,
            IBeginDragHandler,
            IDragHandler,
            IDropHandler,
            IEndDragHandler
    {
        public void OnPointerEnter(PointerEventData data) => events.Add("enter");

        public void OnPointerExit(PointerEventData data) => events.Add("exit");

        public void OnPointerDown(PointerEventData data) => events.Add("down");

        public void OnPointerUp(PointerEventData data) => events.Add("up");

        public void OnPointerClick(PointerEventData data) => events.Add("click");

        public void OnBeginDrag(PointerEventData data) => events.Add("begin");

        public void OnDrag(PointerEventData data) => events.Add("drag");

        public void OnDrop(PointerEventData data) => events.Add("drop");

        public void OnEndDrag(PointerEventData data) => events.Add("end");
    }
}
