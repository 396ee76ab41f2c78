namespace Brisketvale.Engine;

public enum Loop
{
    /// <summary>Every pass starts from the beginning.</summary>
    Restart,

    /// <summary>Every second pass runs backwards.</summary>
    Yoyo,
}

/// <summary>Chainable set-up for tweens and sequences. Callbacks add up; none replaces an earlier one.</summary>
public static class TweenOptions
{
    extension<T>(T self)
        where T : Tween
    {
        /// <summary>Without this a tween eases with <see cref="Ease.OutQuad"/>, and a sequence is linear.</summary>
        public T Eased(Ease ease) => self.Change(tween => (tween.Ease, tween.Curve) = (ease, null));

        public T Eased(Curve curve) => self.Change(tween => tween.Curve = curve);

        /// <summary>Ignores the time scale. Inside a sequence, only the sequence's choice counts.</summary>
        public T Unscaled(bool isUnscaled = true) => self.Change(tween => tween.IsUnscaled = isUnscaled);

        public T Delayed(float seconds) => self.Change(tween => tween.Delay = Math.Max(0, seconds));

        /// <param name="count">The number of passes, or <see cref="Tween.Forever"/>.</param>
        public T Loops(int count, Loop kind = Loop.Restart) =>
            self.Change(tween =>
                (tween.LoopCount, tween.LoopKind) = (count < 0 ? Tween.Forever : Math.Max(1, count), kind)
            );

        /// <summary>Once, after the delay and before the start values are read.</summary>
        public T OnStart(Action? call) => self.Change(tween => tween.Started += call);

        public T OnUpdate(Action? call) => self.Change(tween => tween.Updated += call);

        /// <summary>At the end of every pass, the last one included.</summary>
        public T OnLoop(Action? call) => self.Change(tween => tween.Looped += call);

        public T OnComplete(Action? call) => self.Change(tween => tween.Completed += call);

        /// <summary>Exactly once, however the tween ends: completed, killed or with its owner.</summary>
        public T OnKill(Action? call) => self.Change(tween => tween.Killed += call);

        private T Change(Action<Tween> change)
        {
            change(self);
            return self;
        }
    }
}
