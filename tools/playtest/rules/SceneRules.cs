/*
 * Checks that the scenes hold the components which the code looks for, and that cameras and
 * template names cause no clashes. Check takes the camp, the show room and the runner by name,
 * then goes over all scenes and templates. Require does the common work: it reports a missing
 * component and returns the one it found, so that CheckCamp and RequireFlatWorld can go on to
 * examine its settings.
 */
using Kiroa.Engine.Navigation;
using Kiroa.Engine.Physics;
using Kiroa.UI.Window;
using Wendrel.Camera;
using Wendrel.GameLogic;
using Wendrel.GameLogic.BaseUpgrades;
using Wendrel.GameLogic.Player;
using Wendrel.GameLogic.Runner;
using Wendrel.GameLogic.Runner.Agents;
using Wendrel.GameLogic.ShowRoom;
using Wendrel.GameLogic.World;
using Wendrel.GameLogic.World.Base;
using Wendrel.GameLogic.World.Runner;
using Wendrel.Rendering;
using Wendrel.ShowRoom;

namespace Wendrel.Playtest;

using Camera = Kiroa.Engine.Rendering.Camera;

/// <summary>What the code expects to find in the scenes, and of every template that may meet another in the pool.</summary>
public static class SceneRules
{
    public static void Check(ContentLibrary library)
    {
        // Only the camp must exist. The show room and the runner are checked if they are there,
        // and passed over in silence if not.
        if (Resources.Load<SceneAsset>(LocalPlayer.CampScene) is { } camp)
            CheckCamp(library, camp);
        else
            library.Report(new("scenes"), $"the game begins in a scene \"{LocalPlayer.CampScene}\", and there is none");
        if (Resources.Load<SceneAsset>("ShowRoomScene") is { } showRoom)
        {
            Require<ShowRoomManager>(library, showRoom);
            Require<ShowRoomCameraController>(library, showRoom);
            RequireFlatWorld(library, showRoom);
        }
        if (Resources.Load<SceneAsset>("Runner") is { } runner)
        {
            Require<RunnerCameraController>(library, runner);
            Require<UnboxingManager>(library, runner);
            Require<RunnerInputSystem>(library, runner);
            Require<RunnerLevelContainer>(library, runner);
            Require<RunnerAgentContainer>(library, runner);
        }
        // A camera without a WorldRaycaster fails as well: the expression is then null, which does
        // not equal false.
        foreach (var scene in library.All<SceneAsset>())
        foreach (var camera in scene.Template.Find<Camera>().Where(camera => camera.SceneObject.Tag == Camera.MainTag))
            library.Expect(
                camera.GetComponent<WorldRaycaster>()?.EventMask.Contains(Layers.UI) == false,
                camera,
                "the camera needs a WorldRaycaster whose eventMask leaves out the UI layer"
            );
        // Only templates placed in .yaml files are compared. The first of each name is let through
        // and the rest are reported, so three namesakes give two complaints.
        var written = library.All<SceneObject>().Where(template => library.PlaceOf(template).File.EndsWith(".yaml"));
        foreach (var twin in written.GroupBy(template => template.Name).SelectMany(namesakes => namesakes.Skip(1)))
            library.Expect(
                false,
                twin,
                $"another template is named \"{twin.Name}\", and the pool tells them apart by name"
            );
    }

    private static void CheckCamp(ContentLibrary library, SceneAsset camp)
    {
        Require<WorldBounds>(library, camp);
        Require<BaseUpgradeLevelContainer>(library, camp);
        Require<NavSurface>(library, camp);
        RequireFlatWorld(library, camp);
        // Require has already reported a missing component and returned null, so the pattern keeps
        // a second complaint from following; the checks below work the same way.
        if (Require<CameraController>(library, camp) is { } camera)
            library.Expect(
                !camera.EventReceiverMask.Contains(Layers.UI),
                camera,
                "eventReceiverMask must leave out the UI layer, or a finger on a button pans"
            );
        // Points are counted by Guid, so ten points that share two Guids count as two.
        if (Require<CollectiblesManager>(library, camp) is { } collectibles)
            library.Expect(
                collectibles.Spawnpoints.DistinctBy(point => point.Guid).Count() >= GameSettings.MaxCollectiblesSpawn,
                collectibles,
                $"there must be {GameSettings.MaxCollectiblesSpawn} spawn points with different names, one for each item that can lie"
            );
        if (Require<MenuManager>(library, camp)?.Transform is { } kept)
        {
            // Climbs to the object directly below the camp's root, the top of the branch that
            // holds the MenuManager. If the MenuManager sits on the root itself, the loop stops at
            // once and the whole scene is searched.
            while (kept.Parent != camp.Template.Transform && kept.Parent is { } above)
                kept = above;
            // Find includes inactive parts, so a switched-off enclosure in this branch is reported
            // too.
            library.Expect(
                kept.SceneObject.Find<Component>()
                    .All(part =>
                        part
                            is not (
                                Enclosure
                                or CameraController
                                or WorldBounds
                                or BaseUpgradeLevelContainer
                                or CollectiblesManager
                            )
                    ),
                camp,
                $"\"{kept.Name}\" is kept across scenes with its MenuManager, so it must hold nothing of the camp"
            );
        }
    }

    private static void RequireFlatWorld(ContentLibrary library, SceneAsset scene)
    {
        // The effect must be present even though its curvature is zero, because a scene without
        // one would set nothing back.
        if (Require<CurvedEffect>(library, scene) is { } bend)
            library.Expect(
                bend.Authored<Vector2>("curvature").Equals(Vector2.Zero),
                bend,
                "the curvature must be zero here, to take back the bend of a run"
            );
    }

    private static T? Require<T>(ContentLibrary library, SceneAsset scene)
        where T : Component
    {
        // Takes the first component that is enabled with all its parents switched on. One that is
        // there but inactive counts as missing, and the callers examine only the one returned.
        var found = scene.Template.Find<T>().Find(part => part.IsSwitchedOn());
        library.Expect(found is not null, scene, $"the scene \"{scene.Name}\" needs an active {typeof(T).Name}");
        return found;
    }
}
