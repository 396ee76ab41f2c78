using Brisketvale.Game.Content;
using Brisketvale.Game.Core;
using Brisketvale.Game.Level;
using Brisketvale.Game.Startup;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Guidance;

/// <summary>
/// The hidden tester panel. On a tester's device the corners, tapped in the secret order, reveal its switch, and a
/// passcode unlocks it for the rest of the run: it then sets coins, diamonds, country and progress, and starts the bot.
/// </summary>
public sealed partial class TestModule : Component
{
    /// <summary>More codes than this, and further taps are ignored.</summary>
    private const int MostTapCodes = 5;

    public static TestModule? instance
    {
        get => field.OrNull();
        private set;
    }

    public static bool IsPassCodeVerified { get; private set; }

    /// <summary>The level panel's play button completes the chosen level at once.</summary>
    public bool IsCompleteThisLevel { get; private set; }

    public bool IsTapCheckingAllowed { get; private set; }
    public List<int> TapCodes { get; } = [];
    public int ToLevel { get; private set; }

    private static TesterSettings Settings => Services.Settings.Tester;

    public static bool IsTestModuleOn() => IsPassCodeVerified;

    /// <summary>One of the hidden corners was tapped. A wrong tap keeps the switch hidden for the rest of the run.</summary>
    public void CheckTapCode(int code)
    {
        if (TapCodes.Count > MostTapCodes || !Node.IsShown)
            return;
        TapCodes.Add(code);
        if (!IsTapCheckingAllowed || !TapCodes.SequenceEqual(Settings.TapCode))
            return;
        DebugClass.DebugNormalMessage("MatchFound");
        MyToggle.Show();
    }

    /// <summary>The switch was pressed.</summary>
    public void TurnOnOffTestModule()
    {
        if (TestModuleObject.IsShown)
        {
            TestModuleObject.Hide();
            return;
        }
        passcodeRow.Active = !IsPassCodeVerified;
        TestModuleObject.Show();
        LevelCompleteScript.PopIn(TestModuleObject, peak: 1.05f);
        SoundManager.Play(AudioClipType.POPUP_IN_OUT_COMMON_2);
    }

    /// <summary>Checks the passcode until it has been given, and from then on applies the panel's values.</summary>
    public void OnApplyButtonClick()
    {
        if (IsPassCodeVerified)
        {
            StartRoutine(ApplySettings());
            return;
        }
        if (!int.TryParse(InputFieldEnterPasscode.Text, out var passcode))
            Node.Hide();
        else if (passcode == Settings.Passcode)
        {
            IsPassCodeVerified = true;
            passcodeRow.Hide();
            Reveal();
        }
        else
        {
            TestModuleObject.Hide();
            MyToggle.Hide();
        }
    }

    public void LoadFirstScene() => Sceneloader.instance.LoadFirstScene();

    public void StartAutoPlay() => AutoPlayModule.instance?.StartAutoPlay();

    public void StopAutoPlay() => AutoPlayModule.instance?.StopAutoPlay();

    protected override void OnCreated()
    {
        instance ??= this;
        MyToggle.Hide();
        IsTapCheckingAllowed = CheckZQV_STORE.Check_ZQV_Store_Android();
        if (!IsTapCheckingAllowed)
            Node.Hide();
        if (IsPassCodeVerified)
        {
            IsTapCheckingAllowed = false;
            MyToggle.Show();
        }
        Reveal();
    }

    /// <summary>Shows the unlocked panel's tools, and the passcode field alone before.</summary>
    private void Reveal()
    {
        foreach (var tool in TestButtons)
            tool.Active = IsPassCodeVerified && CheckZQV_STORE.IsTester();
    }

    private IEnumerator<Wait> ApplySettings()
    {
        MyInputController.DisableInputs();
        if (InputFieldDiamonds.Count(least: 0) is { } diamonds)
            MyDB.SETDATA(DBKeys.GameTotalDiamonds, diamonds);
        if (InputFieldCoins.Count(least: 0) is { } coins)
            MyDB.SETDATA(DBKeys.GameTotalCoins, coins);
        if (InputFieldCountry.Text.Trim('\n', ' ') is [_, ..] country)
            SPrefs.SetString("Country", country);
        if (InputFieldSaveLevels.Count(least: 1) is { } level)
            yield return Wait.For(SaveLevels(level));
        LoadFirstScene();
    }

    /// <summary>Wins every level up to the one before the target, or moves progress back to it.</summary>
    private IEnumerator<Wait> SaveLevels(int level)
    {
        TestModuleObject.Hide();
        var trucks = TrucksLevelMaintain.instance;
        ToLevel = Math.Min(level, trucks.TruckLevelLimit[^1]);
        SetupOldUserProgress.SaveToLevels(MyDB.GetIntData(DBKeys.LastHighestLevelUnlocked), ToLevel);
        LevelsInitializer.instance?.InitializeLevels(trucks.GetCurrentTruckByTruckLevel(ToLevel), doNotJump: false);
        DebugClass.DebugNormalMessage("savetoLevelComplete");
        yield return Wait.NextFrame;
    }
}
