namespace zudeviduduvoze.commonscripts.soundmanager;

// What can be done to a playback after its start. A handle whose source has gone on to another sound does nothing.
public sealed partial class SoundManager
{
    public void StopSound(QLSoundClip? clip)
    {
        if (SourceOf(clip) is { } source)
            Release(source);
    }

    /// <summary>Holds the playback, and keeps its source for it until it is resumed or stopped.</summary>
    public void PauseSound(QLSoundClip? clip)
    {
        if (SourceOf(clip) is { IsPlaying: true } source && pausedSource.Add(source))
            source.Pause();
    }

    public void ResumeSound(QLSoundClip? clip)
    {
        if (SourceOf(clip) is { } source && pausedSource.Remove(source))
            source.Play();
    }

    public void FadeOut(QLSoundClip clip, float duration)
    {
        if (SourceOf(clip) is { } source)
            FadeOut(source, duration);
    }

    /// <summary>Fades out every effect, and the music, whose audio has that name.</summary>
    public void FadeOut(string name, float duration)
    {
        foreach (var source in efxSources.Append(musicSource).Where(source => source.Clip?.Name == name))
            FadeOut(source, duration);
    }

    /// <summary>Stops every effect, paused ones included. The music plays on.</summary>
    public void StopAllSounds()
    {
        foreach (var source in efxSources)
        {
            if (source.IsPlaying)
                Log.Info("STOPPING SOUND");
            Release(source);
        }
    }

    private void FadeOut(AudioSource source, float duration)
    {
        source.KillTweens();
        source.TweenVolume(0, duration).OnComplete(() => Release(source));
    }

    private AudioSource? SourceOf(QLSoundClip? clip) =>
        clip?.CurrentSource is { } source && owners.GetValueOrDefault(source) == clip ? source : null;

    private void Release(AudioSource source)
    {
        source.Stop();
        source.Clip = null;
        pausedSource.Remove(source);
        owners.Remove(source);
    }
}
