namespace Brisketvale.Tests;

/// <summary>Every control of the map answers a press: it opens, acts, or says why not, and soon.</summary>
public class ControlAnswerTests
{
    private const string Failed = "Something Went Wrong! Please Try Again Later!";
    private const string SignIn = "Please-Login";
    private const string NoLives = "Lives your team mates send you wait here";

    /// <param name="Reach">Opens what holds the control.</param>
    /// <param name="Within">The game's seconds from the click in which the answer shows.</param>
    private sealed record Control(string Name, Action<HeadlessGame> Reach, string Target, string Answer, double Within);

    private static void OnMap(HeadlessGame game) { }

    private static void InLivesPanel(HeadlessGame game) => game.Tap("Lives").Wait(1);

    private static readonly Control[] Guest =
    [
        new("the lives panel's mail button", InLivesPanel, "InboxLives", SignIn, 1),
        new("the map's mail button", OnMap, "LivesMailbox", SignIn, 1),
        // The first opening waits a while behind the loading screen for full lists, but not once the store has failed.
        new("the community button", OnMap, "Community", Failed, PopupManager.FirstOpeningWait),
    ];

    private static readonly Control[] SignedIn =
    [
        new("the lives panel's mail button", InLivesPanel, "InboxLives", NoLives, 1),
        new("the community button", OnMap, "Community", Failed, PopupManager.FirstOpeningWait),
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

    private static void Failing() => Phone.Platform.Database!.Line.State = ServiceState.Failing;

    private static void PressEach(HeadlessGame game, Control[] controls, bool fromTitle = true)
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
            game.ToMap();
        }
    }
}
