namespace Brisketvale.Game.Outreach;

/// <summary>The reminders, by the day they come. The names travel as the notices' intent data.</summary>
public enum LocalNotificationID
{
    After_Day1_Life_Restore = 0,
    After_Day1_Free_Reward_Available = 1,
    After_Day2_Free_Spin = 2,
    After_Day2_New_Event = 3,
    After_Day7_Special_Offer = 4,
    After_Day14_New_Truck = 5,
    After_Day32_Daily_rewards = 6,
    After_Day30_Life_Request = 7,
    After_Day15_Life_Restore_Repet = 8,
    After_Day1_WelcomeBack = 9,
    None = 10,
}

/// <summary>The notices' pictures, by the names of their art.</summary>
public enum IconID
{
    icon_main = 0,
    icon_liferestore = 1,
    icon_reward = 2,
    icon_spin = 3,
    icon_event = 4,
    icon_offer = 5,
    icon_newtruck = 6,
    icon_liferequest = 7,
}

public enum NotificationChannelId
{
    Default = 0,
}
