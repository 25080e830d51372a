using System.Globalization;

namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>The missions of one offline event, in order.</summary>
public sealed class EventItemScreen : ScreenBase
{
    public static EventItemScreen? Instance { get; private set; }

    public required GenericList ContentList { get; init; }

    public required ScrollView ScrollRect { get; init; }

    /// <summary>The event shown, set before the screen is asked for.</summary>
    public EventData? EventData { get; set; }

    public override string Title => EventData?.DisplayName ?? base.Title;

    public override void Init(UserStageOptions userStageOptions, StageMode stageMode, bool CreateChildrenScreenSwitcher)
    {
        Instance = this;
        base.Init(userStageOptions, stageMode, CreateChildrenScreenSwitcher);
    }

    public override void Appear(float speed)
    {
        Instance = this;
        base.Appear(speed);
        RefreshList();
    }

    public void RefreshList()
    {
        ContentList.Clear();
        if (EventData is not { } data)
            return;
        var openOn = Ui.Text(
            "Homescreen.ExternalMission.AvailableOn",
            data.StartTime.ToString("D", CultureInfo.CurrentCulture)
        );
        foreach (var mission in OfflineEventDataItem.Of(data.EventId))
            ContentList
                .Add<ChallengesEventMissionItem>()
                .UpdateMissionInfo(mission, data.State is { IsLive: true }, openOn, data);
        ScrollRect.HorizontalNormalizedPosition = 0;
    }
}
