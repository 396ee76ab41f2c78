/*
 * Joins the flights of up to three icons into one sequence and hands control back when the last
 * has landed. StartAnimation plays a sound, then the local function Fly adds each icon's path,
 * scaling and landing callbacks to the shared sequence. The level must be up already, since the
 * destinations are read from GameController.instance.
 */
using Brisketvale.Game.AdsAnalytics;
using Brisketvale.Game.Level;
using Brisketvale.Game.UI;

namespace Brisketvale.Game.Guidance;

/// <summary>Flies the intro card's icons to their places in the level's header.</summary>
public sealed class LevelTargetMover : Component
{
    /// <summary>
    /// Also the moment in the sequence at which icons hide and places punch, while ScaleTo keeps
    /// its own 1.
    /// </summary>
    private const float speed = 1;

    public Node mainTargetObj { get; set; } = null!;
    public Node mainConstraintObj { get; set; } = null!;
    public Node? specialConstraintObj { get; set; }

    public static void DoPunchScale(Node target) =>
        target.PunchScale(-0.2f, 1, vibrato: 5, elasticity: 0.2f).Unscaled();

    public void StartAnimation(Action arrived)
    {
        var level = GameController.instance;
        SoundManager.Play(AudioClipType.COIN_ADD_SPARKLE);
        var flight = Tween.Sequence(this);
        Fly(mainTargetObj, level.TargetCounter, swing: new(-0.2f, -0.8f), scale: 0.7f);
        // The last child of the limit box is the destination, so the order of its children
        // matters.
        Fly(mainConstraintObj, level.LimitBox.Children[^1], swing: new(0.2f, 0.8f), scale: 1);
        if (specialConstraintObj is not null)
            Fly(specialConstraintObj, level.SpecialConstraint, swing: new(-0.4f, -1), scale: 1);
        flight.Unscaled().OnComplete(Arrive).OnComplete(arrived);

        // The swing is how far sideways the icon is at the bottom of its dip, and on its way up.
        void Fly(Node icon, Node place, Vector2 swing, float scale)
        {
            // With the icon at (0, 0) and a swing of (-0.2, -0.8), the path runs through (-0.2,
            // -0.4) and (-0.8, 0.7) to the place.
            Vector2[] path =
            [
                icon.Position + new Vector2(swing.X, -0.4f),
                icon.Position + new Vector2(swing.Y, 0.7f),
                place.Position,
            ];
            flight
                .Join(icon.FollowPath(path, speed).Eased(Ease.OutSine))
                .Join(icon.ScaleTo(scale, 1))
                .InsertCallback(speed, icon.Hide)
                .InsertCallback(speed, () => DoPunchScale(place));
        }
    }

    private static void Arrive()
    {
        AdsMaster.HideStartBannerAD();
        SoundManager.Play(AudioClipType.LevelStartSound);
    }
}
