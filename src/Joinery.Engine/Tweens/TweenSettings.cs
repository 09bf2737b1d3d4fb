namespace Joinery.Engine;

/// <summary>Shapes a tween or sequence right after it is made: <c>node.TweenScale(1, 0.3f).Ease(Ease.OutBack).Then(done)</c>.</summary>
public static class TweenSettings
{
    extension<T>(T tween)
        where T : Tween
    {
        /// <summary>Without this a tween eases with OutQuad and a sequence runs evenly.</summary>
        public T Ease(Ease ease, float overshoot = Easing.DefaultOvershoot)
        {
            (tween.Easing, tween.Overshoot, tween.Curve) = (ease, overshoot, null);
            return tween;
        }

        /// <summary>Eases with a curve that maps time to progress, both from 0 to 1.</summary>
        public T Ease(Func<float, float> curve)
        {
            tween.Curve = curve;
            return tween;
        }

        /// <summary>Waits before the first loop. The start value is taken after the wait.</summary>
        public T Delay(float seconds)
        {
            tween.StartDelay = Math.Max(seconds, 0);
            return tween;
        }

        /// <summary>Plays <paramref name="count"/> times in all; a negative count (<see cref="Tween.Endless"/>) never ends.</summary>
        public T Loops(int count, LoopType type = LoopType.Restart)
        {
            (tween.LoopCount, tween.LoopType) = (count == 0 ? 1 : count, type);
            return tween;
        }

        public T Speed(float timeScale)
        {
            tween.TimeScale = timeScale;
            return tween;
        }

        /// <summary>Runs in real time, whatever the game's time scale.</summary>
        public T Unscaled()
        {
            tween.UsesRealTime = true;
            return tween;
        }

        /// <summary>Replaces the <see cref="Tween.Target"/>.</summary>
        public T OwnedBy(object target)
        {
            tween.Target = target;
            return tween;
        }

        /// <summary>Called when the delay has passed.</summary>
        public T OnStart(Action? callback)
        {
            tween.Started += callback;
            return tween;
        }

        /// <summary>Called after every change.</summary>
        public T OnUpdate(Action? callback)
        {
            tween.Updated += callback;
            return tween;
        }

        /// <summary>Called at the end of every loop.</summary>
        public T OnLoop(Action? callback)
        {
            tween.Looped += callback;
            return tween;
        }

        /// <summary>Called at the end, unless the tween is killed first.</summary>
        public T Then(Action? callback)
        {
            tween.Completed += callback;
            return tween;
        }
    }
}
