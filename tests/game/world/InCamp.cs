using Kiroa.Utilities;
using Wendrel.Camera;
using Wendrel.GameLogic.BaseUpgrades;
using Wendrel.GameLogic.Dinosaurs;
using Wendrel.GameLogic.Items;
using Wendrel.GameLogic.Player;
using Wendrel.GameLogic.World;
using Wendrel.Playtest;

namespace Wendrel.Tests.Camp;

/// <summary>The base of the camp's tests, with short names for what they look at.</summary>
public abstract class InCamp : Playing
{
    protected static LocalPlayer Me => LocalPlayer.Instance;
    protected static PlayerRecord Stored => LocalPlayer.LoadRecord();
    protected static CameraController View => CameraController.Instance;
    protected static BaseUpgradeManager Base => BaseUpgradeManager.Instance;

    protected static DinosaurSettings Kind(string id) => Resources.Require<DinosaurSettings>($"dinosaurs#{id}");

    protected static ItemSettings Item(string id) => Resources.Require<ItemSettings>($"items#{id}");

    /// <summary>The record that a run hands over when that kind is freed.</summary>
    protected static DinosaurRecord Catch(string id) => Me.Record.Dinosaurs.LoadOrCreate(Kind(id));

    protected static CollectibleRecord Drop(string item, bool autoCollect = false)
    {
        Assert.True(
            CollectiblesManager.SpawnCollectible(Me, new(4, 0, -9), Quaternion.Identity, Item(item), autoCollect)
        );
        return Me.Record.Collectibles[^1];
    }

    /// <summary>Builds the camp behind the splash, for a test that needs no input.</summary>
    protected void OpenCamp(SavedGame? save = null)
    {
        Launch(save);
        if (!Me.IsInitialized)
            Me.Load();
        Step();
    }

    protected void Travel(string scene)
    {
        SceneUtility.LoadScene(scene);
        RunUntil(() => !SceneUtility.IsCurrentlyLoading);
        Step();
    }
}
