namespace Brisketvale.Platform;

/// <summary>The service that takes the game's detailed events. Nothing comes back from it.</summary>
public interface IEventAnalytics
{
    /// <summary>Whatever is sent before this is dropped.</summary>
    void Initialize();
    void SendEvent(string name, IReadOnlyDictionary<string, string> entries);
    void SendAdImpression(string placementType, string location, string unitId, string provider);
}
