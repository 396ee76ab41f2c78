using Brisketvale.Game.UI;

namespace Brisketvale.Game.Rewards;

/// <summary>The pieces that carry a level's event progress to the map's buttons, one for each kind earned.</summary>
public sealed class TicketMoveData : Component
{
    private const int Pieces = 8;

    public IReadOnlyList<Node> RandomPostions => Node.Children;

    public static TicketMoveData Create() =>
        new TicketMoveData()
            .Named("Ticket")
            .With(new SortOrder(0, Layers.Flights))
            .With(Enumerable.Range(0, Pieces).Select(i => new Node($"Piece{i}")));
}
