/*
 * Keeps the coin and diamond counters current, slides the bar in and out, and opens the purchase
 * panel or the key hint. UpdatePanel reads the totals from MyDB at start, on the balance event and
 * whenever either key is saved. The key hint changes the match height of a shared canvas, which
 * CloseKeyHint puts back.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Shop;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Rewards;

/// <summary>The top bar of lives, coins and diamonds. It steps out of view while a popup is open.</summary>
public sealed partial class TopPanelObjects : Component
{
    private const float inSpeed = 0.3f;
    private const float outSpeed = 0.2f;
    private const float yMoveToPoss = 70;
    private const float KeyHintMatch = 0.55f;

    private float yInitPoss;
    private float OldMatchHeight = 1;
    private Canvas? PopTargetCanvas;
    private Node? TempHintContainer;

    public static TopPanelObjects? instance
    {
        get => field.OrNull();
        private set;
    }

    public void UpdatePanel()
    {
        Show(CoinText, DBKeys.GameTotalCoins);
        Show(DiamondText, DBKeys.GameTotalDiamonds);
    }

    public void PlayInAnimation() => SlideTo(yInitPoss, inSpeed).Eased(Ease.OutBack);

    public void PlayOutAnimation() => SlideTo(yMoveToPoss, outSpeed);

    public void PlayHeartCollect()
    {
        heartParticles.Replay();
        SoundManager.Play(AudioClipType.UI_OJECT_ADD_SPARKLE);
        HeartTab.Bounce((0.9f, 0.1f), (1.2f, 0.15f), (0.95f, 0.1f), (1, 0.15f));
    }

    public void OpenPurchasePanel(int index) => PurchasePanelController.instance?.OpenPanel(index);

    public void LoadKeyHint_i_ButtonPress()
    {
        PopTargetCanvas = PopTargetCanvas.OrNull() ?? Scenes.Find("PopTargetCanvas")?.Get<Canvas>();
        if (PopTargetCanvas is null)
            return;
        if (!TempHintContainer.Exists())
        {
            // Saved only when a hint is spawned: a later press that reuses the hint must not
            // record 0.55 as the height to restore.
            OldMatchHeight = PopTargetCanvas.MatchHeight;
            TempHintContainer = KeyHint.Create().Stretched().Spawn(PopTargetCanvas.Node);
        }
        PopTargetCanvas.MatchHeight = KeyHintMatch;
        var hint = TempHintContainer.Require<HintInfo>();
        hint.ShowHint(wantCalender: true);
        hint.IsKeyHint = true;
    }

    public void CloseKeyHint() => PopTargetCanvas?.MatchHeight = OldMatchHeight;

    protected override void OnCreated()
    {
        instance ??= this;
        // The resting place as laid out, -62 for a height of 124, has to be read before a slide
        // moves the bar, since PlayInAnimation returns to it.
        yInitPoss = mainTransform.AnchoredPosition.Y;
    }

    protected override void OnStart()
    {
        UpdatePanel();
        SideDiamondCoinPanel.instance?.UpdateCoinDiamondBalance += UpdatePanel;
        MyDB.OnIntSaved += Redraw;
    }

    protected override void OnDestroyed()
    {
        SideDiamondCoinPanel.instance?.UpdateCoinDiamondBalance -= UpdatePanel;
        MyDB.OnIntSaved -= Redraw;
    }

    // Whatever pays or spends them, the counters follow at once.
    private void Redraw(string key)
    {
        if (key is DBKeys.GameTotalCoins or DBKeys.GameTotalDiamonds)
            UpdatePanel();
    }

    private static void Show(Label counter, string key)
    {
        var total = Numbers.Count(MyDB.GetIntData(key));
        // The formatted texts are compared, so a counter bounces only when the shown figure
        // changes, and not when it is filled for the first time.
        if (counter.Text != "" && counter.Text != total)
            counter.Node.Bounce((1.3f, 0.08f), (1, 0.2f));
        counter.Text = total;
    }

    /// <summary>
    /// Stops the slide under way first, so that an in and an out in quick succession don't pull the
    /// bar both ways. Unscaled time keeps it moving while the game's clock is slowed or stopped.
    /// </summary>
    private ValueTween SlideTo(float y, float seconds)
    {
        mainTransform.KillTweens();
        return mainTransform.MoveAnchoredYTo(y, seconds).Unscaled();
    }
}
