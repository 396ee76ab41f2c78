namespace Brisketvale.Tests;

public class LevelGeneratorTests
{
    private static readonly Dictionary<RecommandedBooster, int> NoBoosters = [];

    [Fact]
    public void Dishes_come_in_with_their_last_item_and_every_draw_comes_out_the_same() =>
        InGame(
            Saves.Bare,
            _ =>
            {
                Assert.Equal(
                    [(1, 11), (2, 12), (6, 13), (4, 15), (3, 17), (5, 20)],
                    Menu.Of(2).Dishes.Select(dish => (dish.Code, dish.From))
                );
                var menu = Menu.Of(1);
                var plan = Planner.Plan(menu, NoBoosters);
                Assert.Equal(Draft.Table(plan), Draft.Table(Planner.Plan(menu, NoBoosters)));
                // The first level's lesson walks through exactly these orders.
                Assert.Equal("1 2 2 2", plan[0].Row().Split(',')[^1]);
                Assert.All(
                    plan,
                    draft =>
                        Assert.All(
                            draft.Orders.SelectMany(order => order),
                            code => Assert.True(menu.Dishes.Single(dish => dish.Code == code).From <= draft.Level)
                        )
                );
                Assert.All(plan.GroupBy(draft => draft.Level), level => Assert.Single(level, draft => draft.Key));
                // Level 5 brings a dish, so the level before it is the crest of its wave.
                Assert.Equal([4, 10], plan.Where(draft => draft.Gems > 1).Select(draft => draft.Level).Distinct());
            }
        );

    [Theory]
    [InlineData(1, new[] { 2, 3, 5, 7 }, new[] { 4, 10 })]
    // Level 20 brings a dish too; as the truck's last it has no next, but it is no crest.
    [InlineData(2, new[] { 12, 13, 15, 17 }, new[] { 14, 19, 25, 30 })]
    // Fitted to the solver: crests at the waves' ends, whatever a level brings.
    [InlineData(3, new int[0], new[] { 35, 40, 45, 50 })]
    public void On_the_first_trucks_a_level_that_brings_something_new_is_gentler_than_the_next(
        int truck,
        int[] news,
        int[] hard
    ) =>
        InGame(
            Saves.Bare,
            _ =>
            {
                var plan = Planner.Plan(Menu.Of(truck), NoBoosters);
                Assert.Equal(hard, plan.Where(draft => draft.Gems > 1).Select(draft => draft.Level).Distinct());
                Assert.All(
                    news,
                    level =>
                        Assert.All(
                            plan.Where(draft => draft.Level == level),
                            draft =>
                            {
                                var next = plan.Single(later => (later.Level, later.Sub) == (level + 1, draft.Sub));
                                Assert.True(draft.Pressure < next.Pressure, $"{level}-{draft.Sub}");
                                Assert.True(draft.Patience >= next.Patience, $"{level}-{draft.Sub}");
                                Assert.Equal(SpecialConstraint.NO_CONSTRAINT, draft.Rule);
                            }
                        )
                );
            }
        );

    [Fact]
    public void Targets_follow_the_solver_into_their_bands()
    {
        // An open customer level takes its target from the whole score.
        var coins = Customers(LevelTarget.COINS);
        Assert.False(Fitting.Fit(coins, Won(80, 200)));
        Assert.InRange(coins.TargetValue, 130, 180);
        Assert.False(coins.IsOpen);
        Assert.True(Fitting.Fit(coins, Won(80, 200)));

        // A target too close to the score comes down; too few likes to take a share of turn the level to dishes.
        coins.TargetValue = 195;
        Assert.False(Fitting.Fit(coins, Won(80, 200)));
        Assert.InRange(coins.TargetValue, 130, 180);
        var likes = Customers(LevelTarget.LIKES);
        Fitting.Fit(likes, Won(80, 2));
        Assert.Equal((LevelTarget.DISHES, true), (likes.Target, likes.IsOpen));

        // A timed level's clock is set so that the solver wins with a share of it left.
        var timed = new Draft
        {
            Limit = MainConstraint.TIME,
            Seconds = 90,
            IsOpen = false,
            LimitValue = 200,
        };
        Assert.False(Fitting.Fit(timed, Won(100, 12) with { SecondsLeft = 100 }));
        Assert.InRange(100 * (timed.LimitValue - 100) / timed.LimitValue, Fitting.LeastTimeLeft, Fitting.MostTimeLeft);

        // A broken rule makes the level gentler, and in the end drops the rule.
        var noBurn = Customers(LevelTarget.DISHES);
        noBurn.Rule = SpecialConstraint.NO_BURN;
        var broken = new Run(false, "", IsRuleBroken: true, [], 0);
        Fitting.Fit(noBurn, broken);
        Assert.Equal((34, 12), (noBurn.Patience, noBurn.BurnTime));
        for (var i = 0; i < 3; i++)
            Fitting.Fit(noBurn, broken);
        Assert.Equal(SpecialConstraint.NO_CONSTRAINT, noBurn.Rule);
        Assert.False(noBurn.IsStuck);

        // Nothing earned with no rule to blame: the kitchen, not the level, is at fault.
        Fitting.Fit(noBurn, new(false, "", IsRuleBroken: false, [], 0));
        Assert.True(noBurn.IsStuck);
    }

    private static Draft Customers(LevelTarget target) =>
        new()
        {
            Target = target,
            Limit = MainConstraint.CUSTOMERS,
            LimitValue = 10,
            Patience = 30,
            NextCustomer = 8,
        };

    private static Run Won(float seconds, int score) => new(true, "", false, [(1, 1), (seconds, score)], 0);
}
