namespace Brisketvale.Game.UI;

/// <summary>A pair of rich text tags.</summary>
public sealed record RichTextTagData(string richTextStartTag, string richTextEndTag)
{
    public void AddToList(List<object> list)
    {
        list.Add(richTextStartTag);
        list.Add(richTextEndTag);
    }
}

/// <summary>Fills a label from a format whose slots 2k and 2k + 1 take the k-th pair of tags.</summary>
public sealed class RichMultiMaterialFont(string targetTextStringFormat, params RichTextTagData[] richTextTagDatas)
    : Component
{
    public void SetText()
    {
        var tags = new List<object>();
        foreach (var pair in richTextTagDatas)
            pair.AddToList(tags);
        Node.Require<Label>().Text = string.Format(targetTextStringFormat, tags.ToArray());
    }

    protected override void OnEnabled() => SetText();
}
