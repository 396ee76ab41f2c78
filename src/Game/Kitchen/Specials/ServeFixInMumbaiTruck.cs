namespace Brisketvale.Game.Kitchen;

/// <summary>Gives an egg toast or vada-pav plate back the dish code of its stage, should it ever lose it.</summary>
public sealed class ServeFixInMumbaiTruck : Component
{
    private const float FirstCheck = 1;
    private const float Interval = 0.4f;

    private float nextCheck;

    public required Animator MyAnimator { get; init; }
    public required Node TargetObjectToRename { get; init; }

    /// <summary>A vada-pav plate; else an egg toast plate.</summary>
    public bool IsVadapav { get; init; }

    public void CheckAndFix()
    {
        var codes = IsVadapav ? VadapavScript.DishCodes : eggfryScript.DishCodes;
        if (MyAnimator.State is { } stage && codes.TryGetValue(stage, out var code))
            TargetObjectToRename.Name = code;
    }

    protected override void OnStart() => nextCheck = Time.Scaled + FirstCheck;

    // After the animators: a plate that was just served or thrown away is back at rest by then, and stays empty.
    protected override void OnLateUpdate()
    {
        if (Time.Scaled < nextCheck)
            return;
        nextCheck = Time.Scaled + Interval;
        CheckAndFix();
    }
}
