namespace Brisketvale.Game.LiveEvents;

/// <summary>Days of a month from <see cref="x"/> to <see cref="y"/>, both included.</summary>
public readonly record struct DayRange(int x, int y)
{
    public bool Contains(int day) => x <= day && day <= y;
}
