/*
 * Executes the stage's emergency room event by hand, twice, and checks that its ticker opens only
 * once, while the emergency state of the controller and the room follows the event's
 * IsInEmergencyRoom flag.
 */
using zudeviduduvoze.morvex.gameevents;

namespace Morvex.Game.Tests;

public sealed class StageEventTests
{
    [Fact]
    public void TheEmergencyRoomIsAnnouncedOnceAndItsModeFollowsThePatient()
    {
        using var game = GameDriver.Start(MatchGame.Account);
        var controller = game.StartMission("1.1.1");
        var room = controller.Stage!.GoToEmergencyRoomEvent;
        Assert.NotNull(room);
        var tickers = new List<Message>();
        MessageManager.Instance.OnTickerOpen += (_, message) => tickers.Add(message);

        var sounds = SoundManager.instance!;
        var notification = sounds.GetSoundByName("Notification")!.Audio;

        room.Execute(fromRandomizer: false);
        game.Until(() => tickers.Count > 0, 2);
        // Looked up before the one-second wait, as a short clip might have ended by then.
        bool sounded = sounds
            .Node.GetAllInChildren<AudioSource>(includeInactive: true)
            .Any(source => source.IsPlaying && source.Clip == notification);
        game.Wait(1);
        Assert.True(controller.IsInEmergency);
        Assert.True(controller.StageEmergencyRoom!.IsInEmergency);
        Assert.Equal([room.Title], tickers.Select(ticker => ticker.Title));
        Assert.True(sounded);

        // With the flag cleared, the event can bring the emergency back, yet the list of tickers
        // must still hold just the first message.
        room.IsInEmergencyRoom = false;
        room.Execute(fromRandomizer: false);
        game.Wait(1);
        Assert.True(controller.IsInEmergency);
        Assert.Single(tickers);

        room.IsInEmergencyRoom = false;
        Assert.False(controller.StageEmergencyRoom.IsInEmergency);
    }
}
