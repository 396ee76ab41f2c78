namespace Brisketvale.Game;

/// <summary>The bot that plays levels unattended. Other features stand aside by these two flags.</summary>
public static partial class AutoPlayModule
{
    public static bool IsAutoPlayRunning { get; set; }
    public static bool IsAutoModuleStepRunning { get; set; }
}
