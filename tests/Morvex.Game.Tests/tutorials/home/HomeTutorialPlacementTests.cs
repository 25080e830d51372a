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
    // window changes under it: where, and as large as, the same step holds it up in a window that had that size from
    // the start, and so as the layout gives the node itself there. The Doctors tile of the main menu, which its row
    // stretches to the height it has room for, is among them.
    [Theory]
    [MemberData(nameof(Tutorials))]
    public void What_a_step_holds_up_keeps_to_its_place_as_the_window_is_resized(string tutorialId)
    {
        var first = (1600, 900);
        (int, int)[] sizes = [(1280, 800), (1024, 768), first];
        var places = HeldUpPlaces(tutorialId, first, sizes);
        var fresh = places
            .Where(place => !place.Resized)
            .Concat(sizes.Where(size => size != first).SelectMany(size => HeldUpPlaces(tutorialId, size, [])))
            .ToList();

        Assert.NotEmpty(fresh);
        foreach (var (step, node, size, rect, _) in places.Where(place => place.Resized))
        {
            var expected = Assert
                .Single(fresh, place => (place.Step, place.Node, place.Size) == (step, node, size))
                .Rect;
            Assert.True(
                Vector2.Distance(expected.Min, rect.Min) < 1 && Vector2.Distance(expected.Max, rect.Max) < 1,
                $"{step} at {size}: {node} stands at {rect} after the window was resized, at {expected} held up at that size."
            );
        }
    }

    /// <summary>
    /// Where each node that the tutorial's steps hold up stands, on a screen of <paramref name="first"/> as the step
    /// shows and then at each of <paramref name="sizes"/> in turn, asserting at each that it covers its stand-in.
    /// </summary>
    private static List<(string Step, string Node, (int, int) Size, Rect Rect, bool Resized)> HeldUpPlaces(
        string tutorialId,
        (int Width, int Height) first,
        (int Width, int Height)[] sizes
    )
    {
        using var game = GameDriver.Start(HomeTutorialAccounts.Before(tutorialId), new GameOptions { Size = first });
        var places = new List<(string, string, (int, int), Rect, bool)>();
        HomeTutorialTour.Walk(
            game,
            tutorialId,
            step =>
            {
                game.Wait(0.6f);
                Note(step.StepId!, first, resized: false);
                foreach (var size in HomeTutorialPlayer.HeldUp().Count == 0 ? [] : sizes)
                {
                    game.Resize(size.Width, size.Height);
                    game.Wait(0.6f);
                    Note(step.StepId!, size, resized: true);
                }
            }
        );
        return places;

        void Note(string step, (int, int) size, bool resized)
        {
            foreach (var (lifted, stand) in HomeTutorialPlayer.HeldUp())
            {
                HomeTutorialPlayer.AssertStandsFor(stand, lifted, $"{step} at {size}");
                places.Add((step, lifted.Name, size, Screen.RectOf(lifted), resized));
            }
        }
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
