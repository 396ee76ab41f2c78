/*
 * Stops a running level, deals a card for each booster just switched on, and flies the cards to
 * positions that BoosterHandler gives before the level runs again. SetObjects is the way in: it
 * lays out the cards, calls Freeze(true) and starts Appear, whose sequence calls MoveObjs, whose
 * last flight ends in EndCall, where the freeze is undone. The sequences are unscaled, because the
 * show itself sets Time.Scale to 0. The cards are built once and used again by later shows, and
 * count says how many the current one uses.
 */
using Brisketvale.Game.Core;
using Brisketvale.Game.Guidance;
using Brisketvale.Game.Level;
using Brisketvale.Game.Rewards;
using Brisketvale.Game.UI;
using static Brisketvale.Game.Core.SelectBoosterKey;

namespace Brisketvale.Game.Economy;

/// <summary>Freezes the level to show the boosters just switched on, and flies each to its badge.</summary>
public sealed class GameplayBoosterActivation : Component
{
    /// <summary>The show's unit of time, in seconds.</summary>
    private const float offset = 0.8f;
    /// <summary>
    /// The alpha the panel fades in to; MoveObjs later takes it down to 0.1 before the panel is
    /// hidden.
    /// </summary>
    private const float Dimming = 0.75f;

    /// <summary>
    /// Row n - 1 holds the places for n cards, so three pictures use Layouts[2]. The number of rows
    /// also sets how many cards are built, so a show has room for four pictures at most.
    /// </summary>
    private static readonly Vector2[][] Layouts =
    [
        [new(0, -155)],
        [new(-200, -155), new(200, -155)],
        [new(-370, -155), new(0, -155), new(370, -155)],
        [new(-550, -123), new(-200, -123), new(200, -123), new(550, -123)],
    ];

    private readonly Card[] objs = [.. Layouts.Select(_ => Card.Create())];
    private Image panel = null!;
    private Node banner = null!;
    private int count;

    public static GameplayBoosterActivation? instance
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>
    /// Freeze switches the panel, so this is true from the dealing of the cards until EndCall.
    /// Without an instance the pattern fails and gives false.
    /// </summary>
    public static bool IsShowPlaying => instance is { panel.Node.Active: true };

    public static Node Create()
    {
        var show = new GameplayBoosterActivation();
        show.panel = new Image(null) { Color = Palette.Dimmer, CatchesPresses = true }
            .Named("Panel")
            .Stretched()
            .With(
                Panel("ui/ribbon-title", 1000, 190)
                    .At(0, 200)
                    .With(Text(Style.Title, "Boosters on!", 740).At(0, 26))
                    .Node.Into(out show.banner)
            )
            .With(show.objs.Select(card => card.Frame))
            .Hidden();
        return new("BoosterShow", new Canvas(Layers.Popups, order: 100), show, show.panel);
    }

    /// <summary>
    /// Pictures keep the order of the table. With only isInstaCook and autoServeBooster true, two
    /// pictures go on, insta cook at x -200 and auto serve at x 200.
    /// </summary>
    public void SetObjects(bool isInstaCook, bool noBurn, bool doubleCoins, bool autoServeBooster)
    {
        (bool IsOn, SelectBoosterKey Key)[] boosters =
        [
            (isInstaCook, InstaCookBoosterStorage),
            (noBurn, NoBurnBoosterStorage),
            (doubleCoins, TwoXBoosterStorage),
            (autoServeBooster, AutoServeBoosterStorage),
        ];
        SetObjects([.. boosters.Where(booster => booster.IsOn).Select(booster => booster.Key.Picture)]);
    }

    public void SetObjects(IReadOnlyList<Picture> pictures)
    {
        // With no pictures the level must not freeze, and count - 1 would point before the first
        // layout.
        if (pictures.Count == 0)
            return;
        count = pictures.Count;
        // An earlier show may have used more cards than this one, and they would come back with
        // the panel.
        Array.ForEach(objs, card => card.Frame.Hide());
        foreach (var (i, picture) in pictures.Index())
            objs[i].Deal(picture, Layouts[count - 1][i]);
        Freeze(true);
        Appear();
    }

    protected override void OnCreated() => instance = this;

    /// <summary>
    /// A card keeps only its picture, so the key is found again by comparing pictures. First throws
    /// when no key has this one, so SetObjects must be given booster pictures.
    /// </summary>
    private static Vector2 GetPos(Picture? sprite) =>
        BoosterHandler
            .instance!.GetPosition(Enums.Values<SelectBoosterKey>().First(key => key.Picture == sprite))
            .Node.Position;

