namespace Brisketvale.Game.Startup;

/// <summary>The level buttons that all trucks share.</summary>
public sealed class AllLevelButtonsContainer : Component
{
    public const int PoolSize = 40;

    public static AllLevelButtonsContainer? instance
    {
        get => field.OrNull();
        private set;
    }

    public MyLevelButtonNew[] AllLevelButton { get; } =
    [.. Enumerable.Range(0, PoolSize).Select(_ => MyLevelButtonNew.Create())];

    /// <summary>The button at the place that a level has in its truck.</summary>
    public MyLevelButtonNew? ButtonOf(int level) =>
        AllLevelButton.ElementAtOrDefault(Journey.Trucks.GetCalculatedLevelUnder40(level) - 1);

    protected override void OnCreated() => instance ??= this;
}
