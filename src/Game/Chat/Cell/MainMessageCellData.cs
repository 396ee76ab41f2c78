namespace Brisketvale.Game.Chat;

/// <summary>A list item that names a row by its index.</summary>
public sealed class MainMessageCellData : InfiniteScrollData
{
    public int index;
}
