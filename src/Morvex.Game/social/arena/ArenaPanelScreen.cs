using System.Globalization;

namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>A screen of arena rows under a header with the player's name, rank and attacking power.</summary>
public abstract class ArenaPanelScreen : ScreenBase
{
    public required Label ArenaRewardPanelUserName { get; init; }

    public required Label ArenaRewardPanelUserRank { get; init; }

    public required Label ArenaRewardPanelUserPower { get; init; }

    public required GenericList ArenaRewardPanelContainer { get; init; }

    public override void Init(UserStageOptions userStageOptions, StageMode stageMode, bool CreateChildrenScreenSwitcher)
    {
        base.Init(userStageOptions, stageMode, CreateChildrenScreenSwitcher);
        ScreenSwitcher!.CreateChildrenComponentList();
    }

    protected void ShowHeader()
    {
        ArenaRewardPanelUserName.Text = RichText.Escape(PlayFabManager.Instance.PlayerName);
        ArenaRewardPanelUserRank.Text = ArenaInfo.Instance.CurrentRank.ToString(CultureInfo.CurrentCulture);
        ArenaRewardPanelUserPower.Text = ArenaSquads.OffencePower();
    }

    /// <summary>Centres a row in its scroll view once the list has laid itself out.</summary>
    protected void ScrollTo(Node row, float delay, float padding) =>
        Tweens
            .DelayedCall(
                delay,
                () =>
                {
                    if (row.IsAlive())
                        Utils.SetPositionToItemInScrollRect(row, padding, FitType.Center);
                },
                unscaled: true
            )
            .SetTarget(this);
}
