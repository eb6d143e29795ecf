using Kiroa.Engine.ImmediateGui;

namespace Kiroa.Testing;

/// <summary>Reads and works the immediate-mode GUI as a person does: by what it shows.</summary>
public static class GuiPlay
{
    extension(TestWorld world)
    {
        public string[] GuiTexts => [.. Gui.Captions.Select(caption => caption.Text)];

        /// <param name="skip">How many of the same text come before the one that is meant.</param>
        public GuiCaption Caption(string text, int skip = 0)
        {
            Assert.Contains(text, world.GuiTexts);
            return Gui.Captions.Where(caption => caption.Text == text).ElementAt(skip);
        }

        public void ClickCaption(string text, int skip = 0) => world.Click(world.Caption(text, skip).Place.Center);

        public void Type(string text) => world.Play(InputEvent.Type(text));
    }

    /// <summary>Has some drawing done in every GUI pass from now on.</summary>
    public static void ShowGui(this TestWorld world, Action draw)
    {
        new SceneObject("Gui").AddComponent<Drawer>().Draw = draw;
        world.Step();
    }

    private sealed class Drawer : Component
    {
        public Action? Draw { get; set; }

        protected override void OnGui() => Draw?.Invoke();
    }
}
