/*
 * Builds and restyles one header tab for the pass panel. Build must run first, since it creates
 * the label, image and button that Init and SetButtonUI then change.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Shop;

/// <summary>A tab in the pass panel's header. With one pass, every tab opens the default pass.</summary>
public sealed class SeasonPassHeaderTabUI
{
    public string EventName { get; private set; } = "";
    public SeasonPassUIPanel panel { get; init; } = null!;
    public int tabIndex { get; init; }
    public Label _passNameText { get; private set; } = null!;
    public Image _tabImage { get; private set; } = null!;
    public Button _tabButton { get; private set; } = null!;

    public Node Build()
    {
        _passNameText = Readout(Style.Caption.OfSize(30), 240);
        _tabImage = Panel("ui/button-orange", 260, 70);
        // A tap hands the panel this tab's index, leaving the panel to decide what to show.
        _tabButton = Tappable(_tabImage.With(_passNameText), () => panel.OnTabButtonClick(tabIndex));
        return _tabImage.Node.Named("Tab");
    }

    public void Init(SeasonPassData pass) => _passNameText.Text = EventName = pass.GetPassName();

    /// <summary>
    /// The selected tab shows its image and stops taking taps; the others get alpha 0, which hides
    /// the image, but stay tappable.
    /// </summary>
    public void SetButtonUI(bool isSelected, Color colour)
    {
        _passNameText.Color = colour;
        _tabButton.Interactable = !isSelected;
        _tabImage.Color = isSelected ? Color.White : Color.White with { A = 0 };
    }

    public void OnTabClick() => SeasonPassControllerHandler.Instance?.GetDefaultController().OnSeasonPassButtonClick();
}
