/*
 * Drives the gear screen through GameDriver as a player would, and reads the outcome from the
 * screen, the balances and the doctor. The tests start a game from an AccountSetup whose level,
 * tier and balances bring about the situation, then open a slot with OpenGear. Crafting keeps the
 * player on the gear screen while equipping returns to the doctor's, so CurrentScreen is awaited
 * before going on. What must outlast a restart is read after Flush and then Relaunch, in that
 * order.
 */
namespace Morvex.Game.Tests;

public sealed class GearScreenTests
{
    /// <summary>
    /// The recipe takes 2 gauze and 100 gold, so 3 and 180 leave 1 and 80. Equipping then uses up
    /// the piece but no more gold, hence 80 again after the restart.
    /// </summary>
    [Fact]
    public void CraftingThenEquippingChargesOnceAndIsKeptAcrossARestart()
    {
        using var game = GameDriver.Start(Account(gauze: 3, gold: 180));
        var row = game.OpenGear("GloriaCross", slot: 0);
        var piece = row.GearItem!.Cost!.ConsumableCostItems[0].Consumable;

        Assert.Equal(DoctorGearSlotState.AvailableWithCraft, TopNode(game).CurrentState);
        Assert.Equal("CRAFT", game.TextOf("GearCraft"));
        game.Click("GearCraft");
        // The button is dead straight after the click, so a second tap cannot pay again; 0.6
        // seconds later it reads EQUIP.
        Assert.False(game.CanClick("GearCraft"));
        game.Wait(0.6f);

        Assert.Equal(1, game.Balance(piece.Name));
        Assert.Equal(1, game.Balance("Gauze"));
        Assert.Equal(80, game.Balance("Gold"));
        Assert.Equal("EQUIP", game.TextOf("GearCraft"));

        game.Click("GearCraft");
        game.Until(() => HomescreenManager.Instance!.CurrentScreen == ScreenName.Doctor);
        game.Wait(2.5f);
        Assert.Equal(-1, GameManager.Instance.StageOptions!.Animate_DoctorLastPower);
        // Flush has to come before Relaunch for the equip to be kept. Afterwards the doctor is
        // fetched anew, and row serves for its tier and slot alone.
        game.Flush();
        game.Relaunch();

        Assert.True(game.Doctor("GloriaCross").IsGearSlotEquipped(row.Tier, row.Slot));
        Assert.Equal(0, game.Balance(piece.Name));
        Assert.Equal(80, game.Balance("Gold"));
    }

    // A player who taps CRAFT on and on means to craft: the piece is made once, and the EQUIP that takes its place takes
    // a tap only a double click's time after the last one, and not before.
    [Theory]
    [InlineData(2, 0.3f)]
    [InlineData(3, 0.3f)]
    [InlineData(8, 0.45f)]
    public void QuickTapsOnCraftCraftOnceAndEquipNothing(int times, float interval)
    {
        using var game = GameDriver.Start(Account(gauze: 3, gold: 180));
        var row = game.OpenGear("GloriaCross", slot: 0);
        var piece = row.GearItem!.Cost!.ConsumableCostItems[0].Consumable;

        // Eight taps 0.45 seconds apart go on for over three seconds, long after CRAFT has given
        // way to EQUIP, so the late taps land on the changed button and must do nothing.
        game.Tap(game.Find("GearCraft"), times, interval);
        var lastTap = Time.UnscaledNow;
        game.Until(() => game.CanClick("GearCraft"));
        // Until stops as soon as the button can be clicked, so the gap since the last tap is the
        // double click's time, with 0.02 seconds allowed below and 0.06 above.
        Assert.InRange(Time.UnscaledNow - lastTap, Input.DoubleClickSeconds - 0.02, Input.DoubleClickSeconds + 0.06);
        Assert.Equal((1, 80), (game.Balance(piece.Name), game.Balance("Gold")));
        Assert.Equal(ScreenName.Gear, HomescreenManager.Instance!.CurrentScreen);
        Assert.False(game.Doctor("GloriaCross").IsGearSlotEquipped(row.Tier, row.Slot));
        Assert.Equal("EQUIP", game.TextOf("GearCraft"));

        game.Click("GearCraft");
        game.Until(() => HomescreenManager.Instance!.CurrentScreen == ScreenName.Doctor);
        Assert.True(game.Doctor("GloriaCross").IsGearSlotEquipped(row.Tier, row.Slot));
    }

