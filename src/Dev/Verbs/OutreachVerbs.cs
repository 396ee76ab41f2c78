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

    /// <summary>
    /// Posts notices, each a send time, a platform and a text, from the operator's own copy of the game: a tester's,
    /// on the game's store, whose settings name the operator's account by its subject id.
    /// </summary>
    public static HeadlessGame PostInboxNotices(
        this HeadlessGame game,
        params (long Sent, string Audience, string Text)[] notices
    ) =>
        game.PostInboxMessages([
            .. notices.Select(notice => new InboxMessage
            {
                messageSendTime = notice.Sent,
                messageText = notice.Text,
                sendTo = [notice.Audience],
            }),
        ]);

    /// <summary>Posts whole messages as the operator does, each under the decimal text of its send time.</summary>
    public static HeadlessGame PostInboxMessages(this HeadlessGame game, params InboxMessage[] messages)
    {
        var accounts = Services.SignIn;
        var token = game.Await(accounts.CreateAccountAsync(Operator, "the operator's own", "Operator")).Token;
        var subject = game.Await(accounts.VerifyAsync(token)).Subject;
        var folder = Directory.CreateTempSubdirectory("brisketvale-operator-").FullName;
        try
        {
            var store = Phone.Platform.Folder.PathOf(Services.Settings.Database.Path);
            File.WriteAllText(
                Path.Join(folder, SettingsFile.Name),
                Newtonsoft.Json.JsonConvert.SerializeObject(
                    new { database = new { path = store, testers = new[] { subject } } }
                )
            );
            using var tools = PlatformServices.Open(new(folder, Phone.Clock));
            OnTools(tools, tools.Documents.AuthenticateAsync(token));
            var inbox = tools
                .Documents.Collection(FirebaseDocumentPaths.FBLeaderBoard)
                .Document(FirebaseDocumentPaths.LeaderBoard)
                .Collection(FirebaseDocumentPaths.LBInbox);
            foreach (var message in messages)
                OnTools(tools, inbox.Document($"{message.messageSendTime}").SetAsync(message));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
        return game;
    }

    /// <summary>Lets the operator's copy run its frames until the request is answered.</summary>
    private static void OnTools(PlatformServices tools, Task request)
    {
        for (var frame = 0; !request.IsCompleted; frame++)
            if (frame < 100)
                tools.BeginFrame();
            else
                throw new TimeoutException("The operator's copy of the game got no answer.");
        request.GetAwaiter().GetResult();
    }
}
