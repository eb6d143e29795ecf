/*
 * Draws developer controls in a test GUI and works them by clicking captions and typing. ShowGui
 * takes a drawing callback, and the tests read back the captions drawn and the values that were
 * changed. The callback keeps running, so a choice made by one click shows in the captions that
 * the next step looks for.
 */
using Kiroa.Debugging;
using Kiroa.Engine.ImmediateGui;

namespace Wendrel.Tests.DevTools;

public sealed class ControlTests() : TestWorld(shippedContent: true)
{
    [Theory]
    [InlineData("TWO", "two")]
    [InlineData("other", "one")]
    [InlineData(null, "one")]
    public void A_list_finds_its_selection_in_any_case_or_takes_the_first(string? selection, string expected)
    {
        // The result goes back in as the next selection, so "other" and null become "one" once the
        // list is drawn.
        this.ShowGui(() => selection = GUIUtility.DrawList(["one", "two", "three"], selection));
        Assert.Equal(expected, selection);

        this.ClickCaption("three");
        Assert.Equal("three", selection);
    }

    [Fact]
    public void An_object_s_own_writable_properties_are_edited_in_place()
    {
        var tuning = new Tuning();
        this.ShowGui(() => GUIUtility.DrawProperties(tuning));
        // Fixed has no setter and OtherKind is a Vector2, and neither is drawn.
        Assert.Equal(["Lives", "3", "Speed", "2", "IsFair", "Title", "Re"], this.GuiTexts);

        // Deleting the 3 leaves an empty field, which counts as 0, and typing 5 after the 2 gives
        // 25.
        this.ClickCaption("3");
        Press(Key.Backspace);
        this.ClickCaption("2");
        this.Type("5");
        this.ClickCaption("IsFair");
        this.ClickCaption("Re");
        this.Type("x");

        Assert.Equal((0, 25, true, "Rex"), (tuning.Lives, tuning.Speed, tuning.IsFair, tuning.Title));
    }

    [Fact]
    public void A_drop_down_closes_on_a_choice_and_when_another_opens()
    {
        var (left, right) = (new ComboBox(), new ComboBox());
        var chosen = 1;
        this.ShowGui(() =>
        {
            using var row = Flow.Row();
            chosen = left.PopUp("", chosen, [1, 2, 3], number => $"no. {number}");
            right.List("letters", ["a", "b"], null);
        });

        this.ClickCaption("no. 1");
        this.ClickCaption("no. 3");
        Assert.Equal(["no. 3", "letters"], this.GuiTexts);

        this.ClickCaption("letters");
        Assert.Equal(["no. 3", "letters", "a", "b"], this.GuiTexts);
        this.ClickCaption("no. 3");
        // The open box shows its choice and then its entries, so "no. 3" appears twice, while "a"
        // and "b" are gone.
        Assert.Equal(["no. 3", "no. 1", "no. 2", "no. 3", "letters"], this.GuiTexts);
    }

    [Fact]
    public void A_long_drop_down_scrolls_in_a_box_of_400_pixels()
    {
        var box = new ComboBox();
        string[] entries = [.. Enumerable.Range(0, 40).Select(i => $"{i}")];
        this.ShowGui(() => box.List("open", entries, null));

        this.ClickCaption("open");
        // Y grows upwards, so this is the height from the top of the first entry to the bottom of
        // the last caption drawn.
        Assert.InRange(this.Caption("0").Place.Max.Y - Gui.Captions[^1].Place.Y, 390, 400);
        Play(InputEvent.MouseMove(this.Caption("0").Place.Center), InputEvent.Wheel(-50));
        this.ClickCaption("39");

        Assert.Equal(39, box.SelectedIndex);
    }

    private sealed class Tuning
    {
        public int Lives { get; set; } = 3;
        public float Speed { get; set; } = 2;
        public bool IsFair { get; set; }
        public string Title { get; set; } = "Re";
        public int Fixed => 7;
        public Vector2 OtherKind { get; set; }
    }
}
