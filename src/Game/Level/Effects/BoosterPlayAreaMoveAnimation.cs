using Brisketvale.Game.UI;

namespace Brisketvale.Game.Level;

/// <summary>One bought thing to fly, and how its target answers.</summary>
public sealed record MoveItemDataFormat(
    Node targetPosition,
    Picture moveItemImage,
    string text = "",
    NewButtonClickEffectScript? clickEffect = null,
    Particles? psEffect = null
);

/// <summary>Flies boosters or an extra chance, bought during the level, from the middle of the screen to their places.</summary>
public sealed class BoosterPlayAreaMoveAnimation : Component
{
    private const float delayBetweenTwoBoosters = 1;

    public static BoosterPlayAreaMoveAnimation? instance
    {
        get => field.OrNull();
        private set;
    }

    public static Node Create() => new("Bought items", new BoosterPlayAreaMoveAnimation());

    /// <param name="onAnimationEnd">Runs once for every item.</param>
    public void GoToPosition(Action? onAnimationEnd, params IReadOnlyList<MoveItemDataFormat> datas)
    {
        foreach (var (i, item) in datas.Index())
            CallAfter(i * delayBetweenTwoBoosters, () => Fly(item, onAnimationEnd));
    }

    protected override void OnCreated() => instance = this;

    private void Fly(MoveItemDataFormat item, Action? onAnimationEnd)
    {
        var icon = PlayArea
            .Spawn(
                Node.Position,
                Icon(item.moveItemImage, 240),
                Readout(Style.BigNumber, 260, text: item.text).At(0, -140)
            )
            .Scaled(0);
        icon.SwellAndDip((0.9f, 0.4f), item.targetPosition.Position, depth: 3, (0.5f, 0.5f))
            .Unscaled()
            .OnComplete(() =>
            {
                icon.Destroy();
                PlayArea.Burst(item.targetPosition.Position);
                item.psEffect?.Play();
                item.clickEffect?.DirectPlayClickEffect();
                onAnimationEnd?.Invoke();
            });
    }
}

/// <summary>The same flight for one icon with a fixed target.</summary>
public sealed class ExtraChanceMoveAnimation(Node targetPosition, NewButtonClickEffectScript? targetClickEffect = null)
    : Component
{
    public void GoToPosition(Action? onAnimationEnd, Picture moveItemSprite) =>
        BoosterPlayAreaMoveAnimation.instance?.GoToPosition(
            onAnimationEnd,
            new MoveItemDataFormat(targetPosition, moveItemSprite, clickEffect: targetClickEffect)
        );
}
