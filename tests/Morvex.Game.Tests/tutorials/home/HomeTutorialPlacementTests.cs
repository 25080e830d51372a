namespace Morvex.Game.Tests;

/// <summary>Every home tutorial, walked on the three shapes of screen: each arrow on its target, each text on screen.</summary>
public sealed class HomeTutorialPlacementTests
{
    public static TheoryData<string, int, int> Cases()
    {
        var cases = new TheoryData<string, int, int>();
        foreach (var id in HomeTutorialAccounts.All)
        foreach (var (width, height) in new[] { (1024, 768), (1920, 1080), (2560, 1080) })
            cases.Add(id, width, height);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_step_points_at_its_target_with_its_text_on_screen(string tutorialId, int width, int height)
    {
        using var game = GameDriver.Start(
            HomeTutorialAccounts.Before(tutorialId),
            new GameOptions { Size = (width, height) }
        );
        var seen = new List<string>();
        HomeTutorialTour.Walk(
            game,
            tutorialId,
            step =>
            {
                game.Wait(0.6f);
                seen.Add(step.StepId!);
                Assert.Null(StepPlacement.Problem(step));
                Assert.Empty(game.OverflowingLabels);
            }
        );
        Assert.True(game.Player.SettingState.GetTutorialProgress(tutorialId));
        Assert.NotEmpty(seen);
    }

    // What a step holds up over the screen stands for what it left below, and keeps to it in place and size as the
    // window changes under it: the Doctors tile of the main menu, which its row stretches to the height it has room for,
    // among them.
    [Theory]
    [MemberData(nameof(Tutorials))]
    public void What_a_step_holds_up_keeps_to_its_place_as_the_window_is_resized(string tutorialId)
    {
        using var game = GameDriver.Start(
            HomeTutorialAccounts.Before(tutorialId),
            new GameOptions { Size = (1600, 900) }
        );
        var held = new List<string>();
        HomeTutorialTour.Walk(
            game,
            tutorialId,
            step =>
            {
                game.Wait(0.6f);
                if (HomeTutorialPlayer.HeldUp().Count == 0)
                    return;
                foreach (var (width, height) in new[] { (1280, 800), (1024, 768), (1600, 900) })
                {
                    game.Resize(width, height);
                    game.Wait(0.6f);
                    foreach (var (lifted, stand) in HomeTutorialPlayer.HeldUp())
                        HomeTutorialPlayer.AssertStandsFor(stand, lifted, $"{step.StepId} at {width}x{height}");
                }
                held.Add(step.StepId!);
            }
        );
        Assert.NotEmpty(held);
    }

    public static TheoryData<string> Tutorials() => new(HomeTutorialAccounts.All);

    // A note leaves the other buttons of its screen in view where there is room: beside the sixth gear slot it would lie
    // on the fifth, so it stands below.
    [Fact]
    public void The_green_plus_note_leaves_the_other_gear_slots_in_view()
    {
        using var game = GameDriver.Start(HomeTutorialAccounts.Before("HS4"), new GameOptions { Size = (1920, 1080) });
        Rect? bubble = null;
        HomeTutorialTour.Walk(
            game,
            "HS4",
            step =>
            {
                game.Wait(0.6f);
                if (step.StepId == "GearSlot6")
                    bubble = Screen.RectOf(
                        MessageManager
                            .Instance.CurrentMessages.OfType<MessageTooltip>()
                            .Single(message => message.MessageId == step.StepId)
                            .MessagePanel!.Node
                    );
            }
        );

        var doctor = (DoctorScreen)HomescreenManager.Instance!.GetScreenByName(ScreenName.Doctor)!;
        Assert.NotNull(bubble);
        Assert.All(
            doctor.AllGearSlot.SkipLast(1),
            slot => Assert.True(bubble.Value.Intersect(Screen.RectOf(slot.Node)).IsEmpty)
        );
    }
}
