using System.Globalization;

namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>A mission on the chapter's road: its number, its medals, its lock and the doctor whose shards it gives.</summary>
public sealed class MissionListItem : GenericButton
{
    private const float SelectedScale = 1.15f;

    public required MedalPanel MedalPanel { get; init; }

    public required Node Lock { get; init; }

    public required Image SelectedImage { get; init; }

    public required Image Shards { get; init; }

    /// <summary>The item's place on the road, with an anchor for the road in and one for the road out.</summary>
    public required PathElement PathElement { get; init; }

    /// <summary>The hospital drawn for the mission, lit while it is selected.</summary>
    public required Image Hospitals { get; init; }

    public required Node UnderGlow { get; init; }

    public Mission? Mission { get; private set; }

    public void SetMission(Mission mission)
    {
        Mission = mission;
        // The chapter is shown beside the road, so a mission goes by its number in it.
        Text = mission.MissionData.Number.ToString(CultureInfo.CurrentCulture);
        bool available = mission.IsAvailable;
        SetEnable(available, 0, applyStyle: true, onlyStyle: true);
        Lock.SetActive(!available);
        MedalPanel.Node.SetActive(available);
        if (available)
            MedalPanel.SetMedals(Math.Max(0, (int)mission.BestScore));
        Hospitals.Color = available ? Color.White : new Color(0.25f, 0.25f, 0.25f);

        var shard = mission.PotentialRewards.FirstOrDefault(reward =>
            reward is { FirstTimeOnly: false, Consumable.IsShard: true }
        );
        Shards.Node.SetActive(available && shard is not null);
        if (shard is not null)
            Shards.Sprite = GameManager.Instance.GetShardImage(shard.Consumable.Name);
    }

    public void SetSelected(bool selected, float speed)
    {
        IsSelected = selected;
        SelectedImage.Enabled = selected;
        UnderGlow.SetActive(selected);
        Hospitals.Node.KillTweens();
        float scale = selected ? SelectedScale : 1;
        if (speed > 0)
            Hospitals.Node.TweenScale(scale, speed).SetUnscaled();
        else
            Hospitals.Node.LocalScale = Vector3.One * scale;
    }

    /// <summary>Forgets the clicks bound for the last chapter shown.</summary>
    public void Reset() => RemoveAllListeners();
}
