/*
 * Opens screens, maps and the chat at sizes where text is tight, and measures the labels drawn
 * there. The screen theory takes its cases from a dictionary of openers, each of which brings the
 * game to one screen and returns the boxes to measure. The other tests reach their own scenes and
 * watch either one settled layout or a run of frames, for faults that show only while something
 * moves. Rectangles from Screen.RectOf are compared through Inside, which allows a small
 * tolerance.
 */
using zudeviduduvoze.commonscripts.timers;
using zudeviduduvoze.morvex.anatomy.systems;
using zudeviduduvoze.morvex.stage;
using zudeviduduvoze.morvex.stage.ability;

namespace Morvex.Game.Tests;

/// <summary>
/// On a 4:3 screen, where the smallest size of text is the most canvas units, text keeps that size and still fits the
/// box that holds it.
/// </summary>
public sealed class FittedTextTests
{
    private static readonly GameOptions FourByThree = new() { Size = (1024, 768) };

    private static readonly AccountSetup Squad = AccountSetup.PastTutorials with
    {
        Doctors = [new("DrLewis", Level: 10), new("GloriaCross", Level: 10), new("SuperBenjamin", Level: 10)],
        Squads = new() { ["C1"] = ["DrLewis", "GloriaCross", "SuperBenjamin"] },
    };

    /// <summary>Each screen, opened on a 4:3 screen, with the boxes whose text must fit them.</summary>
    private static readonly Dictionary<string, Func<GameDriver, IEnumerable<Node>>> Screens = new()
    {
        ["the ability screen's levels"] = OpenAbility,
        ["the real-time stage's bottom panel"] = OpenBottomPanel,
        ["the hand of disease cards"] = OpenCards,
    };

    /// <summary>
    /// Only the names travel as test data, and the test looks up the opener by name. A new entry in
    /// Screens thus becomes a case by itself.
    /// </summary>
    public static TheoryData<string> ScreenNames => [.. Screens.Keys];

