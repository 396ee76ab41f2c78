namespace Brisketvale.Game.Teams;

/// <summary>A profile's gender, as the profile card draws it.</summary>
public enum Gender
{
    None = 0,
    Male = 1,
    Female = 2,
}
