/*
 * Checks a camera's conversions between world and screen, its listing by depth and the choice of
 * the main camera, on cameras spawned from inline descriptions.
 */
using Kiroa.Engine.Rendering;

namespace Kiroa.Engine.Tests.Rendering;

public sealed class CameraTests : TestWorld
{
    [Fact]
    public void Right_and_up_in_the_world_are_right_and_up_on_the_screen()
    {
        var camera = Spawn("{ position: [0, 0, -10], Camera: { fieldOfView: 90 } }").GetComponent<Camera>()!;

        // The numbers fit a 1280 by 720 screen. At 10 ahead, 90 degrees reach 10 up and down, so x
        // is 640 + 5/10 * 360 = 820 and y is 360 + 2.5/10 * 360 = 450.
        Assert.Near(new(820, 450, 10), camera.WorldToScreenPoint(new(5, 2.5f, 0)), 0.01f);
        // Z is the distance ahead of the camera, so a point 5 behind it gives -5.
        Assert.Equal(-5, camera.WorldToScreenPoint(new(0, 0, -15)).Z, 0.001f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Points_and_rays_lead_back_to_where_they_came_from(bool orthographic)
    {
        var camera = Spawn("{ position: [3, 8, -9], rotation: [30, -20, 5], scale: 2, Camera: {} }")
            .GetComponent<Camera>()!;
        camera.Orthographic = orthographic;
        var point = new Vector3(1, 2, 3);

        var onScreen = camera.WorldToScreenPoint(point);
        var ray = camera.ScreenPointToRay(onScreen.XY);

        Assert.Near(point, camera.ScreenToWorldPoint(onScreen), 0.001f);
        Assert.Near(point, ray.PointAt(Vector3.Distance(ray.Origin, point)), 0.001f);
        // The ray starts on the near plane, and the object's scale of 2 must not stretch that
        // depth.
        Assert.Equal(camera.Near, camera.WorldToScreenPoint(ray.Origin).Z, 0.001f);
    }

    [Fact]
    public void Cameras_are_listed_by_depth_and_the_main_one_is_tagged_and_enabled()
    {
        var main = Spawn("{ tag: MainCamera, Camera: { depth: 2 } }").GetComponent<Camera>()!;
        var other = Spawn("Camera: {}").GetComponent<Camera>()!;
        Assert.Equal([other, main], Camera.All);

        other.Depth = 3;
        Assert.Equal([main, other], Camera.All);
        Assert.Same(main, Camera.Main);

        // The other camera has no tag, so it does not step in.
        main.Enabled = false;
        Assert.Null(Camera.Main);
    }
}
