using Widgets = Kiroa.Engine.Widgets;

namespace AssetSystem.Components.UI;

/// <summary>A component that loads its own asset references.</summary>
public interface IAssetComponent
{
    void LoadAssetReferencesAsync();
}

/// <summary>An image that loads its sprite when it is created. Content names it <c>UI.Image</c>.</summary>
public sealed class Image : Widgets.Image, IAssetComponent
{
    [Authored]
    private Assets.Sprite referenceSprite = new();

    public void LoadAssetReferencesAsync() => AssetManager.Instance.LoadAssetAsync(referenceSprite, ShowLoaded);

    protected override void OnCreate()
    {
        base.OnCreate();
        LoadAssetReferencesAsync();
    }

    private void ShowLoaded()
    {
        if (this.Exists())
            OverrideSprite = referenceSprite;
    }
}

/// <summary>A raw image that loads its texture when it is created. Content names it <c>UI.RawImage</c>.</summary>
public sealed class RawImage : Widgets.RawImage, IAssetComponent
{
    [Authored]
    private Assets.Texture referenceTexture = new();

    public void LoadAssetReferencesAsync() => AssetManager.Instance.LoadAssetAsync(referenceTexture, ShowLoaded);

    protected override void OnCreate()
    {
        base.OnCreate();
        LoadAssetReferencesAsync();
    }

    private void ShowLoaded()
    {
        if (this.Exists())
            Texture = referenceTexture;
    }
}
