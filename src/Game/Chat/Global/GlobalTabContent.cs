using Brisketvale.Game.Core;
using Brisketvale.Game.Outreach;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Chat;

/// <summary>
/// The community's global chat tab: it follows the tab's switch, and warns on its first opening that every player
/// reads the chat.
/// </summary>
public sealed class GlobalTabContent : TabContentHandler
{
    public const string UserChatWarningSaveKey = "GlobalChatUserWarningShowed";

    public Node chatWarning = null!;

    private GlobalChatUIPanel? panel;

    /// <summary>The tab's page, hidden until the tab is chosen.</summary>
    public static Node Create(float width, float height)
    {
        var tab = new GlobalTabContent();
        var chat = GlobalChatUIPanel.Create(width, height);
        tab.panel = chat.Require<GlobalChatUIPanel>();
        tab.chatWarning = Warning(tab, width, height);
        tab.content = new Node("GlobalChatPage", chat, tab.chatWarning).Sized(width, height).Hidden();
        return new Node("GlobalChatPanel", tab, tab.content).Sized(width, height).Hidden();
    }

    public override void ShowContent()
    {
        base.ShowContent();
        if (SPrefs.GetInt(UserChatWarningSaveKey) != 1)
        {
            ShowWarning();
            SPrefs.SetInt(UserChatWarningSaveKey, 1);
        }
        // The chat opens once the warning in its place is read.
        if (panel.Exists() && !chatWarning.Active)
            panel!.OnOpenPopUp();
    }

    public override void CloseContent() => base.CloseContent();

    /// <summary>The warning's button: it stays closed for good.</summary>
    public void CloseChatWarning()
    {
        MyDB.SETDATA(DBKeys.IsGlobalChatWarningShowen, 1);
        chatWarning.Hide();
        if (!panel.Exists())
            return;
        panel!.Node.Show();
        panel.OnOpenPopUp();
    }

    protected override void OnStart()
    {
        if (MyDB.GetIntData(DBKeys.IsGlobalChatWarningShowen) == 0)
            ShowWarning();
    }

    /// <summary>The warning stands in the chat's place until it is closed.</summary>
    private void ShowWarning()
    {
        chatWarning.Show();
        panel?.Node.Hide();
    }

    // The community's side tab shows and hides this page's holder.
    protected override void OnEnabled() => ShowContent();

    protected override void OnDisabled() => CloseContent();

    private static Node Warning(GlobalTabContent tab, float width, float height) =>
        new Node(
            "GlobalChatWarning",
            Well(width - 300, height - 200)
                .Named("WarningCard")
                .With(
                    Column(
                        24,
                        Icon("icons/warning", 120),
                        Text(
                            Style.Body.Wrapping(),
                            "Every player reads the global chat. Be kind, and never share your password or where you live.",
                            width - 420,
                            200
                        ),
                        GreenButton("OK", tab.CloseChatWarning)
                    )
                )
        ).Hidden();
}
