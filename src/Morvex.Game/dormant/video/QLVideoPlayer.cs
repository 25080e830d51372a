namespace zudeviduduvoze.commonscripts.video;

/// <summary>
/// Plays a short clip, such as a trailer, full screen over a black background, with its sound, and gives up on a clip
/// that cannot be prepared in time. Scenes bind <see cref="PlayVideo"/> and <see cref="OnVideoFinish"/> to their own
/// controls and listeners. All of its waits run on the unscaled clock, so a paused game does not hold the clip back.
/// </summary>
public sealed class QLVideoPlayer : Component
{
    /// <summary>Above every screen of the scene; the loading screen and the messages have layers of their own.</summary>
    public const int SortingOrder = 1000;

    private const float StartDelay = 0.75f;
    private const float CheckInterval = 0.1f;
    private const float PrepareTimeout = 1;

    private VideoPlayer videoPlayer = null!;
    private AudioSource audioSource = null!;
    private Canvas videoBackCanvas = null!;
    private Tween? timeoutTween;
    private Tween? checkReadyTween;

    // The start's wait and the end of its frame: a stop or another clip cancels them with the calls above.
    private Tween? startTween;
    private Routine? startRoutine;

    /// <summary>The clip that <see cref="PlayVideo"/> plays when it is given none.</summary>
    public VideoClip? VideoClip { get; set; }

    /// <summary>Where the picture is drawn, in front of the black background; on only while a clip plays.</summary>
    public VideoScreen? VideoCamera { get; set; }

    /// <summary>True from <see cref="PlayVideo"/> until the playback stops.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Raised once whenever the playback stops: at the clip's end, on Escape, on a failed start or a stop.</summary>
    public event Action? OnVideoFinish;

    /// <summary>Plays <paramref name="clip"/>, or <see cref="VideoClip"/> when it is null.</summary>
    public void PlayVideo(VideoClip? clip = null)
    {
        CancelPendingCalls();
        videoPlayer.Clip = clip ?? VideoClip;
        VideoCamera?.Enabled = true;
        videoBackCanvas.Node.SetActive(true);
        videoPlayer.Node.SetActive(true);
        videoPlayer.Sound = audioSource;
        IsPlaying = true;
        startTween = Tweens.DelayedCall(
            StartDelay,
            () => startRoutine = StartRoutine(WhyNeedThatSoWeird()),
            unscaled: true
        );
    }

    /// <summary>Stops at once, and raises <see cref="OnVideoFinish"/>.</summary>
    public void StopTrailer()
    {
        VideoCamera?.Enabled = false;
        CancelPendingCalls();
        IsPlaying = false;
        videoPlayer.Stop();
        videoPlayer.Node.SetActive(false);
        videoBackCanvas.Node.SetActive(false);
        OnVideoFinish?.Invoke();
    }

    /// <summary>Shows the black background without playing anything.</summary>
    public void ShowBack() => videoBackCanvas.Node.SetActive(true);

    /// <summary>
    /// Another way to start, as a routine of this component once it is shown (after <see cref="ShowBack"/>): prepares
    /// the clip, looks once a frame, without a time limit, whether it is ready, and then plays it.
    /// </summary>
    public IEnumerator<Wait> PrepareVideo()
    {
        videoPlayer.Clip ??= VideoClip;
        videoPlayer.Prepare();
        while (!videoPlayer.IsPrepared)
            yield return Wait.NextFrame;
        videoPlayer.Play();
    }

    protected override void OnCreate()
    {
        videoPlayer = Node.Get<VideoPlayer>() ?? Node.Add(new VideoPlayer());
        audioSource = videoPlayer.Node.Get<AudioSource>() ?? Node.Add(new AudioSource());

        // A layer of its own above the scene, whose black ground catches the pointer, so nothing below can be pressed.
        videoBackCanvas = Node.Add(new Canvas { OverrideSorting = true, SortingOrder = SortingOrder });
        var back = Node.Add(new Node("blackBack", Place.Fill()) { new Image(Shape.Rectangle, Color.Black) });
        back.SetAsFirstSibling();

        VideoCamera?.Player = videoPlayer;
        VideoCamera?.Enabled = false;
        videoPlayer.Node.SetActive(false);
        videoBackCanvas.Node.SetActive(false);
        videoPlayer.ReachedEnd += OnEndReached;
    }

    protected override void OnFrame()
    {
        if (IsPlaying && Input.WasPressed(Key.Escape))
            StopTrailer();
    }

    /// <summary>Waits for the end of the frame in which the start's wait ended, and then prepares the clip.</summary>
    private IEnumerator<Wait> WhyNeedThatSoWeird()
    {
        yield return Wait.EndOfFrame;
        startRoutine = null;
        Prepare();
    }

    private void Prepare()
    {
        try
        {
            videoPlayer.Prepare();
        }
        catch (Exception error) when (error is InvalidOperationException or FileNotFoundException)
        {
            Log.Warning($"The video cannot be prepared: {error.Message}");
            StopTrailer();
            return;
        }

        checkReadyTween = Tweens.DelayedCall(CheckInterval, CheckReady, unscaled: true);
        timeoutTween = Tweens.DelayedCall(PrepareTimeout, OnTimeout, unscaled: true);
    }

    private void CheckReady()
    {
        if (!videoPlayer.IsPrepared)
        {
            checkReadyTween = Tweens.DelayedCall(CheckInterval, CheckReady, unscaled: true);
            return;
        }

        checkReadyTween = null;
        timeoutTween?.Kill();
        timeoutTween = null;
        videoPlayer.SkipsFrames = true;
        videoPlayer.Play();
    }

    private void OnTimeout()
    {
        timeoutTween = null;
        if (!IsPlaying || videoPlayer.IsPlaying)
            return;

        checkReadyTween?.Kill();
        StopTrailer();
    }

    private void OnEndReached()
    {
        Log.Info("End reached!");
        StopTrailer();
    }

    private void CancelPendingCalls()
    {
        foreach (var pending in (ReadOnlySpan<Tween?>)[startTween, checkReadyTween, timeoutTween])
            pending?.Kill();
        startRoutine?.Stop();
        (startTween, checkReadyTween, timeoutTween, startRoutine) = (null, null, null, null);
    }
}
