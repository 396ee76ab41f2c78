/*
 * Holds what one level button shows and what a tap on it does. The layout sets the level and truck
 * numbers, then calls SetLevelButton, which derives stars, state and key from the player's
 * progress and redraws. OpenLevelPanel acts on the state from that last call, so progress made
 * since then needs another call before it counts. Buttons are reused for other trucks, which is
 * why each derived value is set anew.
 */
using Brisketvale.Game.Economy;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Startup;

/// <summary>One level on the map: its number, its stars and the key still to be won.</summary>
public sealed partial class MyLevelButtonNew : Component
{
    /// <summary>The key position of a level that shows no key.</summary>
    public const int NoKey = 3;

    public enum ButtonState
    {
        Locked,
        Unlocked,
        Hard,
        FullyCompleted,
        ExtraShift,
    }

    public ButtonState LevelButtonState { get; private set; }
    public int LevelID { get; set; }
    public int CurrentTruckID { get; set; }
    public int LatestTruckID { get; set; }

    /// <summary>The sub-levels won.</summary>
    public int LevelIndex { get; private set; }
    /// <summary>
    /// Values 0 to 2 pick one of the three pip places in KeyPlaces, and NoKey stands just past
    /// them.
    /// </summary>
    public int KeyHolderPosID { get; private set; } = NoKey;
    public bool ShowsKey => KeyHolderPosID < NoKey;

    /// <summary>The newest level reached, which the map draws apart from those played before it.</summary>
    public bool IsCurrent { get; private set; }

    public void SetLevelButton()
    {
        var isLocked = Journey.HighestLevel < LevelID;
        // Must come before the state and the key, since both are worked out from LevelIndex. A
        // negative star count is taken as 0.
        LevelIndex = isLocked ? 0 : Math.Max(0, Journey.Stars(CurrentTruckID, LevelID));
        LevelButtonState = isLocked ? ButtonState.Locked : DetectSetButtonState();
        KeyHolderPosID = isLocked ? NoKey : KeyStillToWin();
        IsCurrent = LevelID == Journey.HighestLevel;
        Redraw();
    }

    public void OpenLevelPanel()
    {
        if (LevelButtonState == ButtonState.FullyCompleted)
            FindLatestLevel.instance?.LevelButtonClick();
        else if (LevelButtonState != ButtonState.Locked)
        {
            // A locked button does nothing. Otherwise the panel gets the sub-level after those
            // won, so two wins open sub-level 3.
            LevelButtonGlowController.instance?.ChangeGlowPosToButton(LevelID);
            NewLevelPanel.instance?.InitAndOpenPanel(
                NewLevelPanel.PanelState.Default,
                LevelButtonState,
                LevelID,
                LevelIndex + 1,
                KeyHolderPosID
            );
        }
    }

    /// <summary>Celebrates a level that has just been unlocked.</summary>
    public IEnumerator<Wait> SetFirstTimeUnlocked(float wait)
    {
        yield return Wait.Seconds(wait);
        SoundManager.Play(AudioClipType.CommonTap);
        StarBurst(160).Node.Spawn(Node).Destroy(seconds: 2);
        Node.PunchScale(0.2f, 0.5f, vibrato: 5);
    }

    public Node GetButtonObject() => LevelButtonStateImage.Node;

    /// <summary>
    /// Two wins can make a level hard, and three can offer an extra shift, tested before the plain
    /// completed case. Without an ExtraShiftScript, three wins mean FullyCompleted and fewer mean
    /// Unlocked.
    /// </summary>
    private ButtonState DetectSetButtonState() =>
        (LevelIndex, ExtraShiftScript.instance.OrNull()) switch
        {
            (2, { } shifts) when shifts.CheckHardLevel(LevelID) => ButtonState.Hard,
            (3, { IsExtrashiftAllowOnLevelButton: true } shifts) when shifts.CheckForExtraShift_New(LevelID) =>
                ButtonState.ExtraShift,
            (3, _) => ButtonState.FullyCompleted,
            _ => ButtonState.Unlocked,
        };

    private int KeyStillToWin()
    {
        var key = GameKeys.KeyIndexOf(LevelID);
        // Keys show only on the truck of the highest level. A key at index 1 shows after 0 or 1
        // wins and is gone after 2.
        return CurrentTruckID == LatestTruckID && LevelIndex <= key && key < NoKey ? key : NoKey;
    }
}
