/*
 * Keeps the current page in the centre, the earlier ones waiting on the left and the later ones on
 * the right. A click goes through Turn, which slides two pages at once and updates currentIndex
 * and the buttons when the slide completes. JumpToLevel works out a level's page and places all
 * pages at once through ResetContainerPosition.
 */
using Brisketvale.Game.Content;

namespace Brisketvale.Game.Startup;

/// <summary>Turns the pages of levels, and leads on to the neighbouring trucks at either end.</summary>
public sealed partial class LevelNextPreviousController : Component
{
    private const float TurnSeconds = 0.5f;
    private static readonly Vector2 leftPos = new(-1500, 0);
    private static readonly Vector2 centerPos = Vector2.Zero;
    private static readonly Vector2 rightPos = new(1500, 0);

    private Node[] containers = [];
    private Tween? turn;

    public static LevelNextPreviousController? instance
    {
        get => field.OrNull();
        private set;
    }

    public int currentIndex { get; private set; }
    public bool isMoving => turn is { IsActive: true };

    public void InitializeContainers(Node[] pages) => containers = pages;

    /// <summary>
    /// Going back sends the current page to the right, where the pages after the centre one wait.
    /// </summary>
    public void LeftClick() => Turn(-1, rightPos);

    public void RightClick() => Turn(1, leftPos);

    public void JumpToLevel(int truckID, int levelID)
    {
        var place = Math.Abs(levelID - Journey.Trucks.CurrentTruckStart(truckID));
        // With a truck start of 20, level 30 has place 10 and falls on page 0, while level 31 has
        // place 11 and falls on page 1. Max keeps a place of 0 on the first page.
        ResetContainerPosition(Math.Max(0, place - 1) / LevelsInitializer.LevelsPerPage);
        AutoOpenLevelPanel.instance?.SetCurrentLevelText(levelID);
    }

    public void ResetContainerPosition(int index)
    {
        // A turn still running would go on moving pages after they have been placed.
        turn?.Kill();
        // An index outside the pages falls back to the first page.
        currentIndex = index >= 0 && index < containers.Length ? index : 0;
        foreach (var (i, page) in containers.Index())
            page.At(
                i == currentIndex ? centerPos
                : i < currentIndex ? leftPos
                : rightPos
            );
        CheckButtonsCondition();
    }

    /// <summary>
    /// Reads currentTruck and the number of children on the pages, so the truck must be set and its
    /// levels laid out before this runs.
    /// </summary>
    public void CheckButtonsCondition()
    {
        var hasNextPage = HasPage(currentIndex + 1);
        leftButton.Active = currentIndex > 0;
        previousTruckBtn.Active = currentIndex == 0 && currentTruck != 1;
        rightButton.Active = hasNextPage;
        nextTruckBtn.Active = !hasNextPage && (!IsLastTruck() || TruckLevelConfigs.instance.IsAllLevelCompleted);
    }

    protected override void OnCreated() => instance ??= this;

    /// <summary>
    /// The number of pages is fixed, so a page without buttons counts as missing, as does an index
    /// out of range.
    /// </summary>
    private bool HasPage(int index) => containers.ElementAtOrDefault(index) is { Children.Count: > 0 };

    private void Turn(int step, Vector2 away)
    {
        if (isMoving || !HasPage(currentIndex + step))
            return;
        turn = Tween
            .Sequence(this)
            .Append(containers[currentIndex].MoveLocalTo(away, TurnSeconds))
            .Join(containers[currentIndex + step].MoveLocalTo(centerPos, TurnSeconds))
            .OnComplete(() =>
            {
                // Until the slide ends, currentIndex still names the page that is leaving.
                currentIndex += step;
                CheckButtonsCondition();
            });
    }
}
