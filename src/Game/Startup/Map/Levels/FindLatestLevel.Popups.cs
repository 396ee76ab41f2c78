/*
 * Builds the two popups for a tap on a finished level and handles their buttons. LevelButtonClick
 * repeats the search and lets its result choose: the extra-shift popup when the truck is finished,
 * otherwise the one that shows the key count. Both come from NoJobPopup and share a Find button,
 * which closes them and takes the map to the level found.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Startup;

public sealed partial class FindLatestLevel
{
    private PopOpenCloseAnim PopAnimInstance = null!;
    private PopOpenCloseAnim PopAnimInstance2 = null!;
    private Label InfokeyTxt = null!;

    public static Node Create()
    {
        var finder = new FindLatestLevel();
        return new Node(
            nameof(FindLatestLevel),
            finder,
            finder
                .NoJobPopup(
                    "icons/key",
                    finder.CloseNoJobPanel,
                    Text(Style.Body.OfSize(44), "Win keys in other levels to unlock the next truck.", 540, 170),
                    Readout(Style.Body.Coloured(Palette.Toffee), 540).Into(out finder.InfokeyTxt)
                )
                .Named("NoJobPanel")
                .Into(out finder.PopAnimInstance),
            finder
                .NoJobPopup(
                    "icons/trophy",
                    finder.CloseExtraShiftNoJobPanel,
                    Text(Style.Body.OfSize(44), "This truck is finished! Look for an extra shift.", 540, 220)
                )
                .Named("ExtraShiftNoJobPanel")
                .Into(out finder.PopAnimInstance2)
        );
    }

    /// <summary>A finished level was tapped.</summary>
    public void LevelButtonClick()
    {
        // The player may have changed trucks since the last search.
        Init();
        // The flag says that the truck is finished, not that a shift exists: it is also true when
        // the target level is 0.
        if (TargetData.isExtraShift)
            OpenExtraShiftNoJobPanel();
        else
            OpenNoJobPanel();
    }

    public void OpenNoJobPanel()
    {
        // Filled in at each opening, since the key count can change in between.
        InfokeyTxt.Text = Tr("You have: {0}", $"{Numbers.Count(Journey.Keys)}/{Numbers.Count(Journey.KeysWanted)}");
        // CloseNoJobPanel hides the banner for the same node, so this popup should be closed
        // through that method.
        PopAnimInstance.OpenAction = () => GameUtilities.ShowBannerAD(Node);
        PopAnimInstance.OpenPanel();
    }

    public void CloseNoJobPanel()
    {
        GameUtilities.HideBannerAD(Node);
        PopAnimInstance.ClosePanel();
    }

    public void OpenExtraShiftNoJobPanel() => PopAnimInstance2.OpenPanel();

    public void CloseExtraShiftNoJobPanel() => PopAnimInstance2.ClosePanel();

    public void FindExtraJobsClick()
    {
        // Either popup can lead here, so both are closed without asking which one is open. The
        // search has to be repeated before the jump, because GoToLatestExtraJobAvailable goes by
        // the stored TargetData.
        CloseExtraShiftNoJobPanel();
        CloseNoJobPanel();
        NewLevelPanel.instance?.ClosePanel();
        Init();
        GoToLatestExtraJobAvailable(isAutoOpenLevelPanel: true);
    }

    private PopOpenCloseAnim NoJobPopup(string icon, Action close, params SceneObject[] lines) =>
        Popup(
                null,
                "No job here",
                close,
                Well(840, 300).With(Row(32, Icon(icon, 190), Column(8, lines))),
                IconButton("green", "icons/find", Text(Style.Button, "Find", 0), FindExtraJobsClick)
            )
            .Set(popup => popup.IsAutoClose = false);
}
