using System.Reflection;

namespace Brisketvale.Tests;

public class GameDelegatesTests
{
    /// <summary>
    /// No delegate field and no public list: a field-like event would combine its listeners into a delegate, which
    /// costs each game a compiled stub, and a public list could be raised by anyone.
    /// </summary>
    [Fact]
    public void Every_event_of_the_hub_keeps_its_listeners_in_a_list_that_only_the_hub_raises()
    {
        var fields = typeof(GameDelegates).GetFields(
            BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic
        );
        Assert.Empty(
            fields.Where(field => field.FieldType.IsAssignableTo(typeof(Delegate))).Select(field => field.Name)
        );
        Assert.Empty(fields.Where(field => field.IsPublic).Select(field => field.Name));
        Assert.All(
            typeof(GameDelegates).GetEvents(),
            hubEvent =>
                Assert.Contains(
                    fields,
                    field => field.FieldType == typeof(Listeners<>).MakeGenericType(hubEvent.EventHandlerType!)
                )
        );
    }
}
