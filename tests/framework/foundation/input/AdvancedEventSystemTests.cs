/*
 * Checks how the event system scales its drag threshold and how the input module exposes the
 * object under the mouse. Both tests drive a simulated host, by its device data or by played input
 * events.
 */
using Kiroa.Input;

namespace Kiroa.Tests.Foundation;

public sealed class AdvancedEventSystemTests : TestWorld
{
    [Theory]
    [InlineData(100, 8)]
    [InlineData(160, 13)]
    [InlineData(480, 38)]
    public void The_drag_threshold_grows_with_the_screens_density(float density, int pixels)
    {
        // The cases fit 0.08 pixels per unit of density, rounded to the nearest: 160 gives 12.8
        // and so 13, 480 gives 38.4 and so 38.
        Host.Device = Host.Device with { ScreenDensity = density };
        Assert.Equal(pixels, new SceneObject().AddComponent<AdvancedEventSystem>().PixelDragThreshold);
    }

    [Fact]
    public void The_current_module_tells_what_the_mouse_is_over()
    {
        var plain = Spawn("{ PointerSystem: , PointerInputModule: }");
        Assert.Null(AdvancedInputModule.Current);
        plain.DestroyNow();

        Spawn(
            "{ AdvancedEventSystem: , AdvancedInputModule: , Canvas: , children: { Face: { RectTransform: { size: 50 }, Graphic: } } }"
        );
        Play(InputEvent.MouseMove(new(640, 360)));

        // The mouse has pointer id -1; id 0 would be a finger, and none has touched.
        var hovered = AdvancedInputModule.Current!.GetLastPointerEventDataPublic(-1)!.Hovered[0];
        Assert.Equal(("Face", Layers.UI), (hovered.Name, hovered.Layer));
        Assert.Null(AdvancedInputModule.Current.GetLastPointerEventDataPublic(0));
    }
}
