/*
 * Opens the picker twice in one game and presses send with and without internet, to check what it
 * offers, marks, hands on and keeps between openings. Open returns only once the popup is on, and
 * a chat sets its receiver after that, anew for each opening.
 */
namespace Brisketvale.Tests;

/// <summary>The sticker picker that every chat opens.</summary>
public class ChooseStickerPopupTests
{
    private static ChooseStickerPopup Picker => ChooseStickerPopup.THIS!;

    /// <summary>
    /// The marks are read off the stickers themselves, so a mark left behind on an earlier choice
    /// would show as a second number.
    /// </summary>
    private static List<int> Marked =>
        [.. Picker.EmojiList.Where(emoji => emoji.select!.Active).Select(emoji => emoji.index)];

    [Fact]
    public void Every_sticker_is_offered_and_the_last_tapped_goes_to_the_chat_that_opened_it_once_online() =>
        InGame(
            Saves.OnMap(12),
            game =>
            {
                game.SettleOnMap().WithHub();
                List<int> chosen = [];
                Open(game).SetActionForEmojiSelect(chosen.Add);
                // ToList makes a copy, so that the comparison after the second opening does not
                // hold the picker's list against itself.
                var built = Picker.EmojiList.ToList();
                Assert.Equal(
                    Enumerable.Range(0, APIHandler.THIS.teamModuleScriptable.EmojiList.Count),
                    built.Select(emoji => emoji.index)
                );
                game.Tap("Sticker 9").Tap("Sticker 4").Wait(0.3);
                Assert.Equal([4], Marked);
                Assert.Equal(4, Picker.SelectedIndex);

                // Offline the sticker waits, and the picker stays open.
                game.Online(false).Click("Send").UntilSees("Please Check Your Internet Connection").Wait(3);
                Assert.Equal((true, 0), (Picker.isPopupOn, chosen.Count));
                game.Online(true).Click("Send").Wait(1);
                Assert.False(Picker.isPopupOn);
                Assert.Equal([4], chosen);

                // Opened again it keeps its stickers and the mark, but not the last chat's receiver.
                Open(game);
                Assert.Equal(built, Picker.EmojiList);
                Assert.Equal([4], Marked);
                // An equal count shows that no second set of stickers was added to the content.
                Assert.Equal(built.Count, Picker.Content.Children.Count);
                game.Click("Send").Wait(1);
                Assert.Equal([4], chosen);
            }
        );

    private static ChooseStickerPopup Open(HeadlessGame game)
    {
        PopupManager.THIS!.WhichPopupOn(SelectPopup.ChooseStickerPopup, false);
        game.Until(() => Picker.isPopupOn).Wait(1);
        return Picker;
    }
}
