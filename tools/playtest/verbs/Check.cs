using Kiroa.AssetVerifier;

namespace Wendrel.Playtest;

/// <summary>Loads every content file and tests its annotated fields. Each mistake is logged with its file and line.</summary>
internal sealed class Check() : Verb("check", "Loads every content file and reports every mistake.")
{
    protected override string Run(Session session, ParseResult given)
    {
        var library = Resources.Library;
        if (!library.Files.Any())
            throw new PlaytestFailure($"there is no content in {Application.StreamingAssetsPath}");
        ContentVerifier.Verify(library);
        ClipRules.Check(library);
        SceneRules.Check(library);
        CampRules.Check(library);
        ScreenRules.Check(library);
        TextRules.Check(library);
        TrackRules.Check(library);
        MinigameRules.Check(library);
        RunRules.Check(library);
        return $"{library.Files.Count()} files, {library.Problems.Count} mistakes";
    }
}
