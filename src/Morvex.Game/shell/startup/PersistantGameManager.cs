namespace zudeviduduvoze.morvex;

/// <summary>
/// The part of the shell that lasts for the whole run. Its node carries the main-thread dispatcher and the publisher
/// bridge, and it remembers how far earlier start-ups came.
/// </summary>
public sealed class PersistantGameManager : Component
{
    public static PersistantGameManager Instance => Singleton<PersistantGameManager>.Required;

    internal bool HasSignInEnded { get; set; }

    internal bool HasReachedReadyStep { get; set; }

    internal Routine? Restart { get; set; }

    protected override void OnCreate()
    {
        if (Singleton<PersistantGameManager>.Claim(this))
            Node.KeepAcrossScenes();
        else
            Node.Destroy();
    }
}
