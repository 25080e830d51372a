namespace zudeviduduvoze.commonscripts.soundmanager;

/// <summary>An entry of a sound catalogue or, once played, the handle of that one playback.</summary>
public sealed class QLSoundClip
{
    public string Name { get; init; } = "";

    /// <summary>Null while the sound is still loading.</summary>
    public AudioClip? Audio { get; set; }

    public QLSoundType Type { get; init; } = QLSoundType.Sound_Fx;

    /// <summary>The clip's own level, which the player's volume multiplies.</summary>
    public float Volume { get; init; } = 1;

    public bool Loop { get; init; }

    /// <summary>The effect source that last played this clip. It may have gone on to another since.</summary>
    public AudioSource? CurrentSource { get; internal set; }
}
