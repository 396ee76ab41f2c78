/*
 * Shows one truck in the list according to its state and decides what a press on it does.
 * InitTruckTabButton stores the state, sets the icons, and has Write fill the texts and Paint
 * choose the frame and the text style. TruckButtonClicked branches on the same stored state, so a
 * press follows what the tab last showed and not progress made since. A tab is filled again and
 * again, so each part must be set for both outcomes and not just switched on.
 */
using Brisketvale.Game.Content;
using Brisketvale.Game.Economy;
using Brisketvale.Game.UI;
using static Brisketvale.Game.Startup.AllTruckTabInitializer;

namespace Brisketvale.Game.Startup;

/// <summary>One truck's tab in the truck list.</summary>
public sealed partial class MyTruckButton : Component
{
    private const float ActiveScale = 1.1f;
    private static readonly Color NormalColor = Color.White;
    private static readonly Color LockedColor = Color.Hex("#4D4D4D");
    private static readonly Color PlayedTruck = Color.Hex("#944320");

    private TruckTabButtonState _currentState;

    public int TruckIndex { get; private set; }

    public TruckTabButtonState GetThisTruckState() => _currentState;

    public void InitTruckTabButton(TruckTabButtonInfos infos, TruckTabButtonState state)
    {
        TruckIndex = infos.TruckIndex;
        // A truck awaiting its celebration is shown locked whatever its real state: while the pair
        // is (true, 4), the tab of truck 4 stays Locked even if the list says Active. The
        // celebration clears the pair and fills the tab again to reveal it.
        _currentState = isNewTruckUnlocked == (true, TruckIndex) ? TruckTabButtonState.Locked : state;
        var isLocked = _currentState == TruckTabButtonState.Locked;
        var isDownload = _currentState == TruckTabButtonState.Download;

        TruckUnlockParticles.Hide();
        TruckImage.Picture = infos.TruckSprite;
        TruckImage.IsGrey = KeyImage.IsGrey = isLocked;
        LockObj.Active = isLocked;
        DownloadObj.Active = isDownload;
        // Write leaves the key count empty for a truck to be downloaded, so its key icon goes too.
        KeyImage.Node.Active = !isDownload;
        Node.Scaled(_currentState == TruckTabButtonState.Active ? ActiveScale : 1);
        Write(infos);
        Paint();
        TruckUpdater.InitAll(isLocked);
    }

    public void TruckButtonClicked()
    {
        // The order of the tests matters. A locked tab only opens the keys popup, with the tab's
        // own text such as 0-15, and a waiting update comes before both the download hint and the
        // visit.
        if (_currentState == TruckTabButtonState.Locked)
            NotEnoughKeysPopupController.instance?.OpenPopup(TruckKeysText.Text, TruckImage.Picture);
        else if (TruckUpdater.IsAvailableTruckUpdate)
        {
            TruckUpdater.ClearTruckData();
            TruckDownloader.DownloadTruck();
        }
        else if (_currentState == TruckTabButtonState.Download)
            DownloadAlreadyRunningPop.Show(
                AllTruckDownloaderPop.instance.Exists()
                    ? DownloadAlreadyRunningPop.AlreadyRunning
                    : "Download this Truck First",
                Node
            );
        else
            Journey.Visit(TruckIndex);
    }

    private void Write(TruckTabButtonInfos infos)
    {
        // TruckStart is the level before the first: a start of 20 and a limit of 35 give levels 21
        // to 35 and 15 keys. With 27 keys in all, the active tab then reads 7-15, a locked one
        // 0-15 and a finished one 15-15.
        var (first, last, keys) = (infos.TruckStart + 1, infos.TruckLimit, infos.TruckLimit - infos.TruckStart);
        TruckNameText.Text = infos.TruckName;
        (TruckLimitText.Text, TruckKeysText.Text) = _currentState switch
        {
            TruckTabButtonState.Download => ("", ""),
            TruckTabButtonState.Locked => (Tr("Level {0} - {1}", first, last), $"0-{Numbers.Count(keys)}"),
            TruckTabButtonState.Active => (
                Tr("Level {0}-{1}", first, last),
                $"{Numbers.Count(infos.CurrentKeys - infos.TruckStart)}-{Numbers.Count(keys)}"
            ),
            _ => (Tr("Level {0}-{1}", first, last), $"{Numbers.Count(keys)}-{Numbers.Count(keys)}"),
        };
    }

    private void Paint()
    {
        (TruckStateImage.Picture, var style) = _currentState switch
        {
            TruckTabButtonState.Active => (Frames.Mango, Style.Count.Coloured(NormalColor)),
            TruckTabButtonState.Locked => (Frames.Steel, Plain.Coloured(LockedColor)),
            TruckTabButtonState.Download => (Frames.Sky, Plain.Coloured(PlayedTruck)),
            _ => (Frames.Teal, Plain.Coloured(PlayedTruck)),
        };
        TruckNameText.Style = TruckLimitText.Style = TruckKeysText.Style = style;
    }
}
