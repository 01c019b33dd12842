namespace Velmora.Engine;

/// <summary>Chained settings of a tween; give them before it is put into a sequence.</summary>
public static class TweenSettings
{
    extension<T>(T tween)
        where T : Tween
    {
        public T WithEase(Ease ease) => tween.Edit(() => tween.Ease = ease);

        public T WithDelay(float seconds) => tween.Edit(() => tween.Delay = seconds);

        /// <summary>Plays it that many times from the beginning, or <see cref="Tween.Endless"/>ly.</summary>
        public T WithLoops(int loops) => tween.Edit(() => tween.Loops = loops);

        /// <inheritdoc cref="Motion.Skippable"/>
        public T Skippable() => tween.Edit(() => tween.Motion = Motion.Skippable);

        /// <summary>Answers the player's own touch, which is no reason to wait.</summary>
        public T AsFeedback() => tween.Edit(() => tween.Motion = Motion.Still);

        public T OnComplete(Action callback) => tween.Edit(() => tween.Completed += callback);

        private T Edit(Action change)
        {
            change();
            return tween;
        }
    }
}
