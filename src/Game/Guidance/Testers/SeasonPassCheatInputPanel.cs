/*
 * Builds a small panel whose buttons act on the season pass's controller. Build must run before
 * the panel is toggled or keys are added, because it creates the field and the row that those
 * handlers use. m_seasonPassController may be set later, since it is read at each click.
 */
using System.Text;
using Brisketvale.Game.Shop;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Guidance;

/// <summary>Testers' shortcuts in the season pass's screen: keys to add, or the pass cleared.</summary>
public sealed class SeasonPassCheatInputPanel : Component
{
    private Node panelParentTransform = null!;
    private TextField keysCount = null!;

    /// <summary>
    /// While this is null, the add and clear buttons do nothing.
    /// </summary>
    public SeasonPassController? m_seasonPassController { get; set; }

    /// <summary>A toggle in the corner, and the tools it unfolds; both only on a tester's device.</summary>
    public Node Build()
    {
        var text = Readout(Style.Small.Left(), 180, 72);
        // Four digits at most, so one click adds no more than 9999 keys.
        keysCount = new TextField(text) { Accepts = Rune.IsDigit, CharacterLimit = 4 };
        // Starts hidden, so the first tap on the toggle opens it.
        panelParentTransform = Row(
                12,
                Well(200, 72).With(keysCount, text).Named("Pass keys field"),
                Tool("green", "Add keys", OnButtonClick_AddKeys),
                Tool("red", "Clear pass", OnButtonClick_ClearPassData)
            )
            .Named("PassTools")
            .Hidden();
        return new Node(
            "PassCheats",
            this,
            Tool("blue", "Pass tools", OnButtonClick_TogglePanel).At(0, 0),
            panelParentTransform.At(0, 90)
        ).Anchored(Anchor.BottomLeft, 160, 60);
    }

    public void OnButtonClick_TogglePanel() => panelParentTransform.Active = !panelParentTransform.Active;

    public void OnButtonClick_CloseCheatPanel() => panelParentTransform.Hide();

    public void OnButtonClick_AddKeys()
    {
        // A field that yields no count leaves the controller untouched.
        if (keysCount.Count() is not { } keys || m_seasonPassController is not { } controller)
            return;
        // AddSeasonPassKeys takes no argument, so the amount has to be set on the controller
        // first.
        controller.keysToAdd = keys;
        controller.AddSeasonPassKeys();
    }

    public void OnButtonClick_ClearPassData() => m_seasonPassController?.ClearSeasonPassPlayerData();

    /// <summary>
    /// Switches off the node that holds both the toggle and the row, so other devices show neither.
    /// </summary>
    protected override void OnCreated() => Node.Active = CheckZQV_STORE.IsTester();

    private static Button Tool(string colour, string caption, Action onClick) =>
        WideButton(colour, onClick, 220, 72, Readout(Style.Caption.OfSize(30), 200, text: caption)).Named(caption);
}
