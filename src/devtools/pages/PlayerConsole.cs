/*
 * Draws three groups of controls from top to bottom: a grid of languages, the buttons that delete
 * stored data, and a pair of buttons for each currency and amount. The first two groups work
 * without an initialized player, while the currency buttons act only with one. The page itself
 * remembers nothing but the chosen language's index.
 */
using Kiroa.Debugging.Console;
using Kiroa.Extensions;
using Kiroa.Localization;
using Kiroa.Platform;
using Wendrel.GameLogic;
using Wendrel.GameLogic.Player;

namespace Wendrel.Debugging;

/// <summary>The page that chooses the language, deletes stored data, and gives and takes currencies.</summary>
public sealed class PlayerConsole : AbstractConsole
{
    private const int LanguagesInARow = 3;

    private int languageIndex;

    public override string Name => "Player";

    public override void DrawGUI()
    {
        DrawLanguageConsole();
        DrawStoredPrefsConsole();
        // The amount is the outer loop, so every currency is listed with 1 before any is listed
        // with 500.
        foreach (var amount in (ReadOnlySpan<int>)[1, 500])
        foreach (var currency in Enum.GetValues<Currency>())
            DrawCurrencyGUI(currency, amount);
    }

    private void DrawLanguageConsole()
    {
        using var row = Flow.Row();
        var chosen = Flow.SelectionGrid(languageIndex, Localizer.Languages, LanguagesInARow);
        // The localizer is set only when the choice differs from the last one, not at each
        // drawing. The index counts through Localizer.Languages, so with three in a row, index 4
        // is the middle of the second row.
        if (chosen != languageIndex)
            (languageIndex, Localizer.CurrentLanguage) = (chosen, Localizer.Languages[chosen]);
    }

    /// <summary>The record in memory stays, so the next save writes it again.</summary>
    private static void DrawStoredPrefsConsole()
    {
        DrawDeleteButton("Reset Game", () => StoredPrefsManager.DeleteKey(LocalPlayer.RecordKey));
        DrawDeleteButton("Delete Local Save Game", () => StoredPrefsManager.DeleteKey(LocalPlayer.RecordKey));
        DrawDeleteButton("Delete Player Data", StoredPrefsManager.DeleteAll);
    }

    private static void DrawDeleteButton(string label, Action delete)
    {
        if (!Flow.Button(label))
            return;
        // Whichever button is pressed, the tutorial rules are reset too, after the deletion.
        delete();
        GameSettings.Instance.ResetTutorialRules();
    }

    private static void DrawCurrencyGUI(Currency currency, int amount)
    {
        using var row = Flow.Row(Gui.Skin.Box);
        var name = currency.ToString().CamelCaseToSpaces();
        // During the splash there is no record to change.
        var player = LocalPlayer.Instance;
        // The button comes before the check because && stops at the first false: the other way
        // round, the buttons would vanish while the player is not initialized.
        if (Flow.Button($"Add {amount} {name}") && player.IsInitialized)
            player.AddCredits(currency, amount);
        if (Flow.Button($"Remove {amount} {name}") && player.IsInitialized)
            player.RemoveCredits(currency, amount);
    }
}
