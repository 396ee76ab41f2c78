/*
 * Draws one numbered button of a level strip. Create gives it the orange picture and its number;
 * SetCounter then picks the colour by the play area's LevelIncCounter. Nothing here watches that
 * counter, so SetCounter has to be called again when it moves.
 */
using Brisketvale.Game.UI;

namespace Brisketvale.Game.SoloEvents;

/// <summary>One level of the Pick Plate strip: red for the level being played, blue for a safe one.</summary>
public sealed class LevelCounter : Component
{
    public static readonly Picture RedButtonSprite = Art.Get("ui/button-round-red");
    public static readonly Picture BlueButtonSprite = Art.Get("ui/button-round");
    public static readonly Picture NormalButtonSprite = Art.Get("ui/button-round-orange");

    public const float Size = 96;

    public Label LevelCountText { get; private set; } = null!;
    public Image BackImg { get; private set; } = null!;

    public static Node Create(int levelNo, out LevelCounter counter)
    {
        counter = new LevelCounter();
        counter.BackImg = Icon(NormalButtonSprite, Size);
        counter.LevelCountText = Readout(Style.Count.OfSize(38), 76, text: Numbers.Count(levelNo)).At(0, 3);
        return new Node($"Level{levelNo}", counter, counter.BackImg.With(counter.LevelCountText)).Sized(Size);
    }

    public void SetCounter(int levelNo)
    {
        var current = PickPlateEvent_PlayAreaController.instance?.LevelIncCounter;
        // The current level wins over the multiple of five: at level 5, button 5 is red, 10 blue
        // and 7 orange. With no play area, current is null and no button is red.
        BackImg.Picture =
            levelNo == current ? RedButtonSprite
            : levelNo % 5 == 0 ? BlueButtonSprite
            : NormalButtonSprite;
        LevelCountText.Text = Numbers.Count(levelNo);
    }
}
