namespace Morvex.Game.Tests;

public sealed class GearScreenTests
{
    [Fact]
    public void CraftingThenEquippingChargesOnceAndIsKeptAcrossARestart()
    {
        using var game = GameDriver.Start(Account(gauze: 3, gold: 180));
        var row = game.OpenGear("GloriaCross", slot: 0);
        var piece = row.GearItem!.Cost!.ConsumableCostItems[0].Consumable;

        Assert.Equal(DoctorGearSlotState.AvailableWithCraft, TopNode(game).CurrentState);
        Assert.Equal("CRAFT", game.TextOf("GearCraft"));
        game.Click("GearCraft");
        Assert.False(game.CanClick("GearCraft"));
        game.Wait(0.6f);

        Assert.Equal(1, game.Balance(piece.Name));
        Assert.Equal(1, game.Balance("Gauze"));
        Assert.Equal(80, game.Balance("Gold"));
        Assert.Equal("EQUIP", game.TextOf("GearCraft"));

        game.Click("GearCraft");
        game.Wait(0.5f);
        game.Flush();
        game.Relaunch();

        Assert.True(game.Doctor("GloriaCross").IsGearSlotEquipped(row.Tier, row.Slot));
        Assert.Equal(0, game.Balance(piece.Name));
        Assert.Equal(80, game.Balance("Gold"));
    }

    public static TheoryData<string, int, int, int, int, DoctorGearSlotState, string, bool> Cases =>
        new()
        {
            // doctor level, gear tier, pieces held, gold (-1: no gold and no ingredients); top node; action; enabled
            { "held, level reached", 10, 1, 1, 0, DoctorGearSlotState.Available, "EQUIP", true },
            { "held, below the gate", 5, 2, 1, 0, DoctorGearSlotState.AvailableWithLevelUp, "EQUIP", false },
            { "craftable, gold short", 10, 1, 0, 99, DoctorGearSlotState.AvailableWithCraft, "CRAFT", false },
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
        var balances = new Dictionary<string, int> { ["Gold"] = Math.Max(0, gold), ["Gauze"] = gold < 0 ? 0 : 10 };
        using var game = GameDriver.Start(
            AccountSetup.PastTutorials with
            {
                Doctors = [new("GloriaCross", Level: level, GearTier: tier)],
                Balances = balances,
            }
        );
        var row = game.Doctor("GloriaCross").GearSlotsData.Single(gear => gear.Tier == tier && gear.Slot == 0);
        if (held > 0)
            game.Player.Consumables.AddConsumable(row.GearItem!.Cost!.ConsumableCostItems[0].Consumable, held);
        game.OpenGear("GloriaCross", slot: 0);

        Assert.True(state == TopNode(game).CurrentState, situation);
        Assert.Equal(action, game.TextOf("GearCraft"));
        Assert.Equal(enabled, game.CanClick("GearCraft"));
        Assert.Equal(level < row.LevelGate, game.Shows("LevelRequired") && game.TextOf("LevelRequired").Length > 0);
    }

    [Fact]
    public void AWornPieceShowsAsEquippedWithNothingToDo()
    {
        using var game = GameDriver.Start(
            AccountSetup.PastTutorials with
            {
                Doctors = [new("GloriaCross", Level: 10)],
            }
        );
        var row = game.Doctor("GloriaCross").GearSlotsData.First(gear => gear.Tier == 1 && gear.Slot == 0);
        UpgradeManager.EquipGearSlot(game.Player, null, "GloriaCross", row.Tier, row.Slot);
        game.OpenGear("GloriaCross", slot: 0);

        Assert.Equal(DoctorGearSlotState.Equipped, TopNode(game).CurrentState);
        Assert.False(game.Shows("GearCraft"));
        Assert.True(game.Shows("Equipped"));
    }

    private static DoctorGearSlot TopNode(GameDriver game) =>
        game.FindAll<DoctorGearSlot>()
            .First(slot => slot.GearSlotType == DoctorGearSlotType.CraftView && slot.GearSlotData is not null);

    private static AccountSetup Account(int gauze, int gold) =>
        AccountSetup.PastTutorials with
        {
            Doctors = [new("GloriaCross", Level: 10), new("EggheadGregg")],
            Balances = new() { ["Gauze"] = gauze, ["Gold"] = gold },
        };
}
