namespace zudeviduduvoze.commonscripts.soundmanager;

/// <summary>A scene's sound: a catalogue of named effects, a fixed number of sources for them, and one for music.</summary>
public sealed partial class SoundManager : Component
{
    /// <summary>In place of a volume: the sound's own.</summary>
    public const float DefaultVolume = -1;

    private const float UniqueWindow = 0.2f;

    private readonly List<AudioSource> efxSources = [];
    private readonly AudioSource musicSource = new();
    private readonly HashSet<AudioSource> pausedSource = [];
    private readonly Dictionary<AudioSource, QLSoundClip> owners = [];
    private QLSoundClip? currentMusic;
    private float volume = 1;
    private float musicVolume = 1;

    /// <summary>The manager of the scene that is shown.</summary>
    public static SoundManager? instance
    {
        get => Singleton<SoundManager>.Value;
        set => Singleton<SoundManager>.Value = value;
    }

    /// <summary>The catalogue: unless set, every built-in effect under its file's name.</summary>
    public IReadOnlyList<QLSoundClip> Sounds
    {
        get => field ??= BuiltInEffects();
        init;
    }

    /// <summary>How many effects can sound at once. One more is dropped.</summary>
    public int MaxEfxSoundSource { get; init; } = 5;

    public static SoundManager? getInstance() => instance;

    /// <summary>Plays a catalogue sound on the shown scene's manager, when there is one.</summary>
    public static QLSoundClip? Play(string? name) => instance?.PlaySoundByName(name);

    public QLSoundClip? GetSoundByName(string? soundName) => Sounds.FirstOrDefault(sound => sound.Name == soundName);

    /// <summary>Plays a catalogue sound and returns the handle of this playback; null for an unknown name.</summary>
    /// <param name="volume">0 and <see cref="DefaultVolume"/> both mean the entry's own.</param>
    /// <param name="unique">Plays nothing, and returns null, when the same sound has only just begun.</param>
    public QLSoundClip? PlaySoundByName(
        string? name,
        float volume = DefaultVolume,
        bool unique = false,
        AudioSource? useAudioSource = null
    )
    {
        if (GetSoundByName(name) is not { } entry || (unique && HasJustBegun(entry.Audio)))
            return null;

        var playback = new QLSoundClip
        {
            Name = entry.Name,
            Audio = entry.Audio,
            Type = entry.Type,
            Loop = entry.Loop,
            Volume = volume is DefaultVolume or 0 ? entry.Volume : volume,
        };
        PlaySound(playback, useAudioSource);
        return playback;
    }

    /// <summary>Music replaces what was playing; an effect takes the given source or the first free one.</summary>
    public void PlaySound(QLSoundClip clip, AudioSource? useAudioSource = null)
    {
        if (clip.Type != QLSoundType.Sound_Fx)
        {
            currentMusic = clip;
            Start(musicSource, clip, clip.Volume * musicVolume);
        }
        else if ((useAudioSource ?? GetAvailableEFXAudioSource()) is { } source)
        {
            clip.CurrentSource = source;
            Start(source, clip, clip.Volume * volume);
        }
    }

    /// <summary>Plays bare audio once, at exactly the given volume or else at the player's effect volume.</summary>
    public void PlaySoundFx(AudioClip clip, float volume = DefaultVolume)
    {
        if (GetAvailableEFXAudioSource() is { } source)
            Start(source, new QLSoundClip { Audio = clip }, volume == DefaultVolume ? this.volume : volume);
    }

    /// <summary>Returns the handle at once, and plays the built-in sound when it has loaded.</summary>
    public QLSoundClip PlaySoundByResources(string path, float volume, QLSoundType type, bool loop)
    {
        var clip = new QLSoundClip
        {
            Volume = volume,
            Type = type,
            Loop = loop,
        };
        AudioClip.LoadAsync(
            path,
            audio =>
            {
                clip.Audio = audio;
                if (IsActiveAndEnabled)
                    PlaySound(clip);
            }
        );
        return clip;
    }

    /// <summary>Plays one of the clips, a little higher or lower each time.</summary>
    public void PlayRandom(IReadOnlyList<AudioClip> clips)
    {
        if (GetAvailableEFXAudioSource() is not { } source)
            return;

        Start(source, new QLSoundClip { Audio = clips[Jitter.Index(clips.Count)] }, volume);
        source.Pitch = Jitter.Range(0.95f, 1.05f);
    }

    public AudioSource? GetAvailableEFXAudioSource() =>
        efxSources.Find(source => !source.IsPlaying && !pausedSource.Contains(source));

    public void SetSfxVolume(float newVolume)
    {
        volume = newVolume;
        efxSources.ForEach(source => source.Volume = newVolume);
    }

    public void SetMusicVolume(float newVolume)
    {
        musicVolume = newVolume;
        musicSource.Volume = (currentMusic?.Volume ?? 1) * newVolume;
    }

    protected override void OnCreate()
    {
        instance = this;
        for (var i = 0; i < MaxEfxSoundSource; i++)
            efxSources.Add(Node.Add(new AudioSource()));
        Node.Add(musicSource);
    }

    private static QLSoundClip[] BuiltInEffects()
    {
        const string folder = "Sounds/";
        return
        [
            .. Assets
                .List(folder)
                .Where(path => path.LastIndexOf('/') < folder.Length)
                .Select(path => new QLSoundClip { Name = path[folder.Length..], Audio = AudioClip.Load(path) }),
        ];
    }

    private bool HasJustBegun(AudioClip? audio) =>
        efxSources.Exists(source => source.IsPlaying && source.Clip == audio && source.PlaybackTime < UniqueWindow);

    private void Start(AudioSource source, QLSoundClip clip, float level)
    {
        source.KillTweens();
        source.Stop();
        pausedSource.Remove(source);
        owners[source] = clip;
        (source.Clip, source.Loop, source.Volume, source.Pitch) = (clip.Audio, clip.Loop, level, 1);
        source.Play();
    }
}
