using System.Globalization;

namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>
/// An opponent on offer: name, rank, team power and defence doctors, and one button that starts the battle, or buys
/// the end of the wait, or buys an attempt when the tokens are spent.
/// </summary>
public sealed class ArenaOpponentListItem : Component
{
    public required Label Title { get; init; }

    public required Label CurrentRank { get; init; }

    public required ResourceButton Button { get; init; }

    public required GenericList SquadList { get; init; }

    public required Label TeamPower { get; init; }

    public ArenaOpponentInfo? CurrentArenaOpponentInfo { get; private set; }

    public Routine? UpdateTimer { get; private set; }

    /// <summary>False only while the wait after a match runs and tokens remain.</summary>
    public bool IsTimeAvailable { get; private set; } = true;

    public ConsumableCostItem? CurrentCostItem { get; set; }

    /// <summary>Shows an opponent whose defence squad holds only doctors that its records have.</summary>
    public void UpdateOpponent(ArenaOpponentInfo arenaOpponentInfo)
    {
        CurrentArenaOpponentInfo = arenaOpponentInfo;
        var result = arenaOpponentInfo.ArenaMatchmakingResult;
        Title.Text = RichText.Escape(result.Name);
        CurrentRank.Text = (result.Position + 1).ToString(CultureInfo.CurrentCulture);

        SquadList.Clear();
        float power = 0;
        foreach (var doctor in ArenaSquads.Defenders(arenaOpponentInfo))
        {
            SquadList.Add<SocialSquadMemberInfoIcon>(readOnly: false).UpdateIcon(doctor);
            power += doctor.PassiveAttributes.GetPower();
        }
        TeamPower.Text = ((int)power).ToString(CultureInfo.CurrentCulture);

        Clear();
        UpdateButton();
    }

    /// <summary>Sets the button for the player's tokens and the wait after the last match.</summary>
    public void UpdateButton()
    {
        Button.SetEnableResource(true);
        var state = GameData.Current.MetaDataState;
        var now = MorvexUtils.GetServerUTCDatetime();
        var waitEnds = state.InternalDataState.LastArenaMatch.AddMinutes(MetaStateSettings.ArenaTokensDelayInMinute);
        if (state.Consumables.GetConsumableAmount(MetaStateSettings.ArenaTokens) <= 0)
        {
            IsTimeAvailable = true;
            ShowPrice(VariableCostDataType.ArenaBuyAttempt, state);
            StartCountdown(ArenaInfo.Instance.NextRewardRefresh);
        }
        else if (waitEnds > now)
        {
            IsTimeAvailable = false;
            ShowPrice(VariableCostDataType.ArenaSkipTimer, state);
            StartCountdown(waitEnds - now);
        }
        else
        {
            IsTimeAvailable = true;
            Button.Text = Ui.Text("Homescreen.Meta.Battle");
            Button.SetResource(
                GameManager.Instance.GetConsumableImage(Consumable.Require(MetaStateSettings.ArenaTokens)),
                "1",
                true
            );
            UpdateTimer = null;
        }
    }

    /// <summary>Stops the button's countdown.</summary>
    public void Clear()
    {
        UpdateTimer?.Stop();
        UpdateTimer = null;
    }

    private void ShowPrice(VariableCostDataType type, MetaDataState state)
    {
        var cost = VariableCostData.GetVariableCost(type, state).ConsumableCostItems[0];
        CurrentCostItem = cost;
        Button.SetResource(
            GameManager.Instance.GetConsumableImage(cost.Consumable),
            MorvexUtils.FormatNumber(cost.Ammount, true),
            true
        );
    }

    /// <summary>
    /// Counts down on the button and sets it anew at the end. The span is at least a second, so that an end that has
    /// already come waits a step instead of setting the button again at once, without end.
    /// </summary>
    private void StartCountdown(TimeSpan left)
    {
        UpdateTimer?.Stop();
        UpdateTimer = null;
        if (!Node.IsActiveInHierarchy)
            return;
        UpdateTimer = StartRoutine(
            Countdown.Of(
                left < MinimumCountdown ? MinimumCountdown : left,
                Button.ButtonText!,
                UpdateButton,
                seconds: true,
                hours: false
            )
        );
    }

    private static readonly TimeSpan MinimumCountdown = TimeSpan.FromSeconds(1);
}
