/*
 * Turns quick successive serves into a combo chain and pays coins for its later steps. The serving
 * desk calls StartBooster once per dish, both when a plate claims a slot and when a booster serves
 * an order. That call advances the step, refills the timer and hands steps with a prize to
 * GiveComboPrize, while OnUpdate drains the timer and ends the chain when it runs out. Create must
 * build the component, because it also fills the private view fields that StartBooster draws on.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Core;
using Brisketvale.Game.Daily;
using Brisketvale.Game.SoloEvents;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Level;

/// <summary>The combo meter: serves that follow each other quickly form a chain, whose third to fifth steps pay prizes.</summary>
public sealed class ComboHandler : Component
{
    private const float ComboSpeed = 3;
    private const int LongestChain = 5;

    /// <summary>
    /// Keyed by chain step. Steps 1 and 2 have no entry and so pay nothing; step 5 has no
    /// achievement, which GiveComboPrize skips.
    /// </summary>
    private static readonly Dictionary<int, Prize> Prizes = new()
    {
        [3] = new(
            10,
            AudioClipType.Combo1,
            MyHarvestType.CookingHarvest3XCombo,
            Achievements.Make3Combos,
            record => record.Combo3++
        ),
        [4] = new(
            15,
            AudioClipType.Combo2,
            MyHarvestType.CookingHarvest4XCombo,
            Achievements.Make4Combos,
            record => record.Combo4++
        ),
        [5] = new(15, AudioClipType.Combo3, MyHarvestType.CookingHarvest5XCombo, null, record => record.Combo5++),
    };
    /// <summary>
    /// One picture per step, read at boostCount - 1, so it needs at least LongestChain entries.
    /// </summary>
    private static readonly string[] comboSprites =
    [
        "ui/button-round",
        "ui/button-round",
        "ui/button-round-green",
        "ui/button-round-orange",
        "ui/button-round-purple",
    ];

    /// <summary>
    /// Indexed by the step itself, hence the extra place: index 5 must exist. Places 0 to 2 stay
    /// zero because those steps have no prize.
    /// </summary>
    private readonly int[] timesPaid = new int[LongestChain + 1];
    private Node comboParent = null!;
    private Image ProgressFiller = null!;
    private Image comboImage = null!;
    private Label ComboCountText = null!;
    private float progressValue;

    public static ComboHandler? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The chain's step; 0 without one.</summary>
    public int boostCount { get; private set; }

    /// <summary>The chain never runs out.</summary>
    public bool isForTutorial { get; set; }
    public int TotalComboCoins { get; private set; }
    public int total3XComboCreated => timesPaid[3];
    public int total4XComboCreated => timesPaid[4];
    public int total5XComboCreated => timesPaid[5];

    public static Node Create()
    {
        // Made before the tree, so that the out arguments below can write straight into its
        // fields.
        var combo = new ComboHandler();
        var meter = Bar(210, out combo.ProgressFiller)
            .With(
                Text(Style.Caption, "Combo", 140).At(14, 1),
                Icon(comboSprites[0], 88)
                    .Anchored(Anchor.Left, -10)
                    .Into(out combo.comboImage)
                    .With(Readout(Style.Count, 56).At(0, 3).Into(out combo.ComboCountText))
            );
        return new(
            "Combo",
            new Canvas(),
            combo,
            // Under the goal bar's end, clear of the boosters' badges beside the bar and of the customers' orders.
            meter.Anchored(Anchor.Top, 364, -150).Hidden().Node.Into(out combo.comboParent)
        );
    }

    /// <summary>Counts one serve, to the order slot <paramref name="comboCustomer"/>.</summary>
    public void StartBooster(Node comboCustomer)
    {
        // Steps run from 1 to 5 and then wrap: 0 becomes 1, 4 becomes 5, and 5 % 5 + 1 gives 1. A
        // sixth quick serve therefore starts a new chain without passing through 0.
        boostCount = boostCount % LongestChain + 1;
        // Each serve restores the full three seconds; time left from the previous step is not
        // added.
        progressValue = ComboSpeed;
        ProgressFiller.FillAmount = 1;
        ComboCountText.Text = Numbers.Count(boostCount);
        comboParent.Show();
        comboImage.Picture = Art.Get(comboSprites[boostCount - 1]);
        // Ends the shrink left from the previous serve, which would otherwise compete with the new
        // one for the scale.
        comboImage.Node.KillTweens();
        comboImage.Scaled(1.4f).Node.ScaleTo(1, 0.25f);
        if (Prizes.TryGetValue(boostCount, out var prize))
            GiveComboPrize(prize, comboCustomer.Position);
    }

    /// <summary>
    /// The first handler keeps the role; a later one takes it only if the getter yields null by
    /// then.
    /// </summary>
    protected override void OnCreated() => instance ??= this;

    protected override void OnUpdate()
    {
        // In the tutorial the timer stands still, so the step and the meter stay until a serve
        // changes them.
        if (boostCount == 0 || isForTutorial)
            return;
        progressValue -= Time.Delta;
        ProgressFiller.FillAmount = progressValue / ComboSpeed;
        if (progressValue > 0)
            return;
        // Back to 0, so the next serve counts as step 1 and the early return above skips idle
        // frames.
        boostCount = 0;
        comboParent.Hide();
    }

    /// <summary>
    /// Relies on boostCount still being the step that earned the prize: it picks the badge picture
    /// and the counter to raise.
    /// </summary>
    private void GiveComboPrize(Prize prize, Vector2 at)
    {
        var badge = Icon($"rewards/{boostCount}x-combo-target", 130)
            .With(Readout(Style.Count.Coloured(Palette.Gold), 140, text: $"+{Numbers.Count(prize.Coins)}").At(0, -78));
        PlayArea.PopUp(at + new Vector2(0.75f, 0.45f), badge, seconds: 1.1f);
        SoundManager.Play(prize.Sound);
        // Paid to the pocket at once. Boosters therefore leave combo coins out of the total they
        // add for the dishes.
        GameController.instance.AddCoinsToPocket(prize.Coins);
        TotalComboCoins += prize.Coins;
        timesPaid[boostCount]++;

        LevelTally.Raise(DBKeys.DailyTaskKeyComboCoins, prize.Coins);
        LevelTally.Harvest(prize.Harvest);
        // Null for step 5, which then raises no achievement.
        if (prize.Achievement is { } achievement)
            AchievementStaticClass.AddAmount(achievement, 1, true);
        // Every running record gets the same coins, and the prize's own delegate raises the
        // counter that matches its step.
        foreach (var record in LevelTally.Records)
        {
            record.ComboCoins += prize.Coins;
            prize.Count(record);
        }
    }

    /// <summary>
    /// What one step pays and reports. Count is a delegate because each step raises a different
    /// field of the record.
    /// </summary>
    private sealed record Prize(
        int Coins,
        AudioClipType Sound,
        MyHarvestType Harvest,
        Achievements? Achievement,
        Action<LevelFigures> Count
    );
}
