using Brisketvale.Game.Core;

namespace Brisketvale.Game.AdsAnalytics;

/// <summary>
/// Keeps a panel's content clear of the banner and of the screen's unsafe edges, by its anchors and its scale. A player
/// who owns no-ads gets the plain safe area back.
/// </summary>
public sealed class BannerAdMarginSpace : Component
{
    private const float TopMargin = 0.09f;

    public Vector3 scaleObject = Vector3.One;
    public BannerAdPoss bannerAdPoss = BannerAdPoss.Bottom;

    /// <summary>The share of the screen's height left for the banner at the bottom.</summary>
    public float extraBottomMargin = 0.09f;

    /// <summary>Scales through the reference size of the canvas above instead of the panel's own scale.</summary>
    public bool IsCanvasScaler;

    public bool IsSafeArea;

    /// <summary>Sets the anchors even when one of them falls off the screen.</summary>
    public bool ReverseMargin;

    private readonly List<Node> registeredTransforms = [];

    public float ScreenWidth { get; private set; }
    public float ScreenHeight { get; private set; }

    /// <summary>
    /// A popup's panel on a margin of its own. The popup animates the outer room and the margin moves the inner one, so
    /// that neither undoes the other, while the popup's backdrop still dims the whole screen.
    /// </summary>
    public static Node Around(Node panel) =>
        new Node("Room", new Node("ClearOfBanner", new BannerAdMarginSpace(), panel).Stretched()).Stretched();

    public void Refresh()
    {
        var safe = Screen.SafeArea;
        ScreenWidth = 2 * (safe.Min.X + safe.Size.X / 2);
        ScreenHeight = 2 * (safe.Min.Y + safe.Size.Y / 2);
        var (x, width) = (0f, ScreenWidth);
        if (IsSafeArea)
        {
            var edge = Screen.Size.X - safe.Size.X;
            if (!IsAbout(edge, safe.Min.X))
                ScreenWidth += 2 * edge;
            (x, width) = (edge, safe.Size.X);
        }
        Apply(new Vector2(x, 0), new Vector2(x + width, ScreenHeight));
    }

    /// <inheritdoc cref="Refresh"/>
    public void Test() => Refresh();

    protected override void OnCreated() => registeredTransforms.Add(Node);

    protected override void OnEnabled()
    {
        GameDelegates.onInAppPurchased += Refresh;
        Refresh();
    }

    protected override void OnDisabled() => GameDelegates.onInAppPurchased -= Refresh;

    protected override void OnDestroyed() => registeredTransforms.Remove(Node);

    private void Apply(Vector2 min, Vector2 max)
    {
        if (ScreenWidth <= 0 || ScreenHeight <= 0)
            return;
        var noAds = MyDB.GetIntData(DBKeys.NoAds_PurchasedKey);
        if (noAds == 1)
            AdsMaster.HideStartBannerAD();
        var size = new Vector2(ScreenWidth, ScreenHeight);
        var display = Node.Below<BannerAdDisplay>();
        var (poss, scale) = (display?.bannerAdType ?? bannerAdPoss, display?.scaleAfterBannerShow ?? scaleObject);
        (min, max) = (min / size, max / size);
        if (noAds != 0)
            scale = Vector3.One;
        else if (poss == BannerAdPoss.Top)
            max.Y -= TopMargin;
        else if (poss == BannerAdPoss.Bottom)
            min.Y += extraBottomMargin;
        else
            scale = Vector3.One;
        for (var index = registeredTransforms.Count - 1; index >= 0; index--)
        {
            var panel = registeredTransforms[index];
            if (!panel.Exists())
                registeredTransforms.RemoveAt(index);
            else if (ReverseMargin || (min.X >= 0 && min.Y >= 0 && max.X >= 0 && max.Y >= 0))
                (panel.AnchorMin, panel.AnchorMax) = (min, max);
        }
        Scale(scale);
    }

    private static bool IsAbout(float a, float b) =>
        MathF.Abs(a - b) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 8 * float.Epsilon);

    private void Scale(Vector3 scale)
    {
        if (!IsCanvasScaler)
            Node.Scaled(scale.X, scale.Y);
        else if (Node.Above<Canvas>() is { } canvas)
            canvas.ReferenceSize = new((1 - scale.X) * 3600 + 2424, (1 - scale.Y) * 1600 + 1080);
    }
}
