/*
 * Tests the card panel without a match, on stacks made up here. Doctors and systems are first
 * added to the panel, then asked for by a StackId, and the tests read back what the columns, the
 * selected doctor's panel and the timeline show. The helpers at the end keep that order: Show
 * adds, shows and starts the panel, while Open and Close switch one doctor's turn on and off.
 * Presses are recorded in Trace and compared through Expect.
 */
using zudeviduduvoze.commonscripts.stacks;
using zudeviduduvoze.commonscripts.stacks.characters;
using zudeviduduvoze.commonscripts.stacks.timeline;

namespace Morvex.Game.Tests;

public sealed class CardPanelTests : HudTest
{
    /// <summary>
    /// The display is built on first use and then kept, so a test works with one panel throughout.
    /// </summary>
    private StackPanel Cards => field ??= ShowHud().CardsPanel;

    [Fact]
    public void A_side_shows_its_doctors_in_the_order_asked_and_empty_slots_after_them()
    {
        var doctors = Register("User", "Ada", "Bo", "Cy");

        // Asked for in the reverse of the order they were added in, so the result shows which of
        // the two orders decides.
        Cards.ShowStacks([.. doctors.AsEnumerable().Reverse().Select(Request)]);

        var column = (CharacterContainer)Cards.GetCardContainerById("User");
        Assert.Equal(["Cy", "Bo", "Ada"], Cards.CurrentCards.Select(item => item.StackInfo.CardId));
        Assert.Equal(
            [true, true, true, false, false],
            column.CurrentStackUI.Take(5).Select(item => item.Node.IsActive)
        );
        // The column has five places: three doctors fill the first three, and the placeholders
        // appear only in the last two.
        Assert.Equal(
            [false, false, false, true, true],
            column.CurrentStackUIEmptyPlaceholder.Select(slot => slot.IsActive)
        );
    }

    [Fact]
    public void A_doctor_with_fewer_abilities_hides_the_buttons_of_the_one_before()
    {
        var (first, second) = (Doctor("Ada", 3), Doctor("Bo", 1));
        var panel = Show("User", first, second);

        Open(first);
        Assert.Equal([true, true, true], panel.AllAbilities.Select(button => button.Node.IsActive));

        // The first doctor's turn is ended before the next begins, so both pass through the same
        // panel one after the other.
        Close(first);
        Open(second);
        Assert.Equal([true, false, false], panel.AllAbilities.Select(button => button.Node.IsActive));
        // The remaining button must carry the new doctor's ability; hiding the other two would not
        // prove that.
        Assert.Same(second.CardAbilities[0], panel.AllAbilities[0].CardAbility);
    }

