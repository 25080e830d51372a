namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>A home screen of entries in one row that scrolls sideways, listed afresh from the start each time it shows.</summary>
public abstract class RowListScreen : ScreenBase
{
    public required GenericList ContentList { get; init; }

    public required ScrollView ScrollRect { get; init; }

    public override void Init(UserStageOptions userStageOptions, StageMode stageMode, bool CreateChildrenScreenSwitcher)
    {
        BecomeInstance();
        base.Init(userStageOptions, stageMode, CreateChildrenScreenSwitcher);
    }

    public override void Appear(float speed)
    {
        BecomeInstance();
        base.Appear(speed);
        ContentList.Clear();
        Fill();
        ScrollRect.HorizontalNormalizedPosition = 0;
    }

    /// <summary>Makes this the screen that the others reach through the type's own instance.</summary>
    protected abstract void BecomeInstance();

    /// <summary>Adds the entries to <see cref="ContentList"/>, which is empty.</summary>
    protected abstract void Fill();
}
