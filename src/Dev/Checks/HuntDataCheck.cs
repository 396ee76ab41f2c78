namespace Brisketvale.Dev;

/// <summary>The weekly hunt's data holds its seven hunts and three boxes, and every name and hint is in a text table.</summary>
public sealed class HuntDataCheck : ICheck
{
    public IEnumerable<string> Faults()
    {
        MyHuntDatas data;
        try
        {
            data = MyHuntDatas.Load(MyHuntDatas.File);
        }
        catch (ContentException fault)
        {
            return [fault.Message];
        }
        var keys = TextTable.Rows.Select(row => row.Key).ToHashSet();
        return data
            .MyHuntData.SelectMany(hunt => new[] { hunt.HuntName, hunt.HuntHintText })
            .Where(key => !keys.Contains(key))
            .Select(key => $"{MyHuntDatas.File}: no table in content/texts holds \"{key}\"");
    }
}
