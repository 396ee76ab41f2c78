using Brisketvale.Game.Core;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Economy;

/// <summary>One booster in the backpack; a tap explains it.</summary>
public sealed class BoosterBackPackCell(RewardType boosterType) : Component
{
    public const float Height = 272;

    private Label QuanntityText = null!;

    public static BoosterBackPackCell Create(RewardType boosterType)
    {
        var cell = new BoosterBackPackCell(boosterType);
        var face = Well(280, Height)
            .With(
                cell,
                Text(
                        Style.Heading.OfSize(30).WrappingLast(),
                        RewardSpriteController.GetRewardName(boosterType),
                        256,
                        64
                    )
                    .At(0, 92),
                // Low enough to leave a name of two lines its room below the well's lip.
                Swaying(Icon(RewardSpriteController.GetRewardSprite(boosterType), 130)).At(0, -8),
                Readout(Style.Small, 250).At(0, -100).Into(out cell.QuanntityText)
            );
        Tappable(face, cell.OnClick).Named(boosterType.ToString());
        return cell;
    }

    /// <summary>Shows the stock as it is now, or hides a booster that is still locked.</summary>
    public void SetInfo()
    {
        Node.Active = RewardSpriteController.IsBoosterUnlocked(boosterType);
        QuanntityText.Text = Tr("You have {0}", MyDB.GetRewardData(boosterType));
    }

    private void OnClick() => BoosterInfoPopupController.instance?.OpenPopup(boosterType);
}
