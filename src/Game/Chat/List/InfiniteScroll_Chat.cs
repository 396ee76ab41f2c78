namespace Brisketvale.Game.Chat;

/// <summary>
/// A chat's list, which takes each row with its height, worked out before the row is made. A row keeps the height it
/// was given, whatever its cell later measures.
/// </summary>
public sealed class InfiniteScroll_Chat(Func<Node> itemTemplate, float defaultItemSize, float spacing)
    : InfiniteScroll(itemTemplate, defaultItemSize, spacing)
{
    private const float RowGap = 8;

    /// <summary>A list of message cells, whose rows are a text message high until their heights are worked out.</summary>
    public static InfiniteScroll_Chat Create(Func<Node> cell, float width, float height) =>
        Create(() => new InfiniteScroll_Chat(cell, MainMessage.TextRowExtra, RowGap), width, height);

    /// <summary>Appends a row of the given height at the end.</summary>
    public void InsertData(InfiniteScrollData data, float height) => Append(data, height);

    public override void OnItemSizeChanged(InfiniteScrollItem item)
    {
        if (item.scrollData is not { } data || dataList.IndexOf(data) < 0)
            return;
        ResizeContent();
        UpdateVisible(force: false);
    }
}
