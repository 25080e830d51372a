/*
 * Walks one game through the blitz screens in the order a player meets them, waiting for each
 * screen or button before it clicks on and takes a picture. Two states that would not come up by
 * themselves are forced on the way: a squad member still resting, and a search that found nobody.
 * Each is undone before the walk goes on, because the later steps need a full squad and an
 * opponent to fight.
 */
namespace Morvex.Harness;

/// <summary>The blitz events, the opponent on offer, the squad, and an event's milestones and ranks.</summary>
internal sealed class BlitzTour : ITourStop
{
    public string Name => "blitz";

    public void Run(Tour tour)
    {
        var game = tour.StartGame(
            AccountSetup.PastTutorials with
            {
                Level = 14,
                Doctors = [new("GloriaCross", Level: 30), new("EggheadGregg", Level: 30), new("DrLewis", Level: 30)],
            }
        );
        game.Click("MainScreen/BlitzButton");
        game.Until(() => HomescreenManager.Instance?.CurrentScreen == ScreenName.Blitz);
        game.Wait(1.5f);
        tour.Shot("events");

        var live = BlitzManager.Instance.LiveBlitzEventsWithoutReferences.First();
        // The tile is found by the event it shows, so its place in the list does not matter.
        var tile = game.FindAll<BlitzListItem>().First(item => item.CurrentBlitzData == live);
        game.Click(tile.Button.Node);
        game.Until(() => HomescreenManager.Instance?.CurrentScreen == ScreenName.BlitzOpponentSelect);
        // Kept short to catch the screen before the opponent arrives; the next wait is for the
        // battle button, which marks the end of the search.
        game.Wait(0.2f);
        tour.Shot("searching");
        game.Until(() => game.CanClick("BattleButton"), 15);
        game.Wait(1.5f);
        tour.Shot("opponent");

        game.Click("ChangeTeamButton");
        game.Until(() => HomescreenManager.Instance?.CurrentScreen == ScreenName.BlitzSquad);
        game.Wait(1.5f);
        tour.Shot("squad");

        // A doctor taken out of the squad after a blitz match an hour and a half ago shows the rest it has left.
        var selector = (
            (BlitzSquadScreen)HomescreenManager.Instance!.GetScreenByName(ScreenName.BlitzSquad)!
        ).SquadSelector;
        string rested = selector.AllSquadMemberContainer[0].CurrentDoctorStackInfo!.CardId;
        var state = GameData.Current.MetaDataState.GetDoctorById(rested)!;
        var lastUse = state.LastBlitzUse;
        // Set before the click that takes the doctor out, so that the list shows the doctor as
        // used 90 minutes ago.
        state.LastBlitzUse = MorvexUtils.GetServerUTCDatetime() - TimeSpan.FromMinutes(90);
        game.Click("BlitzSquadScreen/SquadSelector/SquadMember1/ClickZone");
        game.Wait(1);
        tour.Shot("squad-resting");
        // The old time is put back before the doctor is clicked again, so the squad is whole when
        // it is confirmed.
        state.LastBlitzUse = lastUse;
        // The container is named by the id in capitals: GloriaCross is found as
        // DoctorContainer_GLORIACROSS.
        game.Click($"DoctorContainer_{rested.ToUpperInvariant()}");
        game.Wait(0.5f);
        game.Click("BlitzSquadScreen/ReadyButton");
        game.Until(() => game.CanClick("BattleButton"), 15);

        var screen = (BlitzOpponentSelectScreen)
            HomescreenManager.Instance!.GetScreenByName(ScreenName.BlitzOpponentSelect)!;
        // Kept before the empty answer is given, so that the same opponent can be handed back
        // afterwards and the battle button returns.
        var offered = GameManager.Instance.StageOptions!.BlitzOpponent;
        screen.OnBlitzOpponentsReady([]);
        game.Wait(0.5f);
        tour.Shot("no-opponent");
        screen.OnBlitzOpponentsReady(offered);
        game.Until(() => game.CanClick("BattleButton"), 15);

        game.Click("RewardsButton");
        game.Until(() => HomescreenManager.Instance?.CurrentScreen == ScreenName.BlitzReward);
        game.Wait(1);
        tour.Shot("milestones");
        game.Click("RankButton");
        game.Wait(1);
        tour.Shot("ranks");
    }
}
