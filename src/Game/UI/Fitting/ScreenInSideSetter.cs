using Brisketvale.Game.Guidance;

namespace Brisketvale.Game.UI;

/// <summary>Pulls its node back in when one of its edge markers is outside the safe area.</summary>
public sealed class ScreenInSideSetter(params Node[] boundCheckers) : Component
{
    private const float Clearance = 30;

    /// <summary>The world point on the view's lower edge, at a fraction of its width.</summary>
    public static Vector2 GetPossFromWidth(float width) => Screen.ToWorld(new(width * Screen.Size.X, 0));

    public void CheckForNewPoss()
    {
        var safe = Screen.SafeArea;
        foreach (var x in boundCheckers.Select(marker => Screen.FromWorld(marker.Position).X))
        {
            var inwards = Math.Clamp(x, safe.Min.X, safe.Max.X) - x;
            if (inwards == 0)
                continue;
            Node.Position = Screen.ToWorld(
                Screen.FromWorld(Node.Position) + new Vector2(inwards + Math.Sign(inwards) * Clearance, 0)
            );
            return;
        }
    }

    protected override void OnStart()
    {
        CheckForNewPoss();
        TutorialView.OnSkipBtnPossChange += CheckForNewPoss;
    }

    protected override void OnDestroyed() => TutorialView.OnSkipBtnPossChange -= CheckForNewPoss;
}
