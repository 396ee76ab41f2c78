namespace Brisketvale.Game.Outreach;

/// <summary>Makes the map's news feed once its resource has loaded.</summary>
public sealed class NewsFeedGenerator : Component
{
    public const string ResourcePath = "NewsFeed/NewsFeed";

    public static Node Create() => new(nameof(NewsFeedGenerator), new NewsFeedGenerator());

    protected override void OnStart() => StartRoutine(Load());

    private IEnumerator<Wait> Load()
    {
        // The feed's table is read as the feed is made, a frame after the map.
        yield return Wait.NextFrame;
        Node.Add(NewsFeedPopupController.Create());
    }
}
