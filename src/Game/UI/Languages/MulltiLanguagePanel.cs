/*
 * Shows the shipped languages as a list of buttons and switches the game to the one confirmed.
 * Tapping a row only moves the mark and sets ID; OkayBtnClicked passes that language to Choose,
 * which saves it, and then closes the popup. Each enabling resets ID to the last confirmed
 * language, so a pick left unconfirmed is dropped.
 */
using Brisketvale.Game.Core;

namespace Brisketvale.Game.UI;

/// <summary>The language popup's list. Confirming switches both the keyed labels and the sentences.</summary>
public sealed class MulltiLanguagePanel : Component
{
    private const string ChoiceKey = "currntLangaugeId";
    private static readonly Color GreenColor = Color.Hex("#1B6E01");
    private static readonly Color BrownColor = Color.Hex("#954320");

    private readonly List<(int Id, Image Well, Image Tick, Label Name)> choices = [];
    private Button OkButton = null!;
    private int ID;

    /// <summary>The id of the language last confirmed; 0 before any.</summary>
    public static int currntLangaugeId
    {
        get => Services.Preferences.GetInt(ChoiceKey, 0);
        private set => Services.Preferences.SetInt(ChoiceKey, value);
    }

    public static MulltiLanguagePanel Create(Button okButton)
    {
        var panel = new MulltiLanguagePanel { OkButton = okButton };
        Column(20, LanguageCollection.Instance.LanguageList.Select(panel.LangButton)).Add(panel);
        return panel;
    }

    /// <summary>Makes a language the player's, for this run and the next.</summary>
    public static void Choose(Language language)
    {
        LocalizationManager.instance.OrNull()?.ChangeLanguage(language.LanguageCode);
        // ChangeLanguage alone doesn't save, and the next LoadCurrentSelectedLanguage would bring
        // back the old code without this.
        SPrefs.SetString(LocalizationManager.LanguageKey, language.LanguageCode);
        // Ids count from 1 and the code table from 0, so id 5 is saved as index 4.
        MyDB.SETDATA(LocalizationManager.LanguageIndexKey, language.Id - 1);
        // Raises LanguageChanged before returning, so its listeners run while currntLangaugeId
        // still holds the previous id.
        Translator.SetLanguage(language.Name);
        currntLangaugeId = language.Id;
    }

    public void OkayBtnClicked()
    {
        Choose(LanguageCollection.Instance.LanguageList.First(language => language.Id == ID));
        ClsoeButton();
    }

    public void ClsoeButton() => MultiLangPanelController.instance?.ClosePanel();

    protected override void OnEnabled() => CheckForCurrentSelectedButton(currntLangaugeId);

    private void CheckForCurrentSelectedButton(int id)
    {
        ID = id;
        // With id 0, before any choice, no row matches and the button is off; First in
        // OkayBtnClicked would throw for such an id.
        OkButton.Interactable = choices.Exists(choice => choice.Id == id);
        foreach (var (own, well, tick, name) in choices)
        {
            well.Picture = Art.Get(own == id ? "ui/panel-inset-green" : "ui/panel-inset");
            tick.Node.Active = own == id;
            name.Color = own == id ? GreenColor : BrownColor;
        }
    }

    private Button LangButton(Language language)
    {
        var well = Well(720, 148)
            .Named($"{language.Id}")
            .With(
                Icon("icons/tick", 96).Anchored(Anchor.Right, -84).Into(out var tick),
                Readout(Style.Body.OfSize(56).Coloured(Color.White).Left(), 380, text: language.Name)
                    .At(16, -2)
                    .Into(out var name),
                Icon(language.Flag, 120).Anchored(Anchor.Left, 96, -2)
            );
        // Registered here so that each tap can repaint this row along with the others.
        choices.Add((language.Id, well, tick, name));
        return Tappable(well, () => CheckForCurrentSelectedButton(language.Id));
    }
}
