/*
 * Puts a list 3000 high into a view 500 high, moves its offset by hand and steps the game, so that
 * the limits and timings of both aids can be checked. List builds that view for each test. The
 * watch's messages reach Receiver, which writes them to the shared list told.
 */
namespace Brisketvale.Tests;

/// <summary>The aids beside a chat's list: the go-to-bottom button and glide, and the watch on the list's top.</summary>
public class ChatScrollAidTests
{
    // What the watch told its receiver, kept inside each game.
    private static readonly List<string> told = [];

    private sealed class Receiver : Component, IScrollPositionMessagesReceiver
    {
        public void OnScrollStartPassed() => told.Add("start passed");

        public void OnScrollEndPassed() => told.Add("end passed");

        public void OnScrollNormalPositionAchieved() => told.Add("normal");
    }

    [Fact]
    public void The_bottom_button_shows_from_200_up_hides_4_seconds_after_the_last_move_and_glides_down_in_0_7_seconds() =>
        InGame(
            Saves.AtLevel(12).OnEmptyScene(),
            game =>
            {
                var scroll = List();
                var aid = SetChatHeight.Create(scroll);
                aid.Node.Spawn(scroll.Node);
                var steps = 0;
                aid.EventRaisedOnMoveCompleteEvent.Add(() => steps++);
                // It settles once, at the bottom, a second after it first shows.
                game.Wait(1.2);
                Assert.True(aid.alreadySet);
                Assert.Equal(scroll.MaxOffset, scroll.Offset);

                // The limit is 200 above the bottom: 150 leaves the button hidden, 250 brings it
                // up.
                scroll.Offset = scroll.MaxOffset - 150;
                game.Wait(0.1);
                Assert.False(aid.bottomButton.Active);
                scroll.Offset = scroll.MaxOffset - 250;
                game.Wait(2);
                Assert.True(aid.bottomButton.Active);
                // This small move starts the 4 seconds again. Three seconds later, 5 after the
                // first move, the button is still there, and 1.1 more make 4.1 since the last move
                // and hide it.
                scroll.Offset -= 10;
                game.Wait(3);
                Assert.True(aid.bottomButton.Active);
                game.Wait(1.1);
                Assert.False(aid.bottomButton.Active);

                var from = scroll.Offset;
                aid.GotoBottom();
                game.Wait(0.35);
                // Half way through the 0.7 seconds the list must be under way but not there: it
                // started 260 above the bottom and has to be between 160 and 50 above it.
                Assert.InRange(scroll.Offset, from + 100, scroll.MaxOffset - 50);
                game.Wait(0.4);
                Assert.Equal(scroll.MaxOffset, scroll.Offset, 0.5f);
                // The event comes dozens of times by the end of the glide, not once as its name
                // suggests.
                Assert.InRange(steps, 30, 50);
            }
        );

    [Fact]
    public void The_watch_tells_once_when_the_content_is_pulled_more_than_100_past_its_top_and_once_when_it_is_back() =>
        InGame(
            Saves.AtLevel(12).OnEmptyScene(),
            game =>
            {
                var scroll = List();
                scroll.IsElastic = false;
                scroll.Node.Add(new Receiver());
                // The detector is given only the scroll view; the receiver sits on the same node.
                scroll.Node.Add(new ScrollPositionDetector(scroll));
                game.Frames(2);
                Assert.Equal(["normal"], told);

                scroll.Offset = -100;
                game.Frames(1);
                // An offset of -100 lies on the limit and -101 beyond it, and the two steps
                // together bring one message.
                scroll.Offset = -101;
                game.Frames(1);
                Assert.Equal(["normal", "start passed"], told);
                game.Frames(2);
                Assert.Equal(["normal", "start passed", "normal"], told);
            }
        );

    private static ScrollView List()
    {
        var content = new Node("Rows").Sized(600, 3000);
        var scroll = ScrollView.Create(content);
        new Node("Screen", new Canvas(), scroll.Node.Sized(600, 500)).Spawn();
        return scroll;
    }
}
