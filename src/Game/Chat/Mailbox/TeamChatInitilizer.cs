using Brisketvale.Game.LiveEvents;

namespace Brisketvale.Game.Chat;

/// <summary>The team chat's start check among the live events: it never says the chat is available, so none starts.</summary>
public sealed class TeamChatInitilizer : MyEventsInitializer
{
    /// <summary>The time text of a countdown; nothing raises one.</summary>
    public delegate void OnTimerTextChange(string timeText);

    /// <summary>An event button, which the chat has none of.</summary>
    public EventUIButton? eventUIButton;

    public static TeamChatInitilizer? instance
    {
        get => field.OrNull();
        private set;
    }

    public override bool IsEventAvailable() => false;

    public override string GetResourcePath() => ResourcePath;

    public override void StartThisEvent() { }

    public override void InitEventUIButton() { }

    protected override void OnCreated() => instance ??= this;
}
