namespace Brisketvale.Game.Competitions;

/// <summary>A place badge on the track: pressed, it shows what the place pays.</summary>
public sealed class CarRace_RankButton : Component
{
    public int Rank;
    public Button button = null!;

    /// <summary>Where the reward bubble opens beside.</summary>
    public Node RewardPos = null!;

    public static Node Create(
        int lane,
        CarRace_PlayAreaPopup race,
        Node highlight,
        Image badge,
        out CarRace_RankButton rank
    )
    {
        var component = new CarRace_RankButton();
        rank = component;
        var node = new Node($"Rank{lane}", component, highlight, badge).Sized(96);
        component.RewardPos = node;
        component.button = Tappable(node, () => race.RankButtonClick(component));
        return node;
    }
}
