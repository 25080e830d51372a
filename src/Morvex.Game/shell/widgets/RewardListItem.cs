using System.Globalization;

namespace zudeviduduvoze.morvex.ui;

/// <summary>One consumable of a reward: its picture and amount. A click tells its name.</summary>
public sealed class RewardListItem : GenericButton
{
    /// <summary>The name of the pool entry that reward lists take their entries from.</summary>
    public const string PoolName = "RewardListItem";

    /// <summary>In place of an amount: the reward's own.</summary>
    public const float OwnAmount = -1;

    public RewardDataItem? RewardDataItem { get; private set; }

    public required Image ConsumableImage { get; init; }
    public required Node OnlyOnce { get; init; }
    public required Node ConsumablePanel { get; init; }
    public required GearCollectable GearCollectable { get; init; }

    /// <summary>The number of doctors that need the gear item.</summary>
    public required GameNotification Notification { get; init; }
    public required QLProgressBar ProgressBar { get; init; }
    public required Label ProgressText { get; init; }

    /// <summary>Puts a square entry from the scene's pool under <paramref name="parent"/> for each reward.</summary>
    public static void LoadRewardsInList(
        IEnumerable<RewardDataItem> rewards,
        Node parent,
        ICollection<RewardListItem> allRewardListItem,
        float size
    )
    {
        foreach (var reward in rewards)
        {
            var node =
                QLPoolingSystem.Instance.InstantiateAPS(PoolName)
                ?? throw new InvalidOperationException($"This scene's pool has no {PoolName}.");
            parent.Add(node).Scaled(1).Place = Place.Sized(size, size);
            var entry = node.Require<RewardListItem>();
            // The reward itself, so that a first win's share keeps its mark beside the same item of every win.
            entry.SetReward(reward);
            allRewardListItem.Add(entry);
        }
    }

    /// <summary>Gives the entries back to the pool, rid of every listener but their own.</summary>
    public static void ClearRewards(ICollection<RewardListItem>? allRewardListItem)
    {
        foreach (var entry in allRewardListItem ?? [])
        {
            entry.RemoveAllListeners();
            entry.OnClick += entry.RewardClicked;
            Singleton<QLPoolingSystem>.Value?.DestroyAPS(entry.Node);
        }
        allRewardListItem?.Clear();
    }

    public void SetReward(Consumable item, float amount) => SetReward(RewardDataItem.Of(item, (int)amount));

    public void SetReward(RewardDataItem reward, float amount = OwnAmount)
    {
        RewardDataItem = reward;
        Text = MorvexUtils.FormatNumber(amount == OwnAmount ? reward.Amount : (int)amount);
        OnlyOnce.SetActive(reward.FirstTimeOnly);
        ShowProgress(false);

        var item = reward.Consumable;
        ConsumablePanel.SetActive(!item.ShowInFrame);
        GearCollectable.Node.SetActive(item.ShowInFrame);
        Notification.SetNotification(
            item.ShowInFrame ? MetaManager.Current.GetDoctorsNeedingConsumable(item).Count : 0
        );
        if (item.ShowInFrame)
            GearCollectable.SetItem(item);
        else
            ConsumableImage.Sprite = GameManager.Instance.GetConsumableImage(item);
    }

    /// <summary>Shows how far the collecting has come, in place of the amount.</summary>
    public void SetFindItem(int owned, int required)
    {
        ShowProgress(true);
        ProgressText.Text = string.Create(CultureInfo.CurrentCulture, $"{owned}/{required}");
        ProgressBar.SetValue(required > 0 ? 100f * owned / required : 100);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        OnClick += RewardClicked;
    }

    private void ShowProgress(bool shown)
    {
        ProgressBar.Node.SetActive(shown);
        ProgressText.Node.SetActive(shown);
        ButtonText?.Enabled = !shown;
    }

    private void RewardClicked(GenericButton button)
    {
        Log.Info("REWARD CLICKED");
        if (RewardDataItem is not { Consumable: var item } reward)
            return;

        GameManager.Instance.ShowGenericMessage(
            item.DisplayName,
            Ui.Text("Homescreen.ConsumableAmount.Desc", reward.Amount, item.DisplayName),
            GameManager.Instance.GetConsumableImage(item)
        );
    }
}
