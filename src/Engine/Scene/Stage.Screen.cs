namespace Brisketvale.Engine;

public sealed partial class Stage
{
    internal bool HasStaleLayout { get; set; }

    private void RefreshLayouts()
    {
        if (!HasStaleLayout)
            return;
        foreach (var root in Roots)
            Layout.Refresh(root);
        HasStaleLayout = false;
    }
}
