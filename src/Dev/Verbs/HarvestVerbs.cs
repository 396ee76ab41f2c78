namespace Brisketvale.Dev;

/// <summary>What a player does with the two harvests.</summary>
public static class HarvestVerbs
{
    /// <summary>A player on the map who has both harvests open.</summary>
    public static Save OnMap => Saves.OnMap(40);

    extension(HeadlessGame game)
    {
        /// <summary>The Dish Harvest at a cell with some dishes, its first-time hint already seen.</summary>
        public HeadlessGame SetUpDishHarvest(int progress, int cell = 1) =>
            game.Run(() =>
                {
                    MyDB.SETDATA(DBKeys.HarvestCurrentProgress, progress);
                    MyDB.SETDATA(DBKeys.HarvestActiveCellID, cell);
                    MyDB.SETDATA(DBKeys.DishHarvestFirstTimePlay, 1);
                    HarvestController.Instance!.StartPanel();
                })
                .Frames(2);

        /// <summary>The Cooking Harvest at a step with some progress.</summary>
        public HeadlessGame SetUpCookingHarvest(int progress, int step = 1) =>
            game.Run(() =>
                {
                    var record = CookingHarvestEvent.instance!.cookingHarvestData;
                    (record.HarvestCurrentProgress, record.HarvestActiveCellID) = (progress, step);
                    CookingHarvestEvent.instance.SaveCookingHarvestKey();
                    CookingHarvestEvent.RaiseStepUpdate();
                })
                .Frames(2);

        /// <summary>Taps a harvest's button in the map's event column.</summary>
        public HeadlessGame TapHarvest(string key) =>
            game.BringIntoView($"{key}/Unlocked").Tap($"{key}/Unlocked").Wait(1);
    }
}
