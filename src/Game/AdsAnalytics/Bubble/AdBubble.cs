/*
 * Starts a bubble just off the right edge of its parent, drifts it left on a sine wave, and
 * destroys it once it is wholly past the left edge. A tap asks for a rewarded ad with the bubble
 * itself as reward provider; GiveAdWatchReward then hides the bubble and opens the reward box,
 * whose callback destroys the node. Live bubbles listen to one static event through which screens
 * hide and show them. IsUpgradeCanvasOn is static too, so a bubble made while such a screen is
 * open starts hidden.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.AdsAnalytics;

/// <summary>A bubble that drifts across the map and gives what it holds for a watched ad.</summary>
public sealed class AdBubble(RewardDataType reward) : Component, IAdRewardProvider
{
    private const float Diameter = 200;
    private const float speed = 160;
    private const float amplitude = 100;
    private const float HeightShare = 0.67f;

    private static bool IsUpgradeCanvasOn;

    private Node look = null!;
    private bool IsCollected;
    private float nextClick;

    private static event Action<bool>? onsideButtonActivateDeActivate;

    private static bool IsMapCovered => IsUpgradeCanvasOn || OpenPopupContainer.instance?.IsActiveAnyPopup == true;

    private Vector2 Sky => Node.Parent!.Size;

    public static Node Create(RewardDataType reward)
    {
        var bubble = new AdBubble(reward);
        var look = Icon("map/bubble", Diameter)
            .With(
                Icon(reward.rewardType == RewardType.Coin ? "icons/coin-pile" : "icons/diamond-pile", 116).At(0, 16),
                Readout(Style.Count, 150, text: $"+{Numbers.Count(reward.Amount)}").At(0, -52),
                WatchAdIcon(76).At(72, 72)
            );
        return new(nameof(AdBubble), bubble, Tappable(look, bubble.Tapped).Named("Bubble").Node.Into(out bubble.look));
    }

    /// <summary>The upgrade screen or the truck list opened or closed.</summary>
    public static void Raise_OnUpgradeUpdateCanvasPanel(bool value)
    {
        // Set before the event is raised, because ShowHide reads it: raised first, the event for a
        // closing screen would still find true and leave the bubbles hidden.
        IsUpgradeCanvasOn = value;
        Raise_OnSideButtonDisplay(!value);
    }

    public static void Raise_OnSideButtonDisplay(bool value) => onsideButtonActivateDeActivate?.Invoke(value);

    public void WatchAds() => AdsMaster.ShowRewardedAd(this, null, WatchAdTypes.Bubble);

    public void GiveAdWatchReward()
    {
        const string Title = "Bubble Ad Rewards!";
        // Stops the drift, which could otherwise destroy the node at the left edge while the
        // reward box is open, and keeps a further tap from asking for another ad.
        IsCollected = true;
        Node.Scaled(0);
        if (RewardSpriteController.instance is not { } rewards)
            return;
        rewards.GenerateSpecifieRewardsList(RewardBoxType.None, [reward], true, _ => Node.Destroy(), false, Title);
        rewards.eventRewardBoxManagerClone?.SetHeader(Title);
    }

    protected override void OnStart()
    {
        onsideButtonActivateDeActivate += ShowHide;
        ShowHide(!IsMapCovered);
        Float((Sky.X + Diameter) / 2);
    }

    protected override void OnUpdate()
    {
        if (IsCollected)
            return;
        // With a sky 1920 wide, x runs from 1060 to -1060, which at 160 a second takes 13.25
        // seconds.
        Float(Node.AnchoredPosition.X - speed * Time.Delta);
        if (Node.AnchoredPosition.X < -(Sky.X + Diameter) / 2)
            Node.Destroy();
    }

    /// <summary>
    /// The event is static and would otherwise go on calling a destroyed bubble.
    /// </summary>
    protected override void OnDestroyed() => onsideButtonActivateDeActivate -= ShowHide;

    private void Float(float x) => Node.At(x, (HeightShare - 0.5f) * Sky.Y + amplitude * MathF.Sin(Time.Scaled));

    /// <summary>
    /// Only the child node is switched, so a hidden bubble drifts on and can leave the map unseen.
    /// </summary>
    private void ShowHide(bool isShown) => look.Active = isShown && !IsUpgradeCanvasOn;

    private void Tapped()
    {
        if (Time.Scaled < nextClick)
            return;
        var isOffline = InternetConnection.IsInternetOff;
        // Set before the ad or the offline panel opens, so that quick repeated taps open just one:
        // the next tap counts after one second, or two when offline.
        nextClick = Time.Scaled + (isOffline ? 2 : 1);
        if (isOffline)
            InternetConnection.OpenNoInternetConnectionPanel(null);
        else if (!IsCollected && !IsMapCovered)
            WatchAds();
    }
}
