namespace Morvex.Engine;

/// <summary>
/// Plays one clip at a time. It keeps its own time on the unscaled clock, so it behaves the same with and without a
/// sound device, and it stops when it is deactivated.
/// </summary>
public sealed class AudioSource : Component
{
    private Voice? voice;
    private float position;

    /// <summary>Setting another clip stops the one that is playing.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (field != value && (IsPlaying || IsPaused))
                Stop();
            field = value;
        }
    }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            voice?.Volume = field;
        }
    } = 1;

    /// <summary>The speed of playback: 2 is an octave up and half as long.</summary>
    public float Pitch
    {
        get;
        set
        {
            field = Math.Max(value, 0);
            voice?.Pitch = field;
        }
    } = 1;

    public bool Loop
    {
        get;
        set
        {
            field = value;
            voice?.Loop = value;
        }
    }

    /// <summary>False while paused.</summary>
    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Seconds into the clip. Setting it while stopped or paused decides where the next play begins.</summary>
    public float PlaybackTime
    {
        get => position;
        set
        {
            position = Math.Max(value, 0);
            if (IsPlaying)
                StartVoice();
        }
    }

    /// <summary>Plays from <see cref="PlaybackTime"/>; a source that is playing already starts over.</summary>
    public void Play()
    {
        if (Clip is null || !IsActiveAndEnabled)
            return;

        if (IsPlaying)
            position = 0;
        (IsPlaying, IsPaused) = (true, false);
        StartVoice();
    }

    public void Pause()
    {
        if (!IsPlaying)
            return;

        (IsPlaying, IsPaused) = (false, true);
        ReleaseVoice();
    }

    /// <summary>Stops and rewinds.</summary>
    public void Stop()
    {
        ReleaseVoice();
        Rewind();
    }

    /// <summary>Tweens the volume, with this source as the tween's target.</summary>
    public Tween TweenVolume(float end, float seconds) =>
        Tweens.To(() => Volume, volume => Volume = volume, end, seconds).SetTarget(this);

    protected override void OnFrame()
    {
        if (!IsPlaying || Clip is null)
            return;

        position += Time.UnscaledDelta * Pitch;
        if (position < Clip.Length)
            return;

        if (Loop && Clip.Length > 0)
        {
            position %= Clip.Length;
            return;
        }

        // The device runs a little behind this clock, so the voice is left to play its last samples.
        voice = null;
        Rewind();
    }

    protected override void OnDeactivate() => Stop();

    private void Rewind() => (IsPlaying, IsPaused, position) = (false, false, 0);

    private void StartVoice()
    {
        ReleaseVoice();
        if (Clip is null || AudioMixer.Current is not { } mixer)
            return;

        voice = new Voice(Clip, position, Volume) { Pitch = Pitch, Loop = Loop };
        mixer.Add(voice);
    }

    private void ReleaseVoice()
    {
        voice?.Released = true;
        voice = null;
    }
}
