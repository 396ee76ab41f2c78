using Brisketvale.Game.Core;

namespace Brisketvale.Game.UI;

/// <summary>Keeps a stretched panel clear of a notch on the left or right.</summary>
public sealed class NotchSolution : Component
{
    public void ResetScreen()
    {
        Node.AnchorMin = Node.AnchorMin with { X = StaticMethods.MinAnchor.X };
        Node.AnchorMax = Node.AnchorMax with { X = StaticMethods.MaxAnchor.X };
    }

    protected override void OnCreated()
    {
        if (!StaticMethods.IsCalculated)
            StaticMethods.CalculateScreenPositionForNotch();
        ResetScreen();
    }
}

/// <summary>The height that a native ad may take.</summary>
public static class DeviceSafeArea
{
    private const float BaselineDpi = 160;

    /// <summary>In density-independent pixels.</summary>
    public static int GetDeviceSafeHeight() => (int)(Screen.SafeArea.Height * BaselineDpi / Screen.Dpi);
}
