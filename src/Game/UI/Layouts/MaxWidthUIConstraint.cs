namespace Brisketvale.Game.UI;

/// <summary>Caps the width of a node that grows with its text: on the layout broadcast, or after every frame.</summary>
public sealed class MaxWidthUIConstraint(float maxWidth, bool isUpdate = false) : Component, ILayoutRefreshable
{
    public void UpdateLayoutWidth() => MaxWidthConstraint.SetWidthConstraint(Node, maxWidth);

    public void OnRerfeshLayout() => UpdateLayoutWidth();

    protected override void OnEnabled() => LayoutRefresher.onLayoutRefresh += UpdateLayoutWidth;

    protected override void OnDisabled() => LayoutRefresher.onLayoutRefresh -= UpdateLayoutWidth;

    protected override void OnLateUpdate()
    {
        if (isUpdate)
            UpdateLayoutWidth();
    }
}

/// <summary>Caps a node's width once.</summary>
public static class MaxWidthConstraint
{
    public static void SetWidthConstraint(Node target, float maxWidth) =>
        target.Size = target.Size with { X = Math.Min(target.Size.X, maxWidth) };
}
