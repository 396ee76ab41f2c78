/*
 * Drops a hanging app icon into view and then cycles it through the list of apps. Showing the
 * panel starts the drop, the end of the drop starts an endless loop, and each round of the loop
 * moves the current index on. A tap opens the link at that same index, so picture and link stay in
 * step once the loop has swapped the picture.
 */
using Brisketvale.Game.Core;

namespace Brisketvale.Game.Outreach;

/// <summary>
/// One of our other apps at a time, hanging from a string, swapped for the next every few seconds. No scene holds it
/// while the list of apps is empty.
/// </summary>
public sealed class MoreAppsPanelHandler : Component
{
    /// <summary>
    /// How far above its resting height of 0 the hanger starts.
    /// </summary>
    private const float Hidden = 350;

    public Node? popCanvas { get; set; }
    public Node Panel { get; private set; } = null!;
    public Node hanger { get; private set; } = null!;
    public MoreAppsInfo[] moreAppsData { get; set; } = [];
    public Image iconImage { get; private set; } = null!;
    public int currentIndex { get; private set; }

    public static MoreAppsPanelHandler? instance
    {
        get => field.OrNull();
        private set;
    }

    public static Node Create()
    {
        var handler = new MoreAppsPanelHandler();
        handler.iconImage = Icon((Picture?)null, 160);
        handler.hanger = Tappable(handler.iconImage, handler.On_MoreAppsClicked).Node.Named("Hanger");
        handler.Panel = new Node("MoreApps", handler.hanger).Sized(200, 200).Hidden();
        return new Node(nameof(MoreAppsPanelHandler), handler, handler.Panel);
    }

    public void ShowMoreApps()
    {
        // Raised before the panel is shown, so the icon is not seen at rest before it drops.
        hanger.AnchoredPosition = hanger.AnchoredPosition with { Y = Hidden };
        Panel.SetParent(popCanvas ?? Node, keepWorld: false);
        (Panel.Scale, Panel.AnchoredPosition) = (Vector2.One, new(700, -44.3f));
        Panel.Show();
        // One second of waiting and 0.3 of falling, so the loop begins 1.3 seconds after the call.
        Tween
            .Sequence(hanger)
            .AppendInterval(1)
            .Append(hanger.MoveAnchoredYTo(0, 0.3f).Eased(Ease.OutBack))
            .OnComplete(StartSequence)
            .Unscaled();
    }

    /// <summary>Every three seconds the icon swells and fades, and comes back as the next app.</summary>
    public void StartSequence()
    {
        // The swap is queued after the fade to clear, so the old picture is gone before the next
        // one takes its place.
        var icon = iconImage.Node;
        Tween
            .Sequence(icon)
            .AppendInterval(3)
            .Append(icon.ScaleTo(1.4f, 0.2f))
            .Join(iconImage.ColorTo(new(0, 0, 0, 0), 0.2f))
            .Append(icon.ScaleTo(1, 0.2f))
            .AppendCallback(UpdateApp)
            .Join(iconImage.ColorTo(Color.White, 0.2f))
            .Loops(Tween.Forever)
            .Unscaled();
    }

    public void UpdateApp()
    {
        if (moreAppsData.Length == 0)
            return;
        // With three apps the index runs 0, 1, 2, 0; with one it stays at 0.
        currentIndex = currentIndex + 1 < moreAppsData.Length ? currentIndex + 1 : 0;
        iconImage.Picture = moreAppsData[currentIndex].sprite;
    }

    public void On_MoreAppsClicked()
    {
        // Also covers an empty list, where index 0 is already out of range.
        if (currentIndex < moreAppsData.Length)
            Services.Device.OpenLink(moreAppsData[currentIndex].url);
    }

    /// <summary>
    /// The first handler keeps the place; a later one takes it only when the getter gives null.
    /// </summary>
    protected override void OnCreated() => instance ??= this;
}
