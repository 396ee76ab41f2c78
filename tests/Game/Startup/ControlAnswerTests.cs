namespace Brisketvale.Tests;

/// <summary>Every control of the map answers a press: it opens, acts, or says why not, and soon.</summary>
public class ControlAnswerTests
{
    private const string Failed = "Something Went Wrong! Please Try Again Later!";
    private const string SignIn = "Please-Login";
    private const string NoLives = "Lives your team mates send you wait here";
    private const string SignInGift = "Sign in to keep your progress safe on every device!";

    /// <param name="Reach">Opens what holds the control.</param>
    /// <param name="Within">The game's seconds from the click in which the answer shows.</param>
    private sealed record Control(string Name, Action<HeadlessGame> Reach, string Target, string Answer, double Within);

    private static void OnMap(HeadlessGame game) { }

    private static void InLivesPanel(HeadlessGame game) => game.Tap("Lives").Wait(1);

    private static void InTreasureInfo(HeadlessGame game)
    {
        TeamTreasure_InfoPopup.instance!.OpenInfoPopup(isPlay: true);
        game.Wait(1.2);
    }

    private static Action<HeadlessGame> InCommunityTab(string tab, string typed = "") =>
        game =>
        {
            game.Click(tab).Wait(0.5);
            if (typed.Length > 0)
                game.Click("Team search field").Type(typed);
        };

    private static readonly Control[] Guest =
    [
        new("the lives panel's mail button", InLivesPanel, "InboxLives", SignIn, 1),
        new("the map's mail button", OnMap, "LivesMailbox", SignIn, 1),
        new("Team Treasure's find a team", InTreasureInfo, "FindTeam", SignInGift, 1),
        // The first opening waits a while behind the loading screen for full lists, but not once the store has failed.
        new("the community button", OnMap, "Community", Failed, PopupManager.FirstOpeningWait),
    ];

    private static readonly Control[] SignedIn =
    [
        new("the lives panel's mail button", InLivesPanel, "InboxLives", NoLives, 1),
        new("the community button", OnMap, "Community", Failed, PopupManager.FirstOpeningWait),
        new("Team Treasure's find a team", InTreasureInfo, "FindTeam", Failed, 2),
    ];

    // Pressed in the community, which opened while the store answered.
    private static readonly Control[] InCommunity =
    [
        new("the team search, empty", InCommunityTab("Teams"), "Search", "Please Enter TeamName or TeamID!", 1),
        new("the team search", InCommunityTab("Teams", typed: "Smoky"), "Search", Failed, 2),
        new("the random team", InCommunityTab("Teams"), "Random Team", "Required team not found!", 2),
        // Its spinner turns while it waits for the chat's store, as long as that may take to start.
        new("the global chat", InCommunityTab("GlobalChat"), "OK", Failed, GlobalChatUIPanel.StoreWaitSeconds + 0.5),
    ];

    [Fact]
    public void A_guest_hears_from_each_control_while_the_store_fails() =>
        InGame(Saves.AtLevel(12).With(DBKeys.LifeStorage, 3).Before(Failing), game => PressEach(game, Guest));

    [Fact]
    public void A_signed_in_player_without_a_team_hears_from_each_control_while_the_store_fails() =>
        InGame(
            Saves.AtLevel(12).With(DBKeys.LifeStorage, 3).With(AccountVerbs.SignedInAs1001),
            game =>
            {
                // Signed in while the store answered, and then it fails.
                game.PressPlay().SettleOnMap();
                Failing();
                PressEach(game, SignedIn, fromTitle: false);
            }
        );

    [Fact]
    public void A_signed_in_player_without_a_team_hears_from_each_control_of_the_community_once_the_store_fails() =>
        InGame(
            Saves.AtLevel(12).With(AccountVerbs.SignedInAs1001),
            game =>
            {
                game.PressPlay().SettleOnMap();
                game.Tap("Community").Until(() => NewComunityPopup.Instance!.isPopupOn, 10).Wait(1);
                Failing();
                // A toast that shows takes no other: the next press waits for it to go.
                PressEach(game, InCommunity, fromTitle: false, leave: played => played.Wait(2.5));
            }
        );

    private static void Failing() => Phone.Platform.Database!.Line.State = ServiceState.Failing;

    /// <param name="leave">Goes back to where the next control is reached from; by default the map.</param>
    private static void PressEach(
        HeadlessGame game,
        Control[] controls,
        bool fromTitle = true,
        Action<HeadlessGame>? leave = null
    )
    {
        if (fromTitle)
            game.PressPlay().SettleOnMap();
        foreach (var control in controls)
        {
            control.Reach(game);
            var pressed = Time.Real;
            game.Click(control.Target);
            game.Until(() => Sight.Shows(control.Answer), control.Within + 5);
            var took = Time.Real - pressed;
            Assert.True(took <= control.Within, $"{control.Name} took {took:0.0} s to say \"{control.Answer}\".");
            (leave ?? (played => played.ToMap()))(game);
        }
    }
}
