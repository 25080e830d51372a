/*
 * Gives home screens a shared life cycle: Init stores the stage options, Appear and Disappear
 * switch IsVisible and the node, and GoTo raises NavigationChange for a subscriber to act on.
 * HomescreenManager looks screens up by name in AllNavigation. It and FindScreen publish
 * themselves through a static Instance, which is null until OnCreate has run.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>A home screen: shown and hidden by the home frame, and asking it for every move.</summary>
public abstract class ScreenBase : Component
{
    public event Action<ScreenBase, ScreenName, float>? NavigationChange;

    public ScreenName ScreenName { get; init; }

    public UserStageOptions userStageOptions { get; private set; } = new();

    public bool IsVisible { get; private set; }

    public CanvasGroup CanvasGroup => Node.GetOrAdd<CanvasGroup>();

    public ScreenSwitcher? ScreenSwitcher => Node.Get<ScreenSwitcher>();

    public virtual string Title => Ui.Text($"Homescreen.{ScreenName}.Title");

    public virtual void Init(UserStageOptions userStageOptions, StageMode stageMode, bool CreateChildrenScreenSwitcher)
    {
        this.userStageOptions = userStageOptions;
        Node.SetActive(true);
    }

    public virtual void Appear(float speed)
    {
        IsVisible = true;
        Node.SetActive(true);
        CanvasGroup.Alpha = 1;
    }

    public virtual void Disappear(float speed, bool disableScreenOnFinish)
    {
        IsVisible = false;
        // Without the flag the node stays active although IsVisible is already false, so the
        // node's state alone doesn't tell whether the screen is shown.
        if (disableScreenOnFinish)
            Node.SetActive(false);
    }

    /// <summary>
    /// Passes this screen along as the sender; with no subscriber the request does nothing.
    /// </summary>
    protected void GoTo(ScreenName target) => NavigationChange?.Invoke(this, target, 0);
}

/// <summary>The root of the home scene.</summary>
public sealed class HomescreenManager : Component
{
    public static HomescreenManager? Instance { get; private set; }

    public List<ScreenBase> AllNavigation { get; } = [];

    public CanvasGroup? TopNavCanvasGroup { get; init; }

    /// <summary>
    /// Gives null for a name that no listed screen has, and the first in the list if two share it.
    /// </summary>
    public ScreenBase? GetScreenByName(ScreenName name) => AllNavigation.Find(screen => screen.ScreenName == name);

    protected override void OnCreate() => Instance = this;
}

/// <summary>Where a consumable can be earned.</summary>
public sealed class FindScreen : ScreenBase
{
    public static FindScreen? Instance { get; private set; }

    public void SetFindItem(Consumable item, int quantityNeeded) => Log.Info($"FIND {item.Name} {quantityNeeded}");

    protected override void OnCreate() => Instance = this;
}
