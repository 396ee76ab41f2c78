namespace Brisketvale.Dev;

/// <summary>The lives mailbox with lives from team mates, and empty, and the map's mailbox button counting them.</summary>
public sealed class MailboxShots : IShots
{
    private static readonly (long Time, string Id, string Name)[] Lives =
    [
        (1_767_000_000, "1002", "Kim Grill"),
        (1_767_090_000, "1003", "<i>Sal</i> Sa"),
        (1_767_180_000, "1004", "Brisket Bob"),
    ];

    public IEnumerable<Shot> Shots =>
        [
            new("mailbox", Player, game => game.Run(() => Open(game, Lives))),
            new("mailbox-empty", Player, game => game.Run(() => Open(game, []))),
            new("map-mailbox-counter", Player, game => game.Run(() => Counted(game))),
            new("lives-mail-shut", Player, game => game.Run(() => PressShut(game, isSignedIn: true))),
            new("lives-mail-shut-guest", Saves.OnMap(30).With(DBKeys.LifeStorage, 3), PressShutAsGuest),
        ];

    /// <summary>The lives panel's grey mail button, pressed with no lives waiting: it says why it opens nothing.</summary>
    private static void PressShut(HeadlessGame game, bool isSignedIn)
    {
        if (isSignedIn)
            Counted(game, []);
        game.SettleOnMap().Tap("Lives").Wait(1).Click("InboxLives").Wait(0.6);
    }

    private static void PressShutAsGuest(HeadlessGame game) =>
        game.Run(() =>
        {
            game.StartHub().Until(() => LifeSendGetManager.THIS is not null, 5);
            PressShut(game, isSignedIn: false);
        });

    private static Save Player =>
        TeamVerbs.SignedInOnMap("1001", AccountVerbs.Email, level: 30, seed: 1).With(DBKeys.LifeStorage, 3);

    /// <summary>The lives as the mailbox's listener hands them over, then the popup as the map's button opens it.</summary>
    private static void Open(HeadlessGame game, (long Time, string Id, string Name)[] lives)
    {
        Counted(game, lives);
        TeamChatGenerator.instance!.MailBoxPanelOn();
        game.Until(() => LifeSendGetManager.THIS?.isPopupOn == true, 5).Wait(1.5);
    }

    private static void Counted(HeadlessGame game) => Counted(game, Lives);

    private static void Counted(HeadlessGame game, (long Time, string Id, string Name)[] lives)
    {
        game.InTeams("1001", AccountVerbs.Email, isNew: true).Until(() => LifeSendGetManager.THIS is not null, 5);
        foreach (var (time, id, name) in lives)
            LifeSendGetManager.THIS!.AddLivesInDictionary(time, id, name, HeartHelpSourceChat.TEAM_CHAT);
        game.Wait(1);
    }
}
