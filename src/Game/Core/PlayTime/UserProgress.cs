namespace Brisketvale.Game.Core;

/// <summary>The player's last level times in whole seconds, as they are saved.</summary>
public sealed class UserProgress
{
    public int NextStep;
    public List<float> list = [];
}
