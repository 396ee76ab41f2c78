using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.Level;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Outreach;

/// <summary>
/// Our other apps in a strip that slides in from the right edge beside a popup, and out when it closes. No scene holds
/// it while the list of apps is empty, so its callers reach it through <see cref="instance"/>.
/// </summary>
public sealed class MoreAppsSidePanel : Component
{
    private const float Width = 260;
    private const float SlideSeconds = 0.15f;

    public Node? popupParent { get; set; }
    public Node? MyPanel { get; set; }
    public Node Panel { get; private set; } = null!;
    public bool isPanelOn { get; private set; }
    public BannerAdMarginSpace? bannerAdMarginSpace { get; set; }
    public MoreAppsInfo[] moreAppsData_android { get; set; } = [];
    public MoreAppsInfo[] moreAppsData_ios { get; set; } = [];
    public ScrollView scrollRect { get; private set; } = null!;
    public List<MoreApps>? AppCloneList { get; private set; }
    public List<AvalibleApps> Aug_sep_Oct_Order { get; set; } = [];
    public List<AvalibleApps> Nov_Dec_Jan_Order { get; set; } = [];
    public List<AvalibleApps> Random1 { get; set; } = [];
    public List<AvalibleApps> Random2 { get; set; } = [];
    public List<AvalibleApps> Random3 { get; set; } = [];
    public List<MoreAppsInfo> toShowUser { get; } = [];
    public bool IsGamePlayScene { get; private set; }

    /// <summary>Shown, or sliding in or out: a close always ends hidden, however soon it follows the open.</summary>
    private bool isShown;

    public static MoreAppsSidePanel? instance
    {
        get => field.OrNull();
        private set;
    }

    public static Node Create()
    {
        var side = new MoreAppsSidePanel();
        var icons = Column(24).Named("Apps");
        side.scrollRect = ScrollView.Create(icons);
        side.Panel = Panel("ui/panel-inset", Width, 0)
            .Named("MoreApps")
            .With(side.scrollRect.Node.Stretched(20))
            .Node.Hidden();
        return new Node(nameof(MoreAppsSidePanel), side, side.Panel);
    }

    public void OpenMoreAppsPanel()
    {
        if (isPanelOn)
            return;
        if (OpenPopupContainer.instance is { } container)
        {
            popupParent ??= container.popupParent;
            MyPanel ??= container.UnusedParent;
        }
        AppCloneList ??= [];
        Panel.KillTweens();
        Panel.SetParent(popupParent ?? Node, keepWorld: false);
        (Panel.AnchorMin, Panel.AnchorMax, Panel.Pivot) = (new(1, 0), new(1, 1), new(0, 0.5f));
        (Panel.Scale, Panel.SizeDelta, Panel.AnchoredPosition) = (Vector2.One, new(Width, 0), Vector2.Zero);
        Panel.Show();
        Panel.MoveToFront();
        isShown = true;
        BuildIcons();
        bannerAdMarginSpace?.Refresh();
        Slide(0, 1).OnComplete(() => isPanelOn = true);
    }

    public void CloseMoreAppsPanel()
    {
        if (!isShown)
            return;
        isShown = false;
        Panel.KillTweens();
        Slide(Panel.Pivot.X, 0)
            .OnComplete(() =>
            {
                isPanelOn = false;
                Panel.Hide();
                Panel.SetParent(MyPanel ?? Node, keepWorld: false);
                bannerAdMarginSpace?.Refresh();
            });
    }

    /// <summary>Brings the strip in front of the popup that has just opened over it.</summary>
    public void UpdateSibling()
    {
        Panel.MoveToFront();
        isPanelOn = true;
        Layout.Refresh(Panel);
    }

    public void OpenApp(int index)
    {
        if (index >= 0 && index < moreAppsData_android.Length)
            Services.Device.OpenLink(moreAppsData_android[index].url);
    }

    protected override void OnCreated() => instance = this;

    protected override void OnStart() => IsGamePlayScene = Scenes.ActiveName == GameplayScene.Name;

    private ValueTween Slide(float from, float to) =>
        Tween
            .Value(
                Panel,
                from,
                to,
                SlideSeconds,
                value =>
                {
                    Panel.Pivot = new(value, 1);
                    scrollRect.NormalizedPosition = 1;
                }
            )
            .Eased(Ease.Linear)
            .Unscaled();

    /// <summary>Made once for the panel's life, in the order of the month in which it is first shown.</summary>
    private void BuildIcons()
    {
        if (AppCloneList is { Count: > 0 })
            return;
        toShowUser.Clear();
        foreach (var app in OrderOfTheMonth(GameUtilities.GetDateTimeNow.Month))
        {
            var index = Array.FindIndex(moreAppsData_android, entry => entry.name == app);
            // An app of an order that the list lacks is left out.
            if (index < 0)
                continue;
            var icon = MoreApps.Create(moreAppsData_android[index].sprite);
            icon.Index = index;
            scrollRect.Content.Add(icon.Node);
            AppCloneList!.Add(icon);
            toShowUser.Add(moreAppsData_android[index]);
        }
        Layout.Refresh(scrollRect.Content);
    }

    public List<AvalibleApps> OrderOfTheMonth(int month) =>
        month switch
        {
            >= 2 and <= 7 => Dice.Range(0, 3) switch
            {
                0 => Random1,
                1 => Random2,
                _ => Random3,
            },
            >= 8 and <= 10 => Aug_sep_Oct_Order,
            _ => Nov_Dec_Jan_Order,
        };
}
