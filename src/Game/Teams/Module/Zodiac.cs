namespace Brisketvale.Game.Teams;

/// <summary>A profile's sign, as the profile card draws it. <c>Tarus</c> is Taurus.</summary>
public enum Zodiac
{
    None = 0,
    Aquarius = 1,
    Aries = 2,
    Cancer = 3,
    Capricorn = 4,
    Gemini = 5,
    Leo = 6,
    Libra = 7,
    Pisces = 8,
    Sagittarius = 9,
    Scorpio = 10,
    Tarus = 11,
    Virgo = 12,
}
