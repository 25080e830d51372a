/*
 * Publishes the screen created last through Instance, which is null before then, and logs the
 * consumable it is asked to find.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>Where a consumable can be earned.</summary>
public sealed class FindScreen : ScreenBase
{
    public static FindScreen? Instance { get; private set; }

    public void SetFindItem(Consumable item, int quantityNeeded) => Log.Info($"FIND {item.Name} {quantityNeeded}");

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
    }
}
