using Brisketvale.Game.Accounts;
using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Outreach;

/// <summary>What the messages page says when it has nothing to show, and why.</summary>
public sealed class Inbox_NoData : Component
{
    public const string noInterNetMsg = "No internet connection. Connect and try again.";
    public const string notloggedInMsg = "Sign in to read your messages.";
    public const string noDataMsg = "No messages yet.";

    public Label noDataTxt = null!;

    public static Inbox_NoData Create(float width)
    {
        var noData = new Inbox_NoData();
        new Node(
            "NoData",
            noData,
            Icon("icons/mail", 150).At(0, 80),
            Readout(Style.Body, width, 120).At(0, -50).Into(out noData.noDataTxt)
        ).Hidden();
        return noData;
    }

    /// <param name="isFailed">The messages could not be loaded: a later showing tries again.</param>
    public void CheckForEmptyCase(int count, bool isFailed = false)
    {
        if (count == 0)
            noDataTxt.Text = Tr(
                InternetConnection.IsInternetOff ? noInterNetMsg
                : !SignInState.IsLoggedIn ? notloggedInMsg
                : isFailed ? ListStatus.FailedSentence
                : noDataMsg
            );
        noDataTxt.Node.Active = count == 0;
    }
}
