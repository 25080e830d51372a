namespace Morvex.Engine;

/// <summary>
/// Plays a <see cref="VideoClip"/> on the unscaled clock, so that a paused game does not hold it back: its pictures on
/// a <see cref="VideoScreen"/> and its sound through an <see cref="AudioSource"/>. A clip is first prepared, which
/// reads it in the background, and then played.
/// </summary>
public sealed class VideoPlayer : Component
{
    private VideoFile? file;
    private Task<VideoFile>? preparing;
    private double time;

    /// <summary>Setting another clip stops the one that is playing and lets go of what was prepared.</summary>
    public VideoClip? Clip
    {
        get;
        set
        {
            if (field == value)
                return;
            Stop();
            field = value;
        }
    }

    /// <summary>Where the clip's sound plays; without one the video is silent.</summary>
    public AudioSource? Sound { get; set; }

    /// <summary>
    /// Whether the pictures keep up with the clock when frames come further apart than the pictures do, skipping
    /// those in between. Otherwise each picture is shown in turn, and the pictures fall behind the sound.
    /// </summary>
    public bool SkipsFrames { get; set; }

    /// <summary>Whether the clip has been read and can be played at once.</summary>
    public bool IsPrepared => file is not null;

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public double Time => time;

    /// <summary>The picture shown, from 0.</summary>
    public int Frame { get; private set; }

    /// <summary>The clip's length in seconds, once it is prepared; 0 before.</summary>
    public float Length => file?.Length ?? 0;

    /// <summary>Raised when a clip has played to its end, and has stopped.</summary>
    public event Action? ReachedEnd;

    internal VideoFile? File => file;

    /// <summary>Starts reading the clip in the background; <see cref="IsPrepared"/> turns true in a later frame.</summary>
    /// <exception cref="InvalidOperationException">There is no clip.</exception>
    /// <exception cref="FileNotFoundException">The clip's asset does not exist.</exception>
    public void Prepare()
    {
        var clip = Clip ?? throw new InvalidOperationException("There is no clip to prepare.");
        if (IsPrepared || preparing is not null)
            return;

        var task = preparing = Task.Run(clip.Opener());
        MainThread.When(
            task,
            _ =>
            {
                if (preparing != task)
                    return;
                preparing = null;
                if (task.IsCompletedSuccessfully)
                    file = task.Result;
                else
                    Log.Warning($"The video \"{clip}\" cannot be played: {task.Exception?.InnerException?.Message}");
            }
        );
    }

    /// <summary>Plays the prepared clip from its start, with its sound.</summary>
    /// <exception cref="InvalidOperationException">The clip is not prepared.</exception>
    public void Play()
    {
        if (file is null)
            throw new InvalidOperationException("The video must be prepared before it is played.");

        (IsPlaying, time, Frame) = (true, 0, 0);
        if (Sound is { } sound)
        {
            sound.Clip = file.Sound;
            sound.PlaybackTime = 0;
            sound.Play();
        }
    }

    /// <summary>Stops the picture and the sound, and lets go of what was prepared.</summary>
    public void Stop()
    {
        if (IsPlaying && Sound is { } sound && sound.Clip == file?.Sound)
            sound.Stop();
        (IsPlaying, time, Frame, file, preparing) = (false, 0, 0, null, null);
    }

    protected override void OnFrame()
    {
        if (!IsPlaying || file is null)
            return;

        time += Engine.Time.UnscaledDelta;
        var due = (int)(time * file.FrameRate);
        if (!SkipsFrames && due > Frame + 1)
        {
            due = Frame + 1;
            time = (double)due / file.FrameRate;
        }
        if (due < file.Frames.Count)
        {
            Frame = due;
            return;
        }

        Stop();
        ReachedEnd?.Invoke();
    }

    protected override void OnDeactivate() => Stop();
}
