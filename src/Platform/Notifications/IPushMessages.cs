namespace Brisketvale.Platform;

/// <summary>The push messaging client: a device token, and messages sent to it.</summary>
public interface IPushMessages
{
    event Action<string>? TokenReceived;
    event Action<IReadOnlyDictionary<string, string>>? MessageReceived;
}

/// <summary>No push service reaches a computer: neither event is ever raised.</summary>
public sealed class LocalPushMessages : IPushMessages
{
    public event Action<string>? TokenReceived
    {
        add { }
        remove { }
    }

    public event Action<IReadOnlyDictionary<string, string>>? MessageReceived
    {
        add { }
        remove { }
    }
}
