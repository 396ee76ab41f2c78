/*
 * Gives customers no tokens: instance is null, and the setup, image and turn-off calls leave the
 * customer they are given untouched.
 */
namespace Brisketvale.Game;

/// <summary>Gives customers the tokens of live events.</summary>
[Placeholder]
public sealed class EventsIndexGeneratorOnCustomer : Component
{
    public static EventsIndexGeneratorOnCustomer? instance => null;

    public void EventsSetup(CustomerMaster master, int index) { }

    public void SetupEventImage(CustomerMaster master) { }

    public void TurnOffEventImage(CustomerMaster master) { }
}
