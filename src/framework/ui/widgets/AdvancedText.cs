using Kiroa.Engine.Widgets;

namespace Kiroa.UI.Widgets;

/// <summary>A font that many texts refer to, so that it can be changed for all of them at once.</summary>
public class ReferenceFont : DataAsset
{
    public FontDelegate? onFontChanged;

    public delegate void FontDelegate();

    [Authored]
    public Font? Font
    {
        get;
        set
        {
            field = value;
            onFontChanged?.Invoke();
        }
    }
}

/// <summary>A text that follows a <see cref="Widgets.ReferenceFont"/>.</summary>
public class AdvancedText : Text
{
    [Authored]
    private ReferenceFont? referenceFont;

    public ReferenceFont? ReferenceFont
    {
        get => referenceFont;
        set
        {
            StopFollowing();
            referenceFont = value;
            Follow();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Follow();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Follow();
    }

    protected override void OnDisable()
    {
        StopFollowing();
        base.OnDisable();
    }

    private void Follow()
    {
        StopFollowing();
        referenceFont?.onFontChanged += ApplyFont;
        ApplyFont();
    }

    private void StopFollowing() => referenceFont?.onFontChanged -= ApplyFont;

    private void ApplyFont() => Font = referenceFont.Exists() ? referenceFont.Font : Font;
}
