/*
 * Spawns one toy set per entry of the catalogue when it starts, then focuses the first.
 * FocusNextToyset picks a set and Focus sends the camera there; only on arrival does the set take
 * the camera over from the one before. CleanUpToysets lets go of the camera before the sets return
 * to the pool.
 */
using Kiroa;
using Wendrel.ShowRoom;
using Wendrel.UI.Menus;

namespace Wendrel.GameLogic.ShowRoom;

/// <summary>Stands the toy sets in a row, and sends the camera from one to the next.</summary>
public sealed class ShowRoomManager : WeakComponentSingleton<ShowRoomManager>
{
    private readonly List<ShowRoomToyset> spawnedToysets = [];

    /// <summary>From one set to the next.</summary>
    [Authored]
    private Vector3 offset;

    private List<ShowRoomSettings>? toysetSettings;
    private ShowRoomToyset? previousToyset;
    private ShowRoomToyset? requestedToyset;

    public List<ShowRoomSettings> Toysets => toysetSettings ??= ShowRoomDatabase.GetAllShowRoomSettings();
    public int CurrentToySetIndex { get; private set; }

    public void FocusNextToyset(bool forward, float time)
    {
        if (spawnedToysets.Count == 0)
            return;
        var last = spawnedToysets.Count - 1;
        CurrentToySetIndex = int.Clamp(CurrentToySetIndex + (forward ? 1 : -1), 0, last);
        // requestedToyset changes as soon as a move begins, previousToyset only when it ends. So
        // another press at the end of the row, where the clamp keeps the index, does not restart
        // the glide.
        if (spawnedToysets[CurrentToySetIndex] != requestedToyset)
            Focus(spawnedToysets[CurrentToySetIndex], time);
        if (CurrentToySetIndex == (forward ? last : 0))
            ShowroomMenu.Instance.OrNull()?.FirstOrLastToysetFocused(!forward);
    }

    public void CleanUpToysets()
    {
        // The camera rides on a set, and would go into the pool with it.
        ShowRoomCameraController.Instance.OrNull()?.StopMoving();
        previousToyset.OrNull()?.OnFocusChanged(false);
        previousToyset = requestedToyset = null;
        spawnedToysets.ForEach(toyset => SceneObjectPool.ReturnToPool(toyset.OrNull()?.SceneObject));
        spawnedToysets.Clear();
    }

    protected override void OnStart()
    {
        foreach (var (index, settings) in Toysets.Index())
        {
            // Half the count is taken off the index, so four sets stand at -2, -1, 0 and 1 times
            // the offset.
            var spawned = SceneObjectPool.Instantiate(
                settings.Template,
                Transform,
                offset * (index - Toysets.Count / 2f)
            );
            if (spawned?.GetComponent<ShowRoomToyset>() is { } toyset)
                spawnedToysets.Add(toyset);
        }
        CurrentToySetIndex = 0;
        // Stepping back from 0 clamps to 0, which focuses the first set at once and tells the menu
        // that the row's start is reached.
        FocusNextToyset(forward: false, time: 0);
    }

    private void Focus(ShowRoomToyset toyset, float time)
    {
        requestedToyset = toyset;
        ShowRoomCameraController.Instance.OrNull()?.MoveToCameraPoint(toyset.Camera, time, Arrive);

        void Arrive()
        {
            // The old set must let go first: that hangs the camera on this manager, and done
            // second it would undo the new set's hold.
            previousToyset.OrNull()?.OnFocusChanged(false);
            toyset.OnFocusChanged(true);
            previousToyset = toyset;
        }
    }
}