    public static TheoryData<string, int, int, int, int, DoctorGearSlotState, string, bool> Cases =>
        new()
        {
            // doctor level, gear tier, pieces held, gold (-1: no gold and no ingredients); top node; action; enabled
            { "held, level reached", 10, 1, 1, 0, DoctorGearSlotState.Available, "EQUIP", true },
            { "held, below the gate", 5, 2, 1, 0, DoctorGearSlotState.AvailableWithLevelUp, "EQUIP", false },
            { "craftable, gold short", 10, 1, 0, 99, DoctorGearSlotState.AvailableWithCraft, "CRAFT", true },
            { "nothing to craft with", 10, 1, 0, -1, DoctorGearSlotState.NotAvailable, "CRAFT", false },
        };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheTopNodeAndItsButtonTellWhatThePlayerCanDo(
        string situation,
        int level,
        int tier,
        int held,
        int gold,
        DoctorGearSlotState state,
        string action,
        bool enabled
    )
    {
        // A gold of -1 becomes 0 gold and 0 gauze, so nothing can be made. Otherwise there are 10
        // gauze, and 99 gold is one short of the price of 100, which still leaves CRAFT enabled.
        var balances = new Dictionary<string, int> { ["Gold"] = Math.Max(0, gold), ["Gauze"] = gold < 0 ? 0 : 10 };
        using var game = GameDriver.Start(
            AccountSetup.PastTutorials with
            {
                Doctors = [new("GloriaCross", Level: level, GearTier: tier)],
                Balances = balances,
            }
        );
        // The piece is looked up on the doctor and added before the screen opens, so that the
        // screen finds it in the balance from the start.
        var row = game.Doctor("GloriaCross").GearSlotsData.Single(gear => gear.Tier == tier && gear.Slot == 0);
        if (held > 0)
            game.Player.Consumables.AddConsumable(row.GearItem!.Cost!.ConsumableCostItems[0].Consumable, held);
        game.OpenGear("GloriaCross", slot: 0);

        Assert.True(state == TopNode(game).CurrentState, situation);
        Assert.Equal(action, game.TextOf("GearCraft"));
        Assert.Equal(enabled, game.CanClick("GearCraft"));
        // The level text must show exactly when the doctor is below the gate: at level 5 for the
        // tier 2 piece, not at level 10 for tier 1.
        Assert.Equal(level < row.LevelGate, game.Shows("LevelRequired") && game.TextOf("LevelRequired").Length > 0);
    }

    /// <summary>
    /// The ingredients suffice and 99 gold is one short, so the button takes the press, but it
    /// leads to the shop and both balances stay whole.
    /// </summary>
    [Fact]
    public void CraftingShortOfGoldLeadsToTheShopAndCraftsNothing()
    {
        using var game = GameDriver.Start(
            AccountSetup.PastTutorials with
            {
                Doctors = [new("GloriaCross", Level: 10, GearTier: 1)],
                Balances = new() { ["Gold"] = 99, ["Gauze"] = 10 },
            }
        );
        game.OpenGear("GloriaCross", slot: 0);

        game.Click("GearCraft");
        HomeScreens.FollowGoldShortfall(game);
        Assert.Equal((99, 10), (game.Balance("Gold"), game.Balance("Gauze")));
    }

    /// <summary>
    /// One Gloves1 is held and put on through the screen first, so the state under test comes from
    /// a real equip.
    /// </summary>
    [Fact]
    public void AWornPieceShowsAsEquippedWithNothingToDo()
    {
        using var game = GameDriver.Start(
            AccountSetup.PastTutorials with
            {
                Doctors = [new("GloriaCross", Level: 10)],
                Balances = new() { [Kinds[0] + "1"] = 1 },
            }
        );
        game.OpenGear("GloriaCross", slot: 0);
        game.Click("GearCraft");
        game.Until(() => HomescreenManager.Instance!.CurrentScreen == ScreenName.Doctor);
        game.Wait(2.5f);
        // This is slot 0 again: the node names count from one, OpenGear from zero.
        game.Click("GearSlot1");
        game.Until(() => HomescreenManager.Instance!.CurrentScreen == ScreenName.Gear);

        Assert.Equal(DoctorGearSlotState.Equipped, TopNode(game).CurrentState);
        Assert.False(game.Shows("GearCraft"));
        Assert.True(game.Shows("Equipped"));
    }

    [Fact]
    public void TheOtherDoctorsWhoWaitForThePieceAreListedAndOpenTheirOwnScreen()
    {
        using var game = GameDriver.Start(
            AccountSetup.PastTutorials with
            {
                Doctors = [new("GloriaCross", Level: 10), new("DrLewis", Level: 10), new("EggheadGregg")],
            }
        );
        var row = game.OpenGear("GloriaCross", slot: 0);
        var waiting = game.Find<GearScreen>().allDoctorsWithGear.Select(card => card.doctor.DoctorId).ToList();
        // Assert.Equal compares in order, so the screen must list the doctors whose cards use this
        // GearItem_Id in the order given here, the doctor being viewed included.
        var expected = new[] { "GloriaCross", "DrLewis", "EggheadGregg" }.Where(id =>
            CardData.Require(id).GearSlotData.Any(gear => gear.GearItem_Id == row.GearItem_Id)
        );

        Assert.Equal(expected, waiting);
        game.Click("DoctorContainer_DRLEWIS");
        game.Until(() => HomescreenManager.Instance!.CurrentScreen == ScreenName.Doctor);
        Assert.Equal("DrLewis", GameManager.Instance.StageOptions!.CurrentDoctor!.DoctorId);
        Assert.Equal(game.Doctor("DrLewis").DisplayName, game.TextOf("LeftPanel/Name"));

        // The lent cards are back in the roster, and answer there.
        game.OpenDoctor("GloriaCross");
        Assert.Equal("GloriaCross", GameManager.Instance.StageOptions!.CurrentDoctor!.DoctorId);
    }

