/*
 * Starts the game past its tutorials, adds a trailer to the home scene and shoots it twice while
 * it plays and once after it ends. The closing check needs exactly one finish event.
 */
using zudeviduduvoze.commonscripts.video;

namespace Morvex.Harness;

/// <summary>The trailer as it plays over the home scene, mid-clip, and the home screen once it has ended.</summary>
internal sealed class TrailerTour : ITourStop
{
    public string Name => "trailer";

    public void Run(Tour tour)
    {
        var game = tour.StartGame(AccountSetup.PastTutorials);
        game.Until(() => game.CanClick("MainScreen/Menu/Content/CampaignButton"));
        var trailer = TrailerPlayerBuilder.Build();
        game.Host.World.Root.Find(MorvexSceneManager.HomeScene)!.Add(trailer.Node);
        var finished = 0;
        // Counted, not flagged, so that a second finish is caught too; subscribed before playing
        // so that none is missed.
        trailer.OnVideoFinish += () => finished++;

        trailer.PlayVideo(null);
        game.Until(() => trailer.Node.Get<VideoPlayer>()?.IsPlaying == true);
        game.Wait(0.7f);
        tour.Shot("beat");
        game.Wait(1.6f);
        tour.Shot("name");
        game.Until(() => !trailer.IsPlaying, seconds: 10);
        game.Wait(0.5f);
        tour.Shot("after");
        if (finished != 1)
            tour.Fault($"the trailer finished {finished} times");
    }
}
