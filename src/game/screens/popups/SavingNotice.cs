using Kiroa.AssetVerifier.Attributes;

namespace Wendrel.UI;

/// <summary>
/// Shows its panel while saving fails, over every menu and through every change of scene, and takes it away at the
/// first save that works. The game plays on meanwhile, and keeps trying at each save.
/// </summary>
public sealed class SavingNotice : Component
{
    [Authored, VerifyNotNull]
    private SceneObject panel = null!;

    protected override void OnEnable()
    {
        Preferences.SavingFailsChanged += Follow;
        Follow();
    }

    protected override void OnDisable() => Preferences.SavingFailsChanged -= Follow;

    private void Follow() => panel.SetActive(Preferences.SavingFails);
}
