/*
 * Plays the delivery of one grocery order on the market's screen. Create builds the trolley with
 * its load hidden, plus one hidden flying picture per food; StartAnimation then runs as a timed
 * routine that calls DoJumpAnimation for each ordered food and ResetFoodItems at the end. Stock,
 * counters and score belong to GrossaryEventPlayScript, whose instance must exist while the
 * routine runs.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>The market's trolley: it rolls in, takes one of each food of an order, and carries them off to the order.</summary>
public sealed class GrossaryTrollyScript : Component
{
    public const string Picture = "grocery/trolley";
    private const float ParkedX = -32;

    public Node trollyTransform = null!;

    /// <summary>The foods shown in the trolley, by food.</summary>
    public Node[] foodItems { get; } = new Node[Enums.Values<FoodType>().Length];

    /// <summary>One flying picture per food.</summary>
    public Node[] objsForAnimate { get; } = new Node[Enums.Values<FoodType>().Length];

    private static GrossaryEventPlayScript Market => GrossaryEventPlayScript.instance!;

    public static Node Create(Node flights, out GrossaryTrollyScript trolley)
    {
        var script = trolley = new GrossaryTrollyScript();
        var load = new Node("Load").At(0, 40);
        foreach (var food in Enums.Values<FoodType>())
        {
            var i = (int)food;
            // Spaces the load 30 apart with odd foods raised by 16: food 0 sits at (-60, 0), food
            // 1 at (-30, 16).
            script.foodItems[i] = Icon(GroceryFoodPicture(food), 64).At(-60 + i * 30, (i % 2) * 16).Node.Hidden();
            load.Add(script.foodItems[i]);
            script.objsForAnimate[i] = Icon(GroceryFoodPicture(food), 96)
                .Named($"Flying{food.ToString()}")
                .Node.Hidden();
            // Flying pictures hang under the caller's node rather than the trolley's load, so they
            // can start from the market's places.
            flights.Add(script.objsForAnimate[i]);
        }
        script.trollyTransform = new Node("Trolley", load, Icon(Picture, 220)).Sized(220);
        return script.trollyTransform.With(script);
    }

    public static string GroceryFoodPicture(FoodType food) => $"rewards/grossary-food-{(int)food + 1}";

    /// <summary>
    /// Must run to its end once started: the last steps put back the trolley's pose, hide its load
    /// and enable input again.
    /// </summary>
    public IEnumerator<Wait> StartAnimation(IReadOnlyList<FoodType> foods, Vector2 orderPosition, Action endAction)
    {
        MyInputController.DisableInputs();
        var (parked, scale) = (trollyTransform.AnchoredPosition, trollyTransform.Scale);
        trollyTransform.MoveAnchoredXTo(ParkedX, 0.3f).Eased(Ease.InQuart);
        SoundManager.Play(AudioClipType.PanelsOpenClose);
        yield return Wait.Seconds(0.32f);
        foreach (var food in foods)
        {
            DoJumpAnimation(food);
            Market.DecreaseFoodValue(food);
            Market.UpdateFoodCounter(food);
            yield return Wait.Seconds(0.1f);
        }
        // With the 0.1 s after the last food this makes 0.6 s, longer than the 0.5 s flight, so
        // that food has landed before the trolley leaves.
        yield return Wait.Seconds(0.5f);
        trollyTransform.JumpTo(orderPosition, 1, 1, 1).Eased(Ease.InOutSine);
        trollyTransform.ScaleTo(0.5f, 1).Eased(Ease.InOutSine);
        // Half of the 1 s jump is shown; the order is then completed through endAction.
        yield return Wait.Seconds(0.5f);
        endAction();
        // The unfinished tweens must stop before the pose is restored, or they would go on moving
        // and shrinking the trolley.
        trollyTransform.KillTweens();
        (trollyTransform.AnchoredPosition, trollyTransform.Scale) = (parked, scale);
        ResetFoodItems();
        MyInputController.EnableInputs();
        Market.IncreaseScore();
    }

    public void DoJumpAnimation(FoodType food)
    {
        var flying = objsForAnimate[(int)food];
        flying.Position = Market.GetFoodPosition(food).Position;
        flying.Show();
        flying.PunchScale(1, 1, vibrato: 0, elasticity: 0.5f).Eased(Ease.InOutSine);
        SoundManager.Play(AudioClipType.ExtraItemAdd);
        flying
            .JumpTo(foodItems[(int)food].Position, 3, 1, 0.5f)
            .Eased(Ease.InOutQuad)
            .OnComplete(() =>
            {
                flying.Hide();
                var landed = foodItems[(int)food];
                landed.Show();
                // The target is its own position, so the landed food hops on the spot.
                landed.JumpTo(landed.Position, 1, 1, 0.15f);
            });
    }

    public void ResetFoodItems()
    {
        foreach (var item in foodItems)
            item.Hide();
    }
}
