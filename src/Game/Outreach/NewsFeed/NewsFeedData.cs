using Brisketvale.Game.Content;

namespace Brisketvale.Game.Outreach;

public enum NewsFeedCellState
{
    Collect = 0,
    Go = 1,
}

/// <summary>One row the feed can show: a feature by its event name, with its texts and picture.</summary>
public sealed class NewsFeedCellData
{
    public string Name = "";
    public string Description = "";
    public string ClaimDescription = "";
    public Picture? Icon;
}

/// <summary>The feed's rows, in the order they are listed.</summary>
public sealed class NewsFeedData
{
    public const string File = "outreach/news-feed.csv";

    public NewsFeedCellData[] newsFeedCellDatas = [];

    public static NewsFeedData Load() =>
        new()
        {
            newsFeedCellDatas =
            [
                .. ContentTable
                    .Read(File)
                    .Select(row => new NewsFeedCellData
                    {
                        Name = row.Text("Name"),
                        Description = row.Text("Go"),
                        ClaimDescription = row.Text("Collect"),
                        Icon = Art.Get(row.Text("Icon")),
                    }),
            ],
        };
}

/// <summary>One list of the feed, and what it shows while empty.</summary>
public sealed class NewFeedBlock(Node content, Node noRewardFound)
{
    public Node Content => content;
    public Node NoRewardFound => noRewardFound;
}
