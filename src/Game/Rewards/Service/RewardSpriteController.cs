namespace Brisketvale.Game;

/// <summary>The reward service: every feature shows and grants its rewards through it.</summary>
public sealed partial class RewardSpriteController : Component
{
    public static RewardSpriteController? instance
    {
        get => field.OrNull();
        private set;
    }

    protected override void OnCreated() => instance ??= this;
}
