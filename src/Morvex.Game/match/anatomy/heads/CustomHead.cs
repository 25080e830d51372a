namespace zudeviduduvoze.morvex.stage.heads;

/// <summary>A head of a patient's own. What it adds to the match goes when the body does.</summary>
public abstract class CustomHead : Component
{
    private const float AmbienceVolume = 0.3f;

    private readonly List<Node> decorations = [];

    /// <summary>Dresses the match, once it is ready.</summary>
    public abstract void Init(StageScenery scenery);

    protected void Decorate(Node parent, Node decoration) => decorations.Add(parent.Add(decoration));

    protected void PlayTheme(StageScenery scenery, string music, float volume, string ambience)
    {
        scenery.ReplaceMusic(
            new QLSoundClip
            {
                Audio = AudioClip.Load(music),
                Type = QLSoundType.Sound_Music,
                Volume = volume,
                Loop = true,
            }
        );
        if (SoundManager.instance is not { } sounds)
            return;

        // On a source of its own it ends with the body, and does not hold one of the few that effects share.
        var clip = new QLSoundClip
        {
            Audio = AudioClip.Load(ambience),
            Volume = AmbienceVolume,
            Loop = true,
        };
        sounds.PlaySound(clip, Node.Add(new AudioSource()));
    }

    protected override void OnDispose() => decorations.ForEach(decoration => decoration.Destroy());
}
