/*
 * Sets the time scale to 1 when the controller is created, and serves counters and an exit panel
 * if they were supplied. OnStart fills the counters, which need another call to InitializeTopPanel
 * to show later changes.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Startup;

/// <summary>Gets time running on the map. It can also drive plain counters and a plain exit panel, which the map doesn't use.</summary>
public sealed class LevelUIController : Component
{
    private const float ClosingSeconds = 0.2f;

    public static LevelUIController? instance
    {
        get => field.OrNull();
        private set;
    }

    public Label? CoinText { get; init; }
    public Label? DiamondText { get; init; }
    public Animator? ExitPanel { get; init; }

    public void InitializeTopPanel()
    {
        CoinText?.Text = Numbers.Count(MyDB.GetIntData(DBKeys.GameTotalCoins));
        DiamondText?.Text = Numbers.Count(MyDB.GetIntData(DBKeys.GameTotalDiamonds));
    }

    public void CloseExitPanel()
    {
        if (ExitPanel is null)
            return;
        SoundManager.Play(AudioClipType.SMALL_POPUP_OUT);
        ExitPanel.Play("PanelClose");
        // The panel stays shown for 0.2 seconds while its closing animation plays, so a back press
        // in that time doesn't open it again.
        CallAfter(ClosingSeconds, ExitPanel.Node.Hide);
    }

    public void ExitGame() => Stage.Current.RequestQuit();

    protected override void OnCreated()
    {
        instance ??= this;
        Time.Scale = 1;
    }

    protected override void OnStart() => InitializeTopPanel();

    protected override void OnUpdate()
    {
        // The key is tested first, so the search of the scene for BlackBGAnim runs only on a back
        // press with the exit panel hidden.
        if (!Input.BackPressed || ExitPanel is not { Node.IsShown: false } || Scenes.Find("BlackBGAnim").Exists())
            return;
        ExitPanel.Node.Show();
        SoundManager.Play(AudioClipType.SMALL_POPUP_IN);
    }
}
