namespace Brisketvale.Store;

/// <summary>A moment as the database stores it.</summary>
public readonly record struct Timestamp(long UtcTicks)
{
    public DateTime ToDateTime() => new(UtcTicks, DateTimeKind.Utc);
}
