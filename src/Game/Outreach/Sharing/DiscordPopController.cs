/*
 * Shows the community popup and holds the shared way to the community link. OpenCommunity is
 * static, so the rating, feedback and support classes can use it without this popup being open.
 * Create builds the popup, OnCreated registers the instance, and OpenDiscordPopUp and ClosePanel
 * show and hide the banner for the same Node.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Outreach;

/// <summary>The community popup, which leads to the community's chat server.</summary>
public sealed class DiscordPopController : Component
{
    private static DiscordPopController instanceField = null!;
    private PopOpenCloseAnim popOpenCloseAnimInsatance = null!;

    public static DiscordPopController? instance => instanceField.OrNull();

    /// <summary>
    /// Null, empty and whitespace links all count as none; RateUsScript also uses this to hide its
    /// complaint link and button.
    /// </summary>
    public static bool HasLink => !string.IsNullOrWhiteSpace(ExtentionMethods.discordLink);

    public static Node Create()
    {
        var community = new DiscordPopController();
        var content = Column(
            16,
            Well(720, 220).With(Swaying(Icon("icons/customer", 170))),
            Text(Style.Body, "Meet other chefs, share tips and hear news first.", 680, 130)
        );
        community.popOpenCloseAnimInsatance = Popup(
            community,
            "Community",
            community.ClosePanel,
            content,
            GreenButton("Join", community.OpenDiscordLinkClick)
        );
        return community.popOpenCloseAnimInsatance.Node;
    }

    public void OpenDiscordPopUp()
    {
        popOpenCloseAnimInsatance.OpenAction = () => GameUtilities.ShowBannerAD(Node);
        popOpenCloseAnimInsatance.OpenPanel();
    }

    public void ClosePanel()
    {
        GameUtilities.HideBannerAD(Node);
        popOpenCloseAnimInsatance.ClosePanel();
    }

    /// <summary>
    /// Leaves the popup open behind the link; only ClosePanel closes it.
    /// </summary>
    public void OpenDiscordLinkClick() => OpenCommunity();

    /// <summary>A blank link opens nothing.</summary>
    public static void OpenCommunity()
    {
        if (HasLink)
            Services.Device.OpenLink(ExtentionMethods.discordLink);
    }

    protected override void OnCreated() => Singleton.Register(ref instanceField, this);
}
