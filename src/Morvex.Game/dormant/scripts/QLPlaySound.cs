namespace zudeviduduvoze.commonscripts.soundmanager;

/// <summary>Plays one sound when its node is created: <see cref="Sound"/> if set, else the named one.</summary>
public sealed class QLPlaySound : Component
{
    public string? SoundName { get; init; }

    public AudioClip? Sound { get; init; }

    protected override void OnCreate()
    {
        if (Sound is null)
            SoundManager.Play(SoundName);
        else
            SoundManager.getInstance()?.PlaySoundFx(Sound);
    }
}
