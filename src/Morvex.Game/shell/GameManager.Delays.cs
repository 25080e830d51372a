namespace zudeviduduvoze.morvex;

// The match's pause, and the delayed calls that it freezes.
public sealed partial class GameManager
{
    private readonly List<TweenInfo> allDelayedTweens = [];
    private float? keepTimeScale;

    /// <summary>
    /// Calls back after a delay and one more end of frame. <see cref="Pause"/> freezes the call, and killing the
    /// returned tween during the delay cancels it.
    /// </summary>
    public Tween DelayedCall(float delay, Action callback, bool ignoreTimeScale = false)
    {
        allDelayedTweens.RemoveAll(call => call.WasKilled);
        var call = new TweenInfo(callback);
        call.AffiliatedTween = Tweens.DelayedCall(delay, () => FallDue(call), ignoreTimeScale).SetTarget(this);
        allDelayedTweens.Add(call);
        return call.AffiliatedTween;
    }

    /// <summary>Stops game time, and the delayed calls that are pending now.</summary>
    public void Pause()
    {
        if (keepTimeScale is not null)
            return;

        Log.Info("Paused");
        allDelayedTweens.ForEach(call => call.AffiliatedTween?.Pause());
        keepTimeScale = Time.Scale;
        Time.Scale = 0;
    }

    public void Resume()
    {
        if (keepTimeScale is not { } scale)
            return;

        Log.Info("Resume pause");
        Time.Scale = scale;
        keepTimeScale = null;
        allDelayedTweens.ForEach(call => call.AffiliatedTween?.Play());
    }

    /// <summary>Runs the pending delayed calls now, in the order they were made.</summary>
    public void FinishAllDelayedTweens()
    {
        foreach (var call in allDelayedTweens.FindAll(call => !call.WasKilled))
        {
            call.AffiliatedTween?.Kill();
            Run(call);
        }
    }

    private void FallDue(TweenInfo call)
    {
        call.AffiliatedTween = null;
        StartRoutine(Utils.WaitEndFrameCoRoutine(() => Run(call), numOfFrame: 1));
    }

    private void Run(TweenInfo call)
    {
        if (allDelayedTweens.Remove(call))
            call.CallBack();
    }

    private sealed class TweenInfo(Action callBack)
    {
        public Action CallBack => callBack;

        /// <summary>Null once the delay is over and only the end of the frame is waited for.</summary>
        public Tween? AffiliatedTween { get; set; }

        public bool WasKilled => AffiliatedTween is { IsActive: false };
    }
}
