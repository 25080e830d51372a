using System.Globalization;

namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>
/// The blitz squad. Ready keeps it and goes back to the opponents, who are searched anew when the squad's power moved
/// by more than a tenth; the back button leaves the squad as it was.
/// </summary>
public sealed class BlitzSquadScreen : SquadSelectorScreen
{
    /// <summary>A change of team power beyond this share of the old one calls for new opponents.</summary>
    public const float PowerTolerance = 0.1f;

    public override string Title =>
        string.Format(CultureInfo.CurrentCulture, base.Title, Ui.Text("Homescreen.BlitzSquadSelect.Title"));

    public override void Init(UserStageOptions userStageOptions, StageMode stageMode, bool CreateChildrenScreenSwitcher)
    {
        base.Init(userStageOptions, stageMode, CreateChildrenScreenSwitcher);
        ReadyButton.Text = Ui.Text("Homescreen.Meta.Ready").ToUpper(CultureInfo.CurrentCulture);
        ReadyButton.OnClick += ReadyClicked;
    }

    public override void Appear(float speed)
    {
        base.Appear(speed);
        ShowSquad(BlitzManager.Instance, SquadSelectorMode.Edit);
    }

    public void ReadyClicked(GenericButton button)
    {
        float last = UserStageOptions.CurrentSquadPower;
        float now = SquadSelector.CurrentSquadPower;
        if (last != 0)
        {
            float difference = Math.Abs(now - last);
            Log.Info(
                $"last power team = {last} current team power = {now} diff = {difference} maxdif = {last * PowerTolerance}"
            );
            bool changed = difference > last * PowerTolerance;
            // A squad saved here only goes to the back office with the next opponent search.
            SquadSelector.Save(localOnly: changed);
            if (changed)
                UserStageOptions.BlitzReloadSquadOpponent = true;
        }
        else
        {
            SquadSelector.Save(localOnly: true);
            UserStageOptions.BlitzReloadSquadOpponent = true;
        }
        RequestScreen(ScreenName.BlitzOpponentSelect);
    }

    public override void Disappear(float speed, bool disableScreenOnFinish)
    {
        HideSquad(save: false);
        base.Disappear(speed, disableScreenOnFinish);
    }
}
