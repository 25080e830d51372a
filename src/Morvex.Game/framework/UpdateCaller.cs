namespace zudeviduduvoze.commonscripts.utils;

/// <summary>A per-frame step for code that has no component of its own, whichever scene is shown.</summary>
public sealed class UpdateCaller : Component
{
    public static Action? OnUpdate
    {
        get => Callbacks.Value;
        set => Callbacks.Value = value;
    }

    private static CallbackList Callbacks => Singleton<CallbackList>.GetOrCreate(() => new CallbackList());

    protected override void OnCreate()
    {
        if (Singleton<UpdateCaller>.Claim(this))
            Node.KeepAcrossScenes();
        else
            Destroy();
    }

    protected override void OnFrame() => OnUpdate?.Invoke();

    private sealed class CallbackList
    {
        public Action? Value { get; set; }
    }
}
