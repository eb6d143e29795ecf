/*
 * Draws a card for each kind in the dinosaur database, with a button that gives the local player a
 * new one, and below them a sideways row of the dinosaurs in the player's record, each with a
 * button that removes it. DrawGUI leads to both halves, and draws nothing until the player is
 * initialized. Buttons act at once, in the middle of drawing.
 */
using Kiroa;
using Kiroa.Debugging.Console;
using Wendrel.GameLogic.Dinosaurs;
using Wendrel.GameLogic.Player;

namespace Wendrel.Debugging;

/// <summary>The page that spawns any kind of dinosaur and removes those that the player owns.</summary>
public sealed class DinosaurConsole : AbstractConsole
{
    private readonly List<DinosaurSettings> dinosaurSettingsList = [];
    private Vector2 dinosaursScrollPosition;

    public override string Name => "Dinosaurs";

    public override void DrawGUI()
    {
        if (!LocalPlayer.Instance.IsInitialized)
            return;
        DrawSpawnDinosaursGUI();
        // The row walks a copy, because "Kill" can take a dinosaur out of the record while the
        // walk is still going on.
        Cards.DrawRow(ref dinosaursScrollPosition, LocalPlayer.Instance.Record.Dinosaurs.ToArray(), DrawDinosaurGUI);
    }

    private static void DrawSpawnDinosaursGUI()
    {
        using var kinds = CachedList<DinosaurSettings>.Get();
        DinosaurDatabase.FindAllDinosaurs(kinds, _ => true);
        kinds.ForEach(DrawSpawnDinosaurGUI);
    }

    private static void DrawSpawnDinosaurGUI(DinosaurSettings dinosaurSettings)
    {
        using var card = Cards.Open($"{dinosaurSettings.Name} ({dinosaurSettings.Type})");
        if (Flow.Button("Spawn"))
            LocalPlayer.Instance.AddDinosaur(new(dinosaurSettings));
    }

    private static void DrawDinosaurGUI(DinosaurRecord dinosaurRecord)
    {
        // A record without settings still gets its card, with nothing between the parentheses.
        using var card = Cards.Open($"{dinosaurRecord.GetLocalizedName()} ({dinosaurRecord.Settings?.Type})");
        using var row = Flow.Row();
        Flow.FlexibleSpace();
        if (Flow.Button("Kill", options: FlowOptions.Snug))
            RemoveDinosaur(dinosaurRecord);
    }

    private static void RemoveDinosaur(DinosaurRecord dinosaurRecord)
    {
        // The record goes in either case; only a dinosaur that has a controller is destroyed as
        // well.
        LocalPlayer.Instance.RemoveDinosaur(dinosaurRecord);
        if (dinosaurRecord.Controller is { } controller)
            DinosaurManager.DestroyDinosaur(controller);
    }
}
