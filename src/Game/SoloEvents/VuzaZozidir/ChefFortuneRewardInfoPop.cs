/*
 * Shows a chest's rewards in one reusable bubble, which is hidden by a scale of zero rather than
 * by being removed. Create builds a fixed set of lines once; ShowPopup fills them, places the
 * bubble and grows it, and starts the routine that hides it when the growth completes. That
 * routine is kept in closeRewardPanelCoroutine so that a new showing or an early close can stop
 * it.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>
/// Vuza Zozidir's bubble that shows what a chest holds, at the tapped place, and shrinks away after 2 seconds.
/// </summary>
public sealed class ChefFortuneRewardInfoPop : Component
{
    private const int Lines = 4;
    private const float Shown = 2;

    public Node mainPopup = null!;
    public RewardResource[] rewardResources { get; } = new RewardResource[Lines];
    public Routine? closeRewardPanelCoroutine { get; private set; }

    public sealed record RewardResource(Node gameObject, Image image, Label amount);

    public static Node Create()
    {
        var pop = new ChefFortuneRewardInfoPop();
        var lines = Row(8);
        for (var i = 0; i < Lines; i++)
        {
            var line = Column(
                0,
                Icon((Picture?)null, 80).Into(out var image),
                Readout(Style.Count, 110).Into(out var amount)
            );
            pop.rewardResources[i] = new(line, image, amount);
            lines.Add(line);
        }
        pop.mainPopup = Panel("ui/panel-bubble", 460, 190)
            .With(OtherPopup.ForTooltip(pop.CloseNow), lines)
            .Named("ChestRewards")
            .Node.Scaled(0);
        return new Node(nameof(ChefFortuneRewardInfoPop), pop, pop.mainPopup).With(new IgnoreLayout());
    }

    public static string GetTextFormat(RewardDataType reward) => reward.GetAmountString();

    public void ShowPopup(Vector2 position, List<RewardDataType> rewardDatas)
    {
        // A bubble still open is cut short first; otherwise its old timer could hide the new one
        // early.
        closeRewardPanelCoroutine?.Stop();
        mainPopup.KillTweens();
        mainPopup.Scale = Vector2.Zero;
        mainPopup.Position = position;
        foreach (var (i, line) in rewardResources.Index())
        {
            // Lines beyond the rewards are hidden, and rewards beyond the fourth are not shown.
            line.gameObject.Active = i < rewardDatas.Count;
            if (i >= rewardDatas.Count)
                continue;
            line.image.Picture = RewardSpriteController.GetRewardSprite(rewardDatas[i].rewardType);
            line.amount.Text = GetTextFormat(rewardDatas[i]);
        }
        SoundManager.Play(AudioClipType.SMALL_POPUP_OUT);
        // The 2 seconds start after the 0.2 seconds of growth, so an untouched bubble is up for
        // about 2.2.
        mainPopup.ScaleTo(1, 0.2f).OnComplete(() => closeRewardPanelCoroutine = StartRoutine(Close(Shown)));
    }

    /// <summary>Hides the bubble at the first released tap, or after 2 seconds.</summary>
    public IEnumerator<Wait> WaitForScreenTap()
    {
        var until = Time.Scaled + Shown;
        yield return Wait.Until(() => Input.WasReleased || Time.Scaled >= until);
        mainPopup.Scale = Vector2.Zero;
    }

    protected override void OnDisabled() => mainPopup.Scale = Vector2.Zero;

    private void CloseNow()
    {
        closeRewardPanelCoroutine?.Stop();
        // A growth still running would otherwise bring the bubble back after it was closed.
        mainPopup.KillTweens();
        mainPopup.Scale = Vector2.Zero;
    }

    private IEnumerator<Wait> Close(float delay)
    {
        yield return Wait.Seconds(delay);
        mainPopup.Scale = Vector2.Zero;
    }
}