    /// <summary>
    /// With offset at 0.8 this takes 1.4 seconds: 0.28 and 0.12 for the two scalings, 0.2 of rest
    /// and 0.8 of flight. The joined tweens shrink the card and fade its background during the
    /// jump, and the sparkles play on landing.
    /// </summary>
    private static Sequence Fly(Card card) =>
        Tween
            .Sequence(card.Frame)
            .Append(card.Frame.ScaleTo(0.6f, offset * 0.35f))
            .Append(card.Frame.ScaleTo(1, offset * 0.15f))
            .AppendInterval(offset * 0.25f)
            .Append(card.Frame.JumpTo(GetPos(card.Image.Picture), 0.2f, 1, offset).Eased(Ease.OutQuad))
            .Join(card.Frame.ScaleTo(0.5f, offset))
            .Join(card.Background.FadeTo(0, offset * 0.9f))
            .AppendCallback(card.AppearParticle.Replay)
            .Unscaled();

    /// <summary>
    /// Panel, time and input change together, so a Freeze(true) needs its Freeze(false). Time goes
    /// back to 1, not to the scale it had before.
    /// </summary>
    private void Freeze(bool isFrozen)
    {
        panel.Node.Active = isFrozen;
        Time.Scale = isFrozen ? 0 : 1;
        GameController.instance.SetGameplayIntractable(!isFrozen);
        if (isFrozen)
            FoodHintCanvasScript.SetOnInputBlocker();
        else
            FoodHintCanvasScript.SetOffInputBlocker();
    }

    private void Appear()
    {
        // The panel still has the alpha of 0.1 from an earlier show, so it is cleared before it
        // fades in.
        panel.Color = Palette.Dimmer with { A = 0 };
        // Inserted callbacks count from the start of the sequence: the cards leave at 0.8 seconds
        // and the sound plays at 1.04.
        Tween
            .Sequence(this)
            .Append(panel.FadeTo(Dimming, offset * 0.4f))
            .Join(banner.Scaled(0).ScaleTo(1, offset * 0.6f).Eased(Ease.OutBack))
            .InsertCallback(offset, MoveObjs)
            .InsertCallback(offset * 1.3f, () => SoundManager.Play(AudioClipType.BOOSTER_IMAGE_APPEAR))
            .Unscaled();
    }

    private void MoveObjs()
    {
        var flights = objs[..count].Select(Fly).ToList();
        // The flights start together and last equally long, so the end of the last one is the end
        // of them all. Its extra steps add 0.48 and 0.4 seconds to the 1.4, which brings EndCall
        // 2.28 seconds after the start.
        flights[^1]
            .Append(panel.FadeTo(0.1f, offset * 0.6f))
            .Join(banner.ScaleTo(0, offset * 0.4f).Eased(Ease.InBack))
            .AppendInterval(offset * 0.5f)
            .InsertCallback(offset * 0.8f, () => SoundManager.Play(AudioClipType.BOOSTER_IMAGE_SPARKLE))
            .OnComplete(EndCall);
        SideDiamondCoinPanel.instance?.CloseSideStorage();
        SideDiamondCoinPanel.instance?.CloseSideBoosterStoragePanel();
    }

    private void EndCall()
    {
        Freeze(false);
        BoosterHandler.instance?.ShowChildObject(true);
        // The dishes are copied to a list first, so the loop holds even if the set of dishes
        // changes as they start.
        foreach (var dish in Scenes.All<MoveToDestinationItem>().ToList())
            dish.StartAutoServeBooster();
    }

    private sealed record Card(Node Frame, Image Background, Image Image, Particles AppearParticle)
    {
        public static Card Create()
        {
            var background = Icon("ui/button-round-purple", 300);
            var picture = Icon((Picture?)null, 200);
            var sparkles = Sparkles.Burst(18);
            return new(new Node("Card", background, picture.At(0, 8), sparkles), background, picture, sparkles);
        }

        /// <summary>
        /// Puts back what the last flight changed: place, scale and the faded background. The card
        /// starts at scale (1, 0), from which Fly opens it.
        /// </summary>
        public void Deal(Picture picture, Vector2 place)
        {
            (Image.Picture, Background.Color) = (picture, Color.White);
            AppearParticle.Node.Hide();
            Frame.At(place).Scaled(1, 0).Show();
        }
    }
}
