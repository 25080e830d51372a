/*
 * Lets the player edit the attacking squad and turns the ready button into the start of an arena
 * match. A click sends the opponent's id to the back office, and the reply reaches OnMatchReady,
 * which on success spends the token in the local state, stamps the time, fills the stage options
 * and requests the load screen. UserStageOptions must hold the opponent before the click.
 */
using System.Globalization;

namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>
/// The attacking squad against the chosen opponent. Ready registers the match with the back office, which takes a
/// token and starts the wait before the next one, and only then launches it.
/// </summary>
public sealed class ArenaOffenseSquadScreen : SquadSelectorScreen
{
    public override string Title =>
        string.Format(CultureInfo.CurrentCulture, base.Title, Ui.Text("Homescreen.ArenaDefenseTeam.Title"));

    public override void Init(UserStageOptions userStageOptions, StageMode stageMode, bool CreateChildrenScreenSwitcher)
    {
        base.Init(userStageOptions, stageMode, CreateChildrenScreenSwitcher);
        ReadyButton.Text = Ui.Text("Homescreen.Meta.Ready").ToUpper(CultureInfo.CurrentCulture);
        ReadyButton.OnClick += LoadClicked;
    }

    public override void Appear(float speed)
    {
        base.Appear(speed);
        ShowSquad(ArenaInfo.Instance.OffenceSquad, SquadSelectorMode.Edit);
        ReadyButton.SetResource(GameManager.Instance.GetConsumableImage(ArenaToken), "1", true);
    }

    /// <summary>Registers the match; the button stays locked until the reply, and after a refusal.</summary>
    public void LoadClicked(GenericButton button)
    {
        // Without a chosen opponent the click ends here and no match is registered.
        if (UserStageOptions.ArenaOpponentInfo is not { } opponent)
            return;
        ArenaInfo.Instance.RegisterMatch(
            opponent.ArenaMatchmakingResult.Id,
            (response, _) => OnMatchReady(response, opponent)
        );
    }

    public void OnMatchReady(CloudScriptResponse response, ArenaOpponentInfo arenaOpponentInfo)
    {
        // A refusal returns before the token, the wait or the stage options are touched.
        if (response.ResponseCode != ResponseCode.Success)
        {
            Log.Info("PROBLEM WITH ARENA, CANT PLAY");
            return;
        }

        var state = GameData.Current.MetaDataState;
        state.Consumables.SpendConsumable(ArenaToken, 1, "");
        // Server time, because the opponent rows add the delay to this value and compare the sum
        // with the server's clock.
        state.InternalDataState.LastArenaMatch = MorvexUtils.GetServerUTCDatetime();
        // Taken before the match, since registering a win can overwrite CurrentRank.
        UserStageOptions.ArenaLatestRank = ArenaInfo.Instance.CurrentRank;
        UserStageOptions.GameMode = ArenaInfo.Instance;
        // The token is already spent here, so a failure in analytics is caught and the match still
        // loads.
        try
        {
            AnalyticsManager.Instance?.TrackMatch(
                GameModeType.Arena,
                "",
                ConsumableCost.Of(ArenaToken, MetaStateSettings.ArenaTokensBttleAmount)
            );
        }
        catch (Exception exception)
        {
            Log.Warning($"Match analytics failed: {exception.Message}");
        }
        RequestScreen(ScreenName.Load);
    }

    public override void Disappear(float speed, bool disableScreenOnFinish)
    {
        // Edits are kept whichever way the player leaves, unlike on the defence screen.
        HideSquad(save: true);
        base.Disappear(speed, disableScreenOnFinish);
    }

    private static Consumable ArenaToken => Consumable.Require(MetaStateSettings.ArenaTokens);
}
