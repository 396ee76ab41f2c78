namespace Brisketvale.Dev;

/// <summary>Both harvests' step tables read, and the Dish Harvest's cells fit the list of a cell's rewards.</summary>
public sealed class HarvestDataCheck : ICheck
{
    public IEnumerable<string> Faults()
    {
        foreach (var path in HarvestDataFile.Paths)
        {
            string? fault = null;
            try
            {
                HarvestDataFile.Parse(path, ContentTable.Read(HarvestDataFile.FileOf(path)));
            }
            catch (ContentException failure)
            {
                fault = failure.Message;
            }
            if (fault is not null)
                yield return fault;
        }
    }
}