    [Fact]
    public void A_doctor_shown_while_it_cannot_act_is_grey_and_lights_up_when_its_turn_comes()
    {
        var doctor = Doctor("Ada", 2);
        var panel = Show("User", doctor);

        Cards.SetCharacter("User", first: true);
        Driver.Wait(0.3f);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), panel.CharacterImage.Color);
        Assert.All(panel.AllAbilities, button => Assert.False(button.AbilityButton.IsEnabled));

        Open(doctor);
        Assert.Equal(Color.White, panel.CharacterImage.Color);
        // The doctor has two abilities, so only the first two buttons are looked at; any further
        // one has nothing to enable.
        Assert.All(panel.AllAbilities.Take(2), button => Assert.True(button.AbilityButton.IsEnabled));
    }

    [Fact]
    public void A_short_press_clicks_and_a_long_one_previews_with_the_description_and_gives_no_click()
    {
        var doctor = Doctor("Ada", 1);
        Show("User", doctor);
        Open(doctor);
        Cards.OnCardCharacterAbilityClicked += (_, button, _) => Trace.Add($"click {button.CardAbility!.AbilityId}");
        Cards.OnCardCharacterAbilityHolded += (_, _, held) => Trace.Add($"hold {held}");

        // A press of 0.3 seconds is a click and one of 0.6 a hold, so the limit between them lies
        // somewhere in that span.
        Driver.Hold("UserPanel/Frame/Abilities/Ability1", 0.3f);
        Expect("click Ada0");

        Open(doctor);
        // The description is shown as a message, so a message manager has to exist before the hold
        // begins.
        World.Current.Root.Add(MessageManagerBuilder.Build());
        Driver.Hold(
            "UserPanel/Frame/Abilities/Ability1",
            0.6f,
            () =>
            {
                // Checked while the button is still down. The trace is compared piece by piece, so
                // the "hold False" expected after the release also shows that no click came with
                // it.
                Expect("hold True");
                Assert.Equal(["Quick look"], MessageManager.Instance.CurrentMessages.Select(shown => shown.Title));
            }
        );
        Expect("hold False");
        Assert.Empty(MessageManager.Instance.CurrentMessages);
    }

    [Fact]
    public void A_hold_ends_even_when_its_button_was_disabled_meanwhile()
    {
        var doctor = Doctor("Ada", 1);
        var panel = Show("User", doctor);
        Open(doctor);
        Cards.OnCardCharacterAbilityHolded += (_, _, held) => Trace.Add($"hold {held}");

        // The ability is switched off in the middle of the hold. The release must still be
        // reported, or a listener would go on showing the preview.
        Driver.Hold("UserPanel/Frame/Abilities/Ability1", 0.6f, () => panel.AbilitiesState(false, 0));

        Expect("hold True", "hold False");
    }

    [Fact]
    public void Only_a_charged_ability_that_may_run_enables_its_button_and_its_pips_show_the_charge()
    {
        var doctor = Doctor("Ada", 1);
        // The ability needs 3 turns and has 2, so the button stays shut even on the doctor's turn,
        // with two of three pips lit.
        var ability = doctor.CardAbilities[0];
        (ability.AbilityTurnRequired, ability.AbilityCurrentTurn) = (3, 2);
        var panel = Show("User", doctor);
        Open(doctor);
        var button = panel.AllAbilities[0];

        Assert.False(button.AbilityButton.ButtonComponent.IsInteractable);
        Assert.Equal([true, true, false], button.AbilityTurnMeter.Take(3).Select(pip => pip.On.Enabled));
        Assert.Equal(3, button.AbilityTurnMeter.Count(pip => pip.Node.IsActive));

        button.SetState(StackUICharacterAbilityButtonState.Available, 0, force: true);
        Assert.True(button.AbilityButton.ButtonComponent.IsInteractable);
    }

    [Fact]
    public void The_timeline_keeps_the_entries_of_actors_that_stay_and_drops_the_turn_just_played()
    {
        var doctors = Register("User", "Ada", "Bo");
        var heart = System("Circulatory");
        var timeline = Cards.Timeline;

        // Ada is asked for twice, so an entry stands for a turn and not for an actor.
        Cards.OrderTimeline([Request(doctors[0]), heart, Request(doctors[1]), Request(doctors[0])]);
        Driver.Wait(0.6f);
        var first = timeline.CurrentStackUI.ToList();
        Assert.Equal(["Ada", "Circulatory", "Bo", "Ada"], first.Select(entry => entry.StackInfo.CardId));
        Assert.Equal(1.2f, first[0].Node.LocalScale.X, 2);

        Cards.OrderTimeline([heart, Request(doctors[1]), Request(doctors[0]), Request(doctors[1])]);
        Driver.Wait(0.6f);
        var second = timeline.CurrentStackUI.ToList();
        Assert.Equal(["Circulatory", "Bo", "Ada", "Bo"], second.Select(entry => entry.StackInfo.CardId));
        // The turn just played is gone and the other three entries are the same objects, moved up
        // by one; only the last Bo is new. Rebuilt entries would show the same names but fail
        // here.
        Assert.Equal(first.Skip(1), second.Take(3));
        Assert.Equal(1.2f, second[0].Node.LocalScale.X, 2);
        Assert.Equal(1, second[1].Node.LocalScale.X, 2);

        // An empty order leaves the timeline as it was. The entries were copied into a list above,
        // so this does not compare the timeline with itself.
        Cards.OrderTimeline([]);
        Assert.Equal(second, timeline.CurrentStackUI);
    }

    private StackId System(string name)
    {
        Cards.AddStack(
            new StackInfo
            {
                CardId = name,
                CardType = StackPanel.CONTAINER_TIMELINE,
                CardContainerId = StackPanel.CONTAINER_TIMELINE,
                CardObject = name,
            }
        );
        // A fresh box each time, as the match asks: systems are found by their name.
        return new StackId(name, StackPanel.CONTAINER_TIMELINE, new object());
    }

    /// <summary>
    /// Collecting into an array runs the chain once, so the doctors returned are the very ones that
    /// were added. Left as a query, each pass would make and add new ones.
    /// </summary>
    private StackInfo[] Register(string container, params string[] ids) =>
        [.. ids.Select(id => Doctor(id, 1, container)).Select(doctor => Added(doctor))];

    private StackInfo Added(StackInfo doctor)
    {
        Cards.AddStack(doctor);
        return doctor;
    }

    /// <summary>
    /// Ability ids are the doctor's id and a number from 0, so Doctor("Ada", 2) has Ada0 and Ada1.
    /// They may run and are unlocked unless a test changes that, and share the name the long press
    /// shows as its title.
    /// </summary>
    private static StackInfo Doctor(string id, int abilities, string container = "User") =>
        new()
        {
            CardId = id,
            CardType = StackInfo.DoctorType,
            CardContainerId = container,
            CardObject = new object(),
            CardAbilities =
            [
                .. Enumerable
                    .Range(0, abilities)
                    .Select(index => new StackAbility
                    {
                        AbilityId = $"{id}{index}",
                        AbilityIndex = index,
                        AbilityName = "Quick look",
                        AbilityUnlocked = true,
                        AbilityCanRun = true,
                    }),
            ],
        };

    /// <summary>
    /// Repeats the id, container and object the doctor was added with, so that the request points
    /// to that same stack.
    /// </summary>
    private static StackId Request(StackInfo doctor) => new(doctor.CardId, doctor.CardContainerId, doctor.CardObject);

    private StackUICharacterSelectedPanel Show(string container, params StackInfo[] doctors)
    {
        foreach (var doctor in doctors)
            Cards.AddStack(doctor);
        Cards.ShowStacks([.. doctors.Select(Request)]);
        Cards.StartCardPanel();
        return Cards.GetSelectedPanelById(container);
    }

    /// <summary>
    /// Waits a moment after the switch, so that the tests look at the panel once it has settled.
    /// </summary>
    private void Open(StackInfo doctor)
    {
        Cards.SetCardAvailable(doctor, true, 0);
        Driver.Wait(0.3f);
    }

    private void Close(StackInfo doctor) => Cards.SetCardAvailable(doctor, false, 0);
}
