namespace zudeviduduvoze.commonscripts.screenswitcher;

public sealed class ScreenSwitcherSceneObjectOptions : Component
{
    /// <summary>Leaves this branch off when its screen is switched on again, for its owner to switch by hand.</summary>
    public bool ManualUpdate { get; set; }
}
