using Brisketvale.Game.Rewards;

namespace Brisketvale.Game.Shop;

/// <summary>The look of a pass: its colours, its token and the background of its reward box.</summary>
public sealed class SeasonPassSpriteDataSO
{
    /// <summary>The Vodu Dedi: mango panels, a warm glow, the star token and a leaderboard.</summary>
    public static readonly SeasonPassSpriteDataSO VoduDedi = new()
    {
        passName = "Vodu Dedi",
        infoPopPassTargetName = "star",
        passRewardType = RewardType.CookPassStar,
        passBGColor = Color.Hex("#FFD24D"),
        passGlowColor = Color.Hex("#FFA51F"),
        passTokanSprite = "rewards/cook-pass-star",
        passRewardBG = "ui/panel-inset",
        isLeaderBoardAvalible = true,
    };

    public int id;
    public string passName = "";
    public string infoPopPassTargetName = "";
    public RewardType passRewardType;
    public Color passBGColor = Color.White;
    public Color passGlowColor = Color.White;
    public string passTokan = "";
    public string passTokanSprite = "";
    public string passRewardBG = "";
    public bool isLeaderBoardAvalible;
}
