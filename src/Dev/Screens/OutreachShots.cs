/*
 * Describes screenshots of the popups that speak to the player or ask something of them. Nearly
 * all go through Open, which settles the map, runs the given action and waits, then returns the
 * game so that a script can go on clicking. The inbox messages shot spells these steps out,
 * because its messages must be posted after the map settles and before the inbox opens.
 */
namespace Brisketvale.Dev;

/// <summary>The inbox, the rating prompt, the permission popup and the questions.</summary>
public sealed class OutreachShots : IShots
{
    /// <summary>
    /// The message with send time 200 is the newer one and carries messageTexts by language beside
    /// its plain messageText, with the German under the key "gr". The older one, at 100, has only
    /// messageText. In the rating shots, four stars are captured as chosen, while three stars
    /// followed by Rate lead to the complaint.
    /// </summary>
    public IEnumerable<Shot> Shots =>
        [
            new("inbox-rewards", Saves.OnMap(14), game => Open(game, OpenInbox)),
            new("inbox-news", Saves.OnMap(14), game => Open(game, OpenInbox).Click("News").Wait(0.5)),
            new(
                "inbox-messages",
                Saves.OnMap(14),
                game =>
                    game.SettleOnMap()
                        // A message in every language, over an older one that has one text for all.
                        .Run(() =>
                            game.PostInboxMessages(
                                new InboxMessage
                                {
                                    messageSendTime = 100,
                                    messageText = "Thank you for cooking with us!",
                                    sendTo = ["Android"],
                                },
                                new InboxMessage
                                {
                                    messageSendTime = 200,
                                    messageText = "New trucks are on the road: come and cook with them!",
                                    messageTexts = new()
                                    {
                                        ["en"] = "New trucks are on the road: come and cook with them!",
                                        ["fr"] =
                                            "De nouveaux camions sont sur la route\u00a0: viens cuisiner avec eux\u00a0!",
                                        ["gr"] = "Neue Trucks sind unterwegs: Komm und koch mit ihnen!",
                                    },
                                    sendTo = ["Android"],
                                }
                            )
                        )
                        .Run(OpenInbox)
                        .Wait(1)
                        .Click("Messages")
                        .Wait(1.5)
            ),
            new("rating-prompt", AsksForOpinion, game => OpenRating(game).Click("Star4").Wait(0.5)),
            new("rating-complaint", AsksForOpinion, game => OpenRating(game).Click("Star3").Click("Rate").Wait(0.8)),
            new(
                "notification-permission",
                Saves.OnMap(7),
                game => Open(game, () => NotificationPopupController.instance!.OpenPopup())
            ),
            new(
                "feedback-popup",
                AsksForOpinion,
                game => Open(game, () => FeedbackPopupController.instance!.OpenPopup())
            ),
            new(
                "faq",
                Saves.OnMap(7),
                game =>
                    Open(game, () => FAQPanelController.instance!.OpenPanel())
                        .Tap("How do I serve a customer?")
                        .Wait(0.5)
            ),
        ];

    /// <summary>
    /// Calls the icon's own click handler instead of tapping the screen. The panel's instance must
    /// exist by then, so this runs only after the map has settled.
    /// </summary>
    private static void OpenInbox() => InboxPanelController.instance!.InboxIconClick();

    /// <summary>
    /// A copy of the level 7 save with the flag for asking opinions turned on, shared by the rating
    /// and feedback shots.
    /// </summary>
    private static Save AsksForOpinion => Saves.OnMap(7) with { AsksForOpinion = true };

    /// <summary>
    /// Opens the rating panel directly, without waiting for the game to decide to ask, and leaves
    /// the stars to the caller.
    /// </summary>
    private static HeadlessGame OpenRating(HeadlessGame game) =>
        Open(game, () => RateUsScript.instance!.OpenRateusPanel());

    // The map's own queue first, then the popup by itself.
    private static HeadlessGame Open(HeadlessGame game, Action open) => game.SettleOnMap().Run(open).Wait(1);
}
