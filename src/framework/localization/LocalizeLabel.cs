/*
 * Looks up its id through the Localizer, fills in the parameters and writes the result to the
 * widget. It does so on the first frame, at each later enabling, and when "OnLocalize" arrives
 * after a change of language.
 */
using Kiroa.AssetVerifier.Attributes;
using Kiroa.Attributes;
using Kiroa.Engine.Widgets;
using Kiroa.Extensions;
using Kiroa.Localization;

namespace Kiroa.UI.Localization;

/// <summary>Shows the text of an id in the widget beside it, with named placeholders filled in.</summary>
public class LocalizeLabel : CachedComponent
{
    /// <summary>Without one, the widget's authored text is the id.</summary>
    [Authored, LocalizedString, VerifyLocalizationAvailable]
    private string key = "";

    [Authored, VerifyContiguous]
    private UILocalizeLabelParameter[] parameters = [];

    private bool started;
    private string? language = "";
    private Text? text;

    public string Key => key;

    public void Localize()
    {
        text = text.OrNull() ?? GetComponent<Text>();
        // The widget's text can serve as the id only until a language has been recorded; after
        // that it may be a translation.
        if (string.IsNullOrEmpty(language) && key.Length == 0 && text is not null)
            key = text.Content;

        var result = Localizer.Get(key);
        // Each substitution works on the result of the one before, so the order of the parameters
        // can matter.
        foreach (var parameter in parameters)
            result = result.Substitute(parameter.key, parameter.value);

        // A text that belongs to the input field beside it is set through the field.
        if (text is not null && GetComponent<InputField>() is { } input && input.TextComponent == text)
            input.Content = result;
        else
            text?.Content = result;
        language = Localizer.CurrentLanguage;
    }

    protected override void OnFirstFrame()
    {
        started = true;
        Localize();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // An enabling before the first frame is left to OnFirstFrame.
        if (started)
            Localize();
    }

    /// <summary>
    /// Reached by its name, through the Localizer's broadcast, so the two must stay the same.
    /// </summary>
    private void OnLocalize()
    {
        if (language != Localizer.CurrentLanguage)
            Localize();
    }

    [Authored]
    public sealed class UILocalizeLabelParameter
    {
        public string key = "";
        public string value = "";
    }
}
