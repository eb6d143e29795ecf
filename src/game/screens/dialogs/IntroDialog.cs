/*
 * Steps a player through the authored pages of one tutorial. Show picks the pages for a kind,
 * marks that kind in the player's record and opens the dialog at page 0. The continue button then
 * moves the shared page index on and has UpdateDataInternal draw that page, until the pages run
 * out and the dialog hides.
 */
using Kiroa.AssetVerifier.Attributes;
using Kiroa.Attributes;
using Kiroa.Engine.Widgets;
using Kiroa.Localization;
using Wendrel.GameLogic.Player;

namespace Wendrel.UI.Dialogs;

/// <summary>A tutorial of several pages, each a text beside a portrait. Each kind is shown once to a player.</summary>
public sealed class IntroDialog : AbstractDialog<IntroDialog>
{
    [Authored, VerifyNotNull]
    private Text mainText = null!;

    [Authored]
    private List<IntroDialogData> introDialogFields = [];

    [Authored, VerifyNotNull]
    private SceneObject continueButton = null!;

    [Authored, VerifyNotNull]
    private Image characterImage = null!;

    private int currentListIndex;
    private IntroDialogData currentIntroDialogData = new();

    /// <summary>Saved games hold these values.</summary>
    [Flags]
    public enum IntroDialogType
    {
        /// <summary>
        /// Each kind has a bit of its own, so that one number can hold all that were shown:
        /// BaseIntro and WelcomeBack together are 1 | 4 = 5. A new kind needs the next free power
        /// of two.
        /// </summary>
        BaseIntro = 1,
        RunnerIntro = 2,
        WelcomeBack = 4,
    }

    protected override bool DucksMusic => true;
    protected override bool HoldsCamera => true;

    /// <summary>A kind without pages shows nothing.</summary>
    public void Show(IntroDialogType introType)
    {
        var record = LocalPlayer.Instance.Record;
        // When several entries have the same kind, the last one wins. Without a match the index is
        // -1, which the next check must catch before the list is read.
        var index = introDialogFields.FindLastIndex(intro => intro.introType == introType);
        if ((record.ShownTutorialIntros & introType) != 0 || index < 0 || introDialogFields[index].introData is [])
            return;
        (currentIntroDialogData, currentListIndex) = (introDialogFields[index], 0);
        // The kind is marked as it opens, not after its last page, so a tutorial that is closed
        // halfway counts as shown.
        record.ShownTutorialIntros |= introType;
        ShowInternal();
    }

    public override bool Hide(Action? onComplete = null)
    {
        // After the last page the index equals the page count, which is out of range for
        // UpdateDataInternal, so it goes back to the first page.
        currentListIndex = 0;
        return base.Hide(onComplete);
    }

    protected override void UpdateDataInternal()
    {
        var page = currentIntroDialogData.introData[currentListIndex];
        mainText.Content = Localizer.Get(page.locaKey);
        if (page.characterSprite.Exists())
            characterImage.Sprite = page.characterSprite;
    }

    protected override void OnAwake()
    {
        base.OnAwake();
        continueButton.OnClick(HandleContinue);
    }

    private void HandleContinue(SceneObject sender)
    {
        // With three pages the index goes from 0 to 1 and 2, each drawn in turn; the third press
        // makes it 3, which is no page, and closes the dialog.
        if (++currentListIndex < currentIntroDialogData.introData.Count)
            UpdateData();
        else
            Hide();
    }

    /// <summary>One page. Without a portrait it keeps that of the page before.</summary>
    [Authored]
    public struct LocaKeyAndSprite()
    {
        [LocalizedString, VerifyLocalizationAvailable]
        public string locaKey = "";

        public Sprite? characterSprite;
    }

    /// <summary>The pages of one tutorial.</summary>
    [Authored]
    public struct IntroDialogData()
    {
        public IntroDialogType introType;
        public List<LocaKeyAndSprite> introData = [];
    }
}
