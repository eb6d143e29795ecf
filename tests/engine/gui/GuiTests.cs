/*
 * Drives the immediate GUI through real frames and judges what was drawn and clicked. ShowGui
 * takes a drawing callback and draws it, and later steps and played events run the same callback
 * again, so a captured variable that changes shows up in the next frame. The private helpers
 * collect clicks in one list and keep the scroll position in a field, which carries results out of
 * the callbacks. Places to click are looked up in captions already drawn, so the GUI must be shown
 * first.
 */
using Kiroa.Engine.ImmediateGui;

namespace Kiroa.Engine.Tests.ImmediateGui;

public sealed class GuiTests() : TestWorld(shippedContent: true)
{
    private readonly List<string> clicks = [];
    /// <summary>
    /// Flow.Scroll gets this by reference, so the position outlives the frame in which it was
    /// changed.
    /// </summary>
    private Vector2 scroll;

    [Fact]
    public void A_row_shares_its_spare_width_among_what_expands_and_an_area_moves_it_all()
    {
        this.ShowGui(() =>
        {
            using var area = Flow.Area(new(100, 20, 600, 200));
            using var row = Flow.Row();
            Button("fixed", new(Width: 96));
            Button("a");
            Button("a");
            Button("snug", FlowOptions.Snug);
        });

        // Areas are given from the top of the screen but captions are measured from the bottom. An
        // edge 2 inside an area that starts at 20 is therefore at 720 - 22.
        Rect[] places = [.. Gui.Captions.Select(caption => caption.Place)];
        Assert.Equal((102, 96, 720 - 22), (places[0].X, places[0].Width, places[0].Max.Y));
        Assert.Equal(places[1].Width, places[2].Width, tolerance: 1);
        Assert.InRange(places[3].Width, 30, 70);
        // The area ends at 100 + 600, and 2 are kept free there too, so nothing of the spare width
        // is left over.
        Assert.Equal(698, places[3].Max.X);
    }

    [Fact]
    public void A_long_label_wraps_and_pushes_what_follows_down()
    {
        var text = "short";
        this.ShowGui(() =>
        {
            using var area = Flow.Area(new(0, 0, 120, 400));
            Flow.Label(text);
            Button("below");
        });
        var oneLine = this.Caption(text).Place.Height;

        text = "several words and averyveryverylongwordindeed";
        Step();

        Assert.InRange(this.Caption(text).Place.Height, 3 * oneLine, 5 * oneLine);
        // Y grows upwards, so the button's top must not lie above the label's bottom.
        Assert.True(this.Caption("below").Place.Max.Y <= this.Caption(text).Place.Y);
    }

    [Fact]
    public void A_button_fires_once_for_a_mouse_or_finger_that_comes_up_where_it_went_down()
    {
        this.ShowGui(() =>
        {
            Button("one");
            Button("two");
        });
        var (one, two) = (this.Caption("one").Place.Center, this.Caption("two").Place.Center);

        // This goes down on one button and comes up on the other, so it must add nothing to the
        // list.
        Drag(one, two);
        Click(one);
        Play(InputEvent.FingerDown(7, two), InputEvent.FingerUp(7, two));

        Assert.Equal(["one", "two"], clicks);
    }

    [Fact]
    public void A_click_survives_a_list_that_grows_under_the_held_pointer()
    {
        var rows = 1;
        this.ShowGui(() =>
        {
            List(rows);
            Button("last");
        });

        // The view stays 100 high, so the button remains under the pointer while eight more rows
        // are drawn before it. The press must still belong to it after that shift.
        Play(InputEvent.MouseMove(this.Caption("last").Place.Center), InputEvent.Press(Key.MouseLeft));
        rows = 9;
        Play(InputEvent.Release(Key.MouseLeft));

        Assert.Equal(["last"], clicks);
    }

    [Fact]
    public void A_scroll_view_hides_what_lies_outside_and_follows_the_wheel_and_its_bar()
    {
        this.ShowGui(() => List(30));
        // This is 150 below the top, where a row would lie if the view did not end at 100.
        Click(new(50, 720 - 150));
        Assert.Empty(clicks);
        Assert.DoesNotContain("row 5", this.GuiTexts);

        Play(InputEvent.MouseMove(new(50, 700)), InputEvent.Wheel(-2));
        this.ClickCaption("row 5");
        Assert.Equal(["row 5"], clicks);

        // The pointer leaves the view far below, which pulls the bar to its end and brings up the
        // last of the 30 rows.
        Drag(new(1275, 680), new(1275, 100));
        Assert.Equal("row 29", this.GuiTexts[^1]);
    }

    [Fact]
    public void A_text_field_is_edited_at_its_caret_once_it_has_been_clicked()
    {
        var text = "cat";
        this.ShowGui(() => text = Flow.TextField(text));
        this.Type("ignored");
        this.ClickCaption("cat");

        // The text goes from "cats🦕" to "cats" as Backspace takes the whole emoji, then to "carts"
        // two places back, "arts" after Home and Delete, and "parts" with the paste.
        this.Type("s🦕");
        Press(Key.Backspace);
        Press(Key.LeftArrow);
        Press(Key.LeftArrow);
        this.Type("r");
        Press(Key.Home);
        Press(Key.Delete);
        Host.Outside.Clipboard = "p";
        Play(InputEvent.Press(Key.LeftControl), InputEvent.Press(Key.V));

        Assert.Equal("parts", text);
    }

    [Fact]
    public void A_hook_that_throws_inside_a_group_does_not_spoil_the_next_hook()
    {
        this.ShowGui(() =>
        {
            using var area = Flow.Area(new(500, 500, 10, 10));
            throw new InvalidOperationException("broken");
        });
        Assert.NotEmpty(TakeLog());

        // If the tiny area were still open, this button would be laid out inside it.
        this.ShowGui(() => Button("fine"));
        this.ClickCaption("fine");

        Assert.Equal(["fine"], clicks);
        TakeLog();
    }

    [Fact]
    public void A_steady_picture_allocates_nothing()
    {
        this.ShowGui(() =>
        {
            using var view = Flow.Scroll(ref scroll, Gui.Skin.Box);
            Button("one");
            Flow.SelectionGrid(0, ["a", "b", "c"], 2);
        });

        // ShowGui has already drawn the first frame, so the five measured here only repeat it.
        Assert.Equal(0, Allocated(() => Step(5)));
    }

    private void Button(string text, FlowOptions options = default)
    {
        if (Flow.Button(text, options: options))
            clicks.Add(text);
    }

    private void List(int rows)
    {
        using var view = Flow.Scroll(ref scroll, options: new(Height: 100));
        for (var row = 0; row < rows; row++)
            Button($"row {row}");
    }
}
