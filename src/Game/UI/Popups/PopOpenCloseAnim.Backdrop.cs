namespace Brisketvale.Game.UI;

public partial class PopOpenCloseAnim
{
    /// <summary>The popup's own backdrops; without any it borrows one of the scene's.</summary>
    public Image[] BlackBG { get; set; } = [];

    /// <summary>The backdrop held for this showing.</summary>
    public Image? BlackBGUsed { get; set; }

    public float BGEndAplhaValuew { get; set; } = 0.75f;

    private void DimBehind()
    {
        BlackBGUsed = BlackBGUsed.OrNull() ?? FreeBackdrop();
        if (BlackBGUsed is null)
            return;
        BlackBGUsed.CatchesPresses = true;
        BlackBGUsed.FadeBackdrop(BGEndAplhaValuew, 0.5f);
        BlackBGUsed.Node.MoveToFront();
        MyPanel.MoveToFront();
    }

    private Image? FreeBackdrop()
    {
        var candidates = BlackBG.Concat(OpenPopupContainer.instance?.BlackBgList ?? []).Where(image => image.Exists());
        return candidates.FirstOrDefault(image => !image.CatchesPresses) ?? candidates.LastOrDefault();
    }

    /// <summary>Lets go at once, while the fade ends by itself: another popup may take the backdrop meanwhile.</summary>
    private void ReleaseBackdrop()
    {
        BlackBGUsed?.CatchesPresses = false;
        BlackBGUsed = null;
    }

    private void DropBackdrop()
    {
        BlackBGUsed.OrNull()?.ClearBackdrop();
        BlackBGUsed = null;
    }
}
