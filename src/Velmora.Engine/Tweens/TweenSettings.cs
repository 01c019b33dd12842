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

        public T OnComplete(Action callback) => tween.Edit(() => tween.Completed += callback);

        private T Edit(Action change)
        {
            change();
            return tween;
        }
    }
}
