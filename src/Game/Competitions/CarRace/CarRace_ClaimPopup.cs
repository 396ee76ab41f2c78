/*
 * Pays the rewards of the player's place behind a trophy that opens. OpenPopup stores the place in
 * Rank and shows that place's trophy alone; TapToClaimClick, reached by the button or the back
 * key, opens its top and passes the place's rewards to the shared reward box. When the box reports
 * them collected, Collected closes the popup with the race's panel and then tells the controller.
 * The three trophy arrays run in step, each holding place 1 at index 0.
 */
using Brisketvale.Game.LiveEvents;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Competitions;

/// <summary>The trophy of the player's place, whose top opens as the reward box pays the place's rewards.</summary>
public sealed class CarRace_ClaimPopup : Component
{
    public const string TopPartIdle = "TopPartIdle";
    public const string OpenTopPart = "OpenTopPart";
    public const string RewardHeader = "Car Race Rewards!";
    private const float TrophySize = 300;

    public PopOpenCloseAnim popOpenCloseAnim = null!;
    public int Rank = 1;
    public Button ClaimBtn = null!;
    public Animator[] TrophyTopPartAnimator { get; } = new Animator[CarRace_Scriptable.PaidPlaces];
    public Node[] TrophiesAr { get; } = new Node[CarRace_Scriptable.PaidPlaces];
    public Node[] TrophiesLightsAr { get; } = new Node[CarRace_Scriptable.PaidPlaces];
    private Node body = null!;

    public static CarRace_ClaimPopup? instance
    {
        get => field.OrNull();
        private set;
    }

    public static Node Create()
    {
        var popup = new CarRace_ClaimPopup();
        var stage = new Node("Trophies").Sized(520, 380);
        // Trophy fills the three arrays as it builds each node, so this loop must have run before
        // OpenPopup indexes them.
        for (var k = 0; k < CarRace_Scriptable.PaidPlaces; k++)
            stage.Add(popup.Trophy(k));
        popup.ClaimBtn = GreenButton("Tap to claim", popup.TapToClaimClick, 520);
        var content = Column(12, Text(Style.Body, "You finished in the top three!", 760), stage);
        popup.popOpenCloseAnim = Popup(popup, "Car Race", null, content, popup.ClaimBtn);
        // It has no close: the back key claims, its one way out.
        popup.popOpenCloseAnim.BackCloseEvent.Wired = popup.TapToClaimClick;
        // The trophies bounce, not the panel, whose own opening tweens its scale.
        popup.body = stage;
        return popup.popOpenCloseAnim.Node;
    }

    /// <summary>
    /// The bounce of the claim: a second's rest, then wider and flatter, then narrower and taller, then back.
    /// </summary>
    public static void Bounce(Node node, Ease ease)
    {
        // A bounce cut short leaves the node stretched, so its tweens are stopped and its scale
        // set back to 1 before the new one. The whole takes 1 + 0.16 + 0.16 + 0.15 = 1.47 seconds,
        // in unscaled time.
        node.KillTweens();
        node.Scale = Vector2.One;
        Tween
            .Sequence(node)
            .AppendInterval(1)
            .Append(node.ScaleTo(new Vector2(1.1f, 0.85f), 0.16f).Eased(ease))
            .Append(node.ScaleTo(new Vector2(0.85f, 1.2f), 0.16f).Eased(ease))
            .Append(node.ScaleTo(1, 0.15f).Eased(ease))
            .Unscaled();
    }

    public void OpenPopup(int rank)
    {
        if (rank > CarRace_Scriptable.PaidPlaces)
            return;
        Rank = Math.Max(rank, 1);
        popOpenCloseAnim.IsAutoClose = false;
        popOpenCloseAnim.OpenPanel();
        ClaimBtn.Interactable = true;
        for (var k = 0; k < CarRace_Scriptable.PaidPlaces; k++)
        {
            // For Rank 2 only index 1 is active. The nodes are reused between claims, so the light
            // and the opened top of the last claim are put back too.
            TrophiesAr[k].Active = k + 1 == Rank;
            TrophiesLightsAr[k].Hide();
            TrophyTopPartAnimator[k].Play(TopPartIdle);
        }
        // The tweens' default ease, as the claim popup never names one.
        Bounce(body, Ease.OutQuad);
    }

    public void ClosePopup()
    {
        popOpenCloseAnim.ClosePanel();
        if (CarRace_PlayAreaPopup.instance is { IsPopupActive: true } race)
            race.ClosePlayAreaPopup();
        if (CarRaceController.instance is { } controller)
            controller.hasClaimRewardAvailable = false;
    }

    public void TapToClaimClick()
    {
        // The button stays off until the next OpenPopup, so a second tap on it cannot ask for the
        // rewards again.
        ClaimBtn.Interactable = false;
        var k = Rank - 1;
        TrophyTopPartAnimator[k].Play(OpenTopPart);
        TrophiesLightsAr[k].Show();
        SoundManager.Play(AudioClipType.daily_reward_collect_spk);
        if (CarRace_PlayAreaPopup.Rows() is not { } rows)
            return;
        // The row is held within the table's length, while the trophy above goes by Rank itself.
        // With three rows, place 2 reads row 2 and opens the trophy at index 1.
        var place = Math.Clamp(Rank, 1, rows.CarRaceRankDataList.Length);
        var rewards = rows.Row(place)!._RewardsList;
        EventsCommonRewardData.Grant(
            rewards,
            RewardHeader,
            Collected,
            offersAd: true,
            paid: grant => CarRaceController.CollectTargetEvent(place, grant.Rewards)
        );
    }

    protected override void OnCreated() => instance = this;

    private void Collected(bool isCollected)
    {
        // Without a collected reward the popup stays open and the controller is not told of a
        // claim.
        if (!isCollected)
            return;
        ClosePopup();
        CarRaceController.instance?.OnClaimed();
    }

    private Node Trophy(int k)
    {
        var place = k + 1;
        var light = Icon("effects/rays", 380).Named("Light").Node.Hidden();
        var cup = Icon($"carrace/trophy-{place}", TrophySize).Named("Cup");
        var top = Icon($"carrace/trophy-{place}-top", TrophySize).Named("Top");
        // Both clips find the moving part by the node name "Top", so the name given above and
        // those in the clips must change together. Opening lasts 0.45 seconds and ends with the
        // top 60 across, 150 up and turned by 25 degrees.
        var animator = new Animator(
            new AnimationClip(TopPartIdle).Move("Top", (0, 0, 0)).Rotate("Top", (0, 0)),
            new AnimationClip(OpenTopPart)
                .Move("Top", (0, 0, 0), (0.15f, 0, 40), (0.45f, 60, 150))
                .Rotate("Top", (0, 0), (0.45f, -25))
        )
        {
            IsUnscaled = true,
        };
        TrophyTopPartAnimator[k] = animator;
        TrophiesLightsAr[k] = light;
        TrophiesAr[k] = new Node($"Trophy{place}", animator, light, cup, top).Sized(TrophySize);
        return TrophiesAr[k];
    }
}
