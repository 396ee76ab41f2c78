/*
 * Checks the order, removal and failure rules of a Listeners list. The handlers write their names
 * to a shared record through Hear, and Raised clears that record, raises once and returns the
 * names as one string.
 */
namespace Brisketvale.Tests;

public class ListenersTests
{
    private readonly Listeners<Action> listeners = new();
    private readonly List<string> heard = [];

    [Fact]
    public void A_raise_calls_the_listeners_in_the_order_added_as_they_were_when_it_began()
    {
        // Declared before it is assigned so that the lambda can remove itself by name.
        Action changing = null!;
        changing = () =>
        {
            Hear("changing");
            listeners.Remove(changing);
            listeners.Remove(Last);
            listeners.Add(Late);
        };
        listeners.Add(First);
        listeners.Add(changing);
        listeners.Add(Last);

        // Changes made during a raise wait for the next: Last is removed but still heard, and Late
        // is added but not yet heard.
        Assert.Equal("first changing last", Raised());
        Assert.Equal("first late", Raised());
    }

    [Fact]
    public void Taking_out_a_listener_takes_out_the_last_one_equal_to_it()
    {
        listeners.Add(First);
        listeners.Add(Last);
        listeners.Add(First);
        // Naming the method again makes a new delegate, so removal goes by equality, not identity.
        // Taking out the earlier First would leave "last first".
        listeners.Remove(First);
        listeners.Remove(Late);

        Assert.Equal("first last", Raised());
        Assert.Equal(2, listeners.Count);
    }

    [Fact]
    public void A_listener_that_throws_ends_the_raise_and_stays()
    {
        listeners.Add(First);
        listeners.Add(() => throw new InvalidOperationException("broken"));
        listeners.Add(Last);

        Assert.Throws<InvalidOperationException>(() => Raised());
        // Raised never got to return, so the record is read directly.
        Assert.Equal(["first"], heard);
        Assert.Equal(3, listeners.Count);
    }

    private void First() => Hear("first");

    private void Last() => Hear("last");

    private void Late() => Hear("late");

    private void Hear(string name) => heard.Add(name);

    private string Raised()
    {
        heard.Clear();
        listeners.Raise(static listener => listener());
        return string.Join(' ', heard);
    }
}
