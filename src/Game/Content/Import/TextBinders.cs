namespace Brisketvale.Game.Content;

/// <summary>Ties a text, as a sheet writes it, to the value that it stands for.</summary>
public abstract class TextBinder<T>
    where T : struct
{
    public string str = "";
    public T value;
}

public sealed class KeyBinder : TextBinder<bool>;

public sealed class DifficultyBinder : TextBinder<DifficultyType>;

public sealed class LevelTargetBinder : TextBinder<LevelTarget>;

public sealed class MainConstraintBinder : TextBinder<MainConstraint>;

public sealed class SpecialConstraintBinder : TextBinder<SpecialConstraint>;

public sealed class RecommandedBoosterBinder : TextBinder<RecommandedBooster>;

public sealed class UpgradeBinder : TextBinder<UpgradeType>;