    [Theory]
    [MemberData(nameof(ScreenNames))]
    public void TextKeepsTheSmallestSizeAndFitsItsBox(string screen)
    {
        using var game = GameDriver.Start(Squad, FourByThree);
        // The openers return lazy queries. Listing them here picks the boxes once, before the
        // layout is updated and measured.
        var boxes = Screens[screen](game).ToList();
        Layout.Update();

        Assert.NotEmpty(boxes);
        var faults = new List<string>();
        foreach (var box in boxes)
        {
            var labels = game.Labels.Where(label => label.Node.IsWithin(box)).ToList();
            // A box without labels would pass every check below, so it is a fault of its own.
            if (labels.Count == 0)
                faults.Add($"{box.Path} shows no text");
            var outer = Screen.RectOf(box);
            foreach (var label in labels)
            {
                var rect = Screen.RectOf(label.Node);
                // Two separate faults: the label's rectangle may leave the box, or the text may
                // overflow a label that itself lies inside the box.
                if (!Inside(rect, outer))
                    faults.Add($"\"{label.PlainText}\" at {rect} leaves {box.Name} at {outer}");
                if (label.IsOverflowing)
                    faults.Add($"\"{label.PlainText}\" does not fit {label.Node.Path} {label.Node.Size}");
            }
            faults.AddRange(
                game.SmallLabels(18)
                    .Where(small => small.Label.Node.IsWithin(box))
                    .Select(small => $"\"{small.Label.PlainText}\" is drawn at {small.Pixels:0.#} px")
            );
        }
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    [Fact]
    public void TheTutorialMapsNeighbouringNamesKeepTheSmallestSizeAndStayApart()
    {
        using var game = GameDriver.Start(GuidedMatchTutorialTests.AfterFirstHomeTutorial, FourByThree);
        var reached = false;
        // The first argument notes that the step has come and the second ends the walk on it,
        // which leaves the map with its choice open. The flag is combined with |= so that a later
        // step cannot clear it.
        game.WalkTutorials(step => reached |= step.StepId == "Nervous Breakdown Selection", () => reached);
        // Until both nodes have grown to their full size as choices.
        game.Wait(1.2f);

        string[] names = ["Alzheimer", "Nervous breakdown"];
        var plates = names.Select(name => game.Find($"Biomap/Nervous/{name}/Name")).ToList();
        var (left, right) = (Screen.RectOf(plates[0]), Screen.RectOf(plates[1]));
        // Only the horizontal edges are compared. Plates that just touch pass: a left one ending
        // at 300 and a right one starting at 300 are still apart.
        Assert.True(left.Max.X <= right.Min.X, $"Alzheimer's name at {left} runs into Nervous breakdown's at {right}");
        var labels = plates.Select(plate => plate.GetInChildren<Label>()!);
        Assert.Empty(labels.Where(label => label.IsOverflowing).Select(label => label.PlainText));
        var small = game.SmallLabels(18).Where(found => plates.Any(plate => found.Label.Node.IsWithin(plate)));
        Assert.Empty(small.Select(found => $"\"{found.Label.PlainText}\" at {found.Pixels:0.#} px"));
    }

    [Fact]
    public void ANameThatFitsBesideATargetBeatingPastItsFullSizeStaysOnOneLine()
    {
        // This test needs no account or scene, so it runs the map on a bench with a bare driver
        // instead of a whole game.
        using var driver = Driver.Headless(SortingLayers.Define, new DriverOptions { Size = FourByThree.Size });
        var bench = MapBench.Open(
            driver,
            ["DrLewis", "SuperBenjamin"],
            ["Hamstain"],
            MissionDataBioMapConfig.Undefined
        );
        bench.Capture("Common cold", bench.Stage);
        bench.Map.UpdateAllConditions(1);
        driver.Click(bench.Bars.GetSystemBarBySystemName(SystemName.Respiratory)!.Node);
        driver.Wait(1.5f);
        var doctor = bench.Stage.Squad.Members[0];
        // The ability is made for the first doctor of the squad, and the panel below asks for a
        // disease as its target, which opens the choice on the map.
        var ability = doctor.Doctor.Abilities[0].CreateStageAbility(bench.Stage, doctor);
        bench.Overlay.CreateUserInputPanel(ability, StageAbilityInputType.Disease, false, false);

        // Influenza, a target beside it, beats while the choice is open.
        var name = bench.Node("Common cold").NameText;
        var lines = new List<int>();
        // The line count is taken in each of 120 frames, because a name may wrap only while the
        // beat is near its largest. A single look at the end could miss it.
        for (var frame = 0; frame < 120; frame++)
        {
            driver.Step();
            lines.Add(name.LineCount);
        }
        Assert.All(lines, count => Assert.Equal(1, count));
    }

    [Fact]
    public void ALineTypedInTheMatchChatFitsItsFieldAtTheSmallestSize()
    {
        // Declared before the game so that it outlives it: using declarations are disposed in
        // reverse order, the game first and the server after.
        using var server = MessageServer.Start();
        using var game = GameDriver.Start(Squad, FourByThree);
        var chat = ChatRooms.Join(game, server.EndPoint.Port, "ward-4-3");
        game.Press(Key.Enter);
        game.Type("Always ;) Bring the pills ");
        game.Click("EmojiButton");
        game.Wait(0.5f);
        // Single throws unless exactly one button is named Pill, so a missing or doubled emoji
        // fails here and not in the measuring.
        game.Click(chat.AllEmojiButton.Single(button => button.Name == "Pill"));
        game.Wait(0.3f);

        var field = chat.ChatRoomInput.Label;
        // The text must fit its field, and the field must also lie inside the chat; either check
        // alone would let text run out of the chat.
        Assert.False(field.IsOverflowing, $"\"{field.PlainText}\" does not fit {field.Node.Size}");
        Assert.True(Inside(Screen.RectOf(field.Node), Screen.RectOf(chat.Node)));
        var small = game.SmallLabels(18).Where(found => found.Label.Node.IsWithin(chat.Node));
        Assert.Empty(small.Select(found => $"\"{found.Label.PlainText}\" at {found.Pixels:0.#} px"));
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    public void ARecruitsAbilitiesSlideInWithoutBeingDrawnPastTheWindow(int width, int height)
    {
        // GloriaCross is left out of the doctors so that she can still be recruited, and the
        // balances give the account gold and her shards.
        var account = AccountSetup.PastTutorials with
        {
            Doctors = [new("EggheadGregg")],
            Balances = new() { ["Gold"] = 10_000, ["GloriaCross-Shard"] = 50 },
        };
        using var game = GameDriver.Start(account, new GameOptions { Size = (width, height) });
        HomeScreens.OpenDoctor(game, "GloriaCross");
        game.Click("RecruitButton");
        game.Until(() => game.ShowsText("Recruited!"));

        var window = game.Find("LevelUpPanel/Window");
        var abilities = game.Find("LevelUpPanel/Window/Abilities");
        // Sets, because the same label is met again in frame after frame. The seen names prove
        // that abilities were drawn at all; without them an empty panel would have no faults.
        var (faults, seen) = (new HashSet<string>(), new HashSet<string>());
        for (var frame = 0; frame < 180; frame++)
        {
            game.Step();
            foreach (var label in game.Labels.Where(label => label.Node.IsWithin(abilities)))
            {
                var drawn = Clipped(label.Node);
                // Masks hide the whole label in this frame, so nothing of it is drawn and its
                // place does not matter yet.
                if (drawn.IsEmpty)
                    continue;
                seen.Add(label.PlainText);
                if (!Inside(drawn, Screen.RectOf(window)))
                    faults.Add(
                        $"\"{label.PlainText}\" is drawn at {drawn}, past the window at {Screen.RectOf(window)}"
                    );
            }
        }
        Assert.Contains("Clean Bill of Health", seen);
        Assert.Empty(faults);
    }

    // The part of a node's rectangle that its masks let through.
    private static Rect Clipped(Node node)
    {
        // Starts from the full rectangle and cuts it by each enabled mask on the way up to the
        // root. A label from x 400 to 600 under a mask that ends at 500 comes out as 400 to 500;
        // one wholly outside a mask comes out empty. A mask on the node itself is not looked at,
        // since the walk begins at its parent.
        var rect = Screen.RectOf(node);
        for (var above = node.Parent; above is not null; above = above.Parent)
        {
            if (above.Get<Mask>() is { Enabled: true } mask)
                rect = rect.Intersect(Screen.RectOf(above, mask.Inset.Shrink(above.Rect)));
        }
        return rect;
    }

    /// <summary>
    /// Each edge may pass the outer one by half a unit, so rounding is no fault: against a right
    /// edge at 100, a box reaching 100.4 is inside and one reaching 100.6 is not.
    /// </summary>
    private static bool Inside(Rect inner, Rect outer) =>
        inner.Min.X >= outer.Min.X - 0.5f
        && inner.Min.Y >= outer.Min.Y - 0.5f
        && inner.Max.X <= outer.Max.X + 0.5f
        && inner.Max.Y <= outer.Max.Y + 0.5f;

    private static IEnumerable<Node> OpenAbility(GameDriver game)
    {
        // The home screen must take clicks before the doctor can be opened from it.
        game.Until(() => game.CanClick("MainScreen/Menu/Content/CampaignButton"));
        HomeScreens.OpenDoctor(game, "GloriaCross");
        game.Click("Ability2");
        game.Until(() => HomescreenManager.Instance!.CurrentScreen == ScreenName.Ability);
        game.Wait(0.6f);
        // Rows that are not active are left out, as they would be reported for showing no text.
        return game.FindAll("AbilityScreen/Levels").Single().Children.Where(row => row.IsActive);
    }

    private static IEnumerable<Node> OpenBottomPanel(GameDriver game)
    {
        // The panel is opened on the display of a running match, so a mission has to reach the
        // player's turn first.
        var controller = game.StartMissionAtPlayerTurn("1.1.5");
        var panel = BottomPanelBench.Open(controller.StagePanel!.StageHud);
        panel.SetBioPoints(385);
        game.Wait(1);
        string[] boxes = ["BioPoints", "Care", "Day", "Timer", "PurchaseButton", "Upgrade"];
        return boxes.Select(name => panel.Node.Find(name)!);
    }

    private static IEnumerable<Node> OpenCards(GameDriver game)
    {
        var controller = game.StartMissionAtPlayerTurn("1.1.5");
        var panel = controller.StagePanel!.StageHud.CardsPanel;
        CardTable.Open(panel, controller.Stage!, 2, 4, 1, 3, 6);
        game.Wait(1);
        // Entries that are not a CardUI are skipped. Should none be left, the caller's check for
        // an empty list fails.
        return panel.CurrentCards.OfType<CardUI>().Select(card => card.Node);
    }
}
