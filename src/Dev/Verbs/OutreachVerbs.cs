namespace Brisketvale.Dev;

/// <summary>The operator's side of the inbox.</summary>
public static class OutreachVerbs
{
    private const string Operator = "operator@example.com";

    /// <summary>Opens the inbox from the map's menu, opening the menu first when it is closed.</summary>
    public static HeadlessGame OpenInbox(this HeadlessGame game)
    {
        if (!game.Get(IsInboxButtonReachable))
            game.Tap("Menu").Wait(0.6);
        return game.Tap("Inbox").Wait(1);
    }

    private static bool IsInboxButtonReachable()
    {
        try
        {
            Sight.PointOf("Inbox");
            return true;
        }
        catch (PlayException)
        {
            return false;
        }
    }

    /// <summary>The store's settings, with the operator among its testers.</summary>
    public static Save WithInboxOperator(this Save save) =>
        save with
        {
            Settings = $$"""{ "database": { "testers": ["{{Operator}}"] } }""",
        };

    /// <summary>Posts notices as the operator, each a send time, a platform and a text, then signs the store out again.</summary>
    public static HeadlessGame PostInboxNotices(
        this HeadlessGame game,
        params (long Sent, string Audience, string Text)[] notices
    )
    {
        game.Until(FirebaseDocumentPaths.IsFirebaseInitialized);
        game.SignInToStore(Operator);
        foreach (var (sent, audience, text) in notices)
            game.Await(
                FirebaseDocumentPaths
                    .GetInboxDocument($"{sent}")!
                    .SetAsync(
                        new InboxMessage
                        {
                            messageSendTime = sent,
                            messageText = text,
                            sendTo = [audience],
                        }
                    )
            );
        game.Await(Services.Database.AuthenticateAsync(null));
        return game;
    }
}