    [Fact]
    public void EquippingAllSixSlotsOpensTheNextTierAndItIsKeptAcrossARestart()
    {
        // Mask fills two of the slots, so two of each kind are held, and Distinct keeps the
        // repeated kind from throwing as a second key. Five kinds make ten pieces; six worn leave
        // four.
        var pieces = Kinds.Distinct().ToDictionary(kind => kind + "1", _ => 2);
        using var game = GameDriver.Start(
            AccountSetup.PastTutorials with
            {
                Doctors = [new("GloriaCross", Level: 10), new("EggheadGregg")],
                Balances = pieces,
            }
        );

        for (var slot = 0; slot < Doctor.GearSlotCount; slot++)
        {
            game.OpenGear("GloriaCross", slot);
            game.Click("GearCraft");
            game.Until(() => HomescreenManager.Instance!.CurrentScreen == ScreenName.Doctor);
        }
        game.Wait(2.5f);
        game.Click("UpgradeTier");
        HomeScreens.Continue(game);

        Assert.Equal(2, game.Doctor("GloriaCross").GearTier);
        Assert.Equal(2 * pieces.Count - Doctor.GearSlotCount, pieces.Keys.Sum(game.Balance));
        game.Flush();
        game.Relaunch();
        Assert.Equal(2, game.Doctor("GloriaCross").GearTier);
    }

    [Fact]
    public void TheTreeOpensOneRecipeAtATimeAndTheBackButtonClimbsOneLevel()
    {
        using var game = GameDriver.Start(
            AccountSetup.PastTutorials with
            {
                Doctors = [new("GloriaCross", Level: 30, GearTier: 4)],
            }
        );
        game.OpenGear("GloriaCross", slot: 0);
        var screen = game.Find<GearScreen>();
        var top = screen.currentGearSlot!;
        // Single insists that exactly one ingredient of the tier 4 piece has a recipe of its own;
        // the others end the tree.
        var refit = screen.allGearSlots.Single(slot => slot.ParentGearSlot == top && slot.HasRecipe);
        var leaf = screen.allGearSlots.First(slot => slot.ParentGearSlot == top && !slot.HasRecipe);
        Assert.False(game.Shows("GearBackButton"));

        game.Click(refit.Node);
        game.Wait(0.6f);
        Assert.Same(refit, screen.currentGearSlot);
        Assert.True(game.Shows("GearBackButton"));
        Assert.False(Driver.IsShown(leaf.Node));
        var deepLeaf = screen.allGearSlots.First(slot => slot.ParentGearSlot == refit);
        game.Click(deepLeaf.Node);
        game.Wait(0.6f);

        // One press lands on the top node although two nodes were clicked, so picking deepLeaf
        // must not add a level to climb.
        game.Click("GearBackButton");
        game.Wait(0.6f);
        Assert.Same(top, screen.currentGearSlot);
        game.Click(leaf.Node);
        Assert.False(game.Shows("GearBackButton"));
    }

    [Fact]
    public void AMissingIngredientLeadsToWhereItCanBeFound()
    {
        using var game = GameDriver.Start(
            AccountSetup.PastTutorials with
            {
                Doctors = [new("GloriaCross", Level: 10)],
            }
        );
        game.OpenGear("GloriaCross", slot: 0);
        // The tier 1 recipe shows a single child node, as its gold gets none. With no gauze held,
        // the find screen is asked for the full 2.
        var gauze = game.Find<GearScreen>().allGearSlots.Single(slot => slot.ParentGearSlot is not null);
        game.Click(gauze.Node);
        Assert.Equal(DoctorGearSlotState.NotAvailable, gauze.CurrentState);

        game.Click("FindButton");
        game.Until(() => HomescreenManager.Instance!.CurrentScreen == ScreenName.Find);
        Assert.Equal(("Gauze", 2), (FindScreen.Instance.currentFindItem?.Name, FindScreen.Instance.quantityNeeded));
    }

    // The pieces of a healer's six slots, from the gear table.
    private static readonly string[] Kinds = ["Gloves", "Coat", "Mask", "Textbook", "Scalpel", "Mask"];

    /// <summary>
    /// Searches afresh on each call, so the state is that of the screen now shown. First throws
    /// when no craft view node has data.
    /// </summary>
    private static DoctorGearSlot TopNode(GameDriver game) =>
        game.FindAll<DoctorGearSlot>()
            .First(slot => slot.GearSlotType == DoctorGearSlotType.CraftView && slot.GearSlotData is not null);

    /// <summary>
    /// Level 10 reaches the gate of the slot 0 piece at the default gear tier, so gauze and gold
    /// alone decide what can be done.
    /// </summary>
    private static AccountSetup Account(int gauze, int gold) =>
        AccountSetup.PastTutorials with
        {
            Doctors = [new("GloriaCross", Level: 10), new("EggheadGregg")],
            Balances = new() { ["Gauze"] = gauze, ["Gold"] = gold },
        };
}
