namespace Brisketvale.Game.Core;

/// <summary>The shared document on which the server stamps its time.</summary>
public sealed class MyData
{
    /// <summary>Written as the server-timestamp marker and read back as a timestamp. Of a list, the first entry counts.</summary>
    public object? myTimestamp
    {
        get;
        set
        {
            if (value is List<object?> { Count: 0 })
                DebugClass.DebugErrorMessage("MyData.myTimestamp: empty timestamp list.");
            field = value is List<object?> list ? list.FirstOrDefault() : value;
        }
    }

    /// <summary>
    /// Has the server stamp the document, and reads it back; null when it is not there. The stamp read is what the
    /// game knows of the store's clock.
    /// </summary>
    /// <exception cref="ServiceException">The write or the read failed.</exception>
    public static async Task<MyData?> StampAndReadAsync(IDocumentDatabase db)
    {
        var document = db.Collection("TestTime").Document("TimeStore");
        try
        {
            await document.SetAsync(new MyData { myTimestamp = FieldValue.ServerTimestamp });
        }
        finally
        {
            DBKeys.updateCount++;
        }
        MyData? read;
        try
        {
            read = (await document.GetAsync()).ConvertTo<MyData>();
        }
        finally
        {
            DBKeys.readCount++;
        }
        // Whoever's write it was, the store stamped it before it answered the read.
        if (read?.myTimestamp is Timestamp stamp)
            StoreClock.Learn(stamp.ToDateTime());
        return read;
    }

    /// <summary>The stamped moment in UTC, or null when the document holds none.</summary>
    public DateTime? parseMyTimestamp()
    {
        if (myTimestamp is Timestamp stamp)
            return stamp.ToDateTime();
        DebugClass.DebugErrorMessage("MyData.parseMyTimestamp: myTimestamp is missing or not a Timestamp.");
        return null;
    }
}
