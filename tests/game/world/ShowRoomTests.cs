/*
 * Interrupts the show room camera's move from one toy set to the next and checks where it ends up.
 * Each test starts a move, lets ten steps pass, then steps back, leaves the scene or clears the
 * sets, and runs on for a second, by when a surviving move would have landed.
 */
using Wendrel.GameLogic.ShowRoom;
using Wendrel.ShowRoom;

namespace Wendrel.Tests.Camp;

public sealed class ShowRoomTests : InCamp
{
    private static ShowRoomManager Room => ShowRoomManager.Instance;
    /// <summary>
    /// Read from the camera's parents, so it is null while the camera hangs under no set.
    /// </summary>
    private static string? SetOnShow => ShowRoomCameraController.Instance.GetComponentInParent<ShowRoomToyset>()?.Name;

    [Fact]
    public void Stepping_back_in_the_middle_of_a_move_ends_on_the_set_that_was_left()
    {
        OpenCamp();
        Travel("ShowRoomScene");

        Room.FocusNextToyset(forward: true, 0.5f);
        Step(10);
        Room.FocusNextToyset(forward: false, 0.5f);
        Run(1);

        Assert.Equal((0, Room.Toysets[0].Template!.Name), (Room.CurrentToySetIndex, SetOnShow));
    }

    [Fact]
    public void The_camera_goes_with_its_scene_even_in_the_middle_of_a_move()
    {
        OpenCamp();
        Travel("ShowRoomScene");
        Room.FocusNextToyset(forward: true, 0.5f);
        Step(10);

        Travel("Main");
        Run(1);
        Assert.Empty(Scenes.FindAll<ShowRoomCameraController>(includeInactive: true));
        Travel("ShowRoomScene");

        Assert.Equal(Room.Toysets[0].Template!.Name, SetOnShow);
    }

    [Fact]
    public void A_move_that_is_under_way_when_the_sets_are_cleared_up_never_arrives()
    {
        OpenCamp();
        Travel("ShowRoomScene");
        Room.FocusNextToyset(forward: true, 0.5f);
        Step(10);

        Room.CleanUpToysets();
        Run(1);

        // A late arrival would have hung the camera under a set again.
        Assert.Same(Room.Transform, ShowRoomCameraController.Instance.Transform.Parent);
        Assert.True(ShowRoomCameraController.Instance.SceneObject.IsActive);
    }
}
