/*
 * Builds the bar's node tree and keeps the labels, icons and particles that the other half of the
 * class fills and animates. The fields start as null and are set in Create, so a bar has to be
 * made through it.
 */
using Brisketvale.Game.Economy;
using Brisketvale.Game.Level;
using Brisketvale.Game.Startup;

namespace Brisketvale.Game.Rewards;

public sealed partial class TopPanelObjects
{
    public const float Height = 124;
    private const int PacksTab = 0;
    private const float PlusSize = 76;

    public Label CoinText = null!;
    public Label DiamondText = null!;

    // The icons, which is where rewards fly to.
    public Node CoinsTab = null!;
    public Node DiamondTab = null!;
    public Image HeartImage = null!;

    public Node HeartTab = null!;
    private Node mainTransform = null!;
    private Particles heartParticles = null!;

    /// <param name="more">Counters that follow the diamonds.</param>
    public static Node Create(params SceneObject[] more)
    {
        var bar = new TopPanelObjects();
        // Without a store template there is nowhere to send the player, so both counters stay
        // plain pills with no plus and no tap.
        Action? openStore = PackageResources.Templates.ContainsKey(SidePanelManager.StoreCanvas) ? bar.OpenPacks : null;
        var lives = HeartRefillTimer.Create();
        bar.HeartTab = lives.Node;
        bar.HeartImage = lives.HeartImage.With(Sparkles.Burst(14).Hidden().Into(out bar.heartParticles));
        var coins = Counter("Coins", "icons/coin", 320, openStore, out bar.CoinText, out bar.CoinsTab);
        var diamonds = Counter("Diamonds", "icons/diamond", 270, openStore, out bar.DiamondText, out bar.DiamondTab);
        return new Node("TopPanel", bar, Row(64, [bar.HeartTab, coins, diamonds, .. more]))
            .Sized(Screen.Size.X, Height)
            .Anchored(Anchor.Top, 0, -Height / 2)
            .Into(out bar.mainTransform);
    }

    /// <summary>A pill that, given somewhere to get more, is a button with a plus on its right end.</summary>
    private static Node Counter(
        string name,
        string picture,
        float width,
        Action? onPlus,
        out Label count,
        out Node icon
    )
    {
        var pill = Pill(picture, width, out count).Named(name).Node;
        // Takes the pill's last child, so this has to run before the plus is added below.
        icon = pill.Children[^1];
        if (onPlus is null)
            return pill;
        // Narrows the label to make room for the plus: the 320 coin pill leaves 320 - 152 + 16 =
        // 184, and the 270 diamond pill 134.
        count.Sized(width - 2 * PlusSize + 16, count.Node.Size.Y).At(-4, 2);
        var plus = Icon("ui/button-round-green", PlusSize).With(Icon("icons/plus", 42).At(0, 2));
        return Tappable(pill.With(plus.Anchored(Anchor.Right, -30, 0)), onPlus).Node;
    }

    private void OpenPacks() => OpenPurchasePanel(PacksTab);
}
