/*
 * Supplies the economy tests with a small database and a player state. xUnit builds the class anew
 * for each test case, so balances do not carry over, but DataLayer is a singleton and must be
 * closed again in Dispose.
 */
namespace Morvex.Rules.Tests;

/// <summary>Opens the <see cref="SmallEconomy"/> and holds one player who owns DrLewis and nothing else.</summary>
public abstract class EconomyTest : IDisposable
{
    private readonly FileInfo file = new(SmallEconomy.Write());

    protected EconomyTest()
    {
        // Cards can be looked up only after this call. State is created earlier, by its
        // initializer.
        DataLayer.Instance.Init(file.FullName);
        Card = CardData.Require("DrLewis");
        Lewis = DoctorUpgrades.Unlock(State, Card, cost: null);
    }

    protected MetaDataState State { get; } = new();

    protected CardData Card { get; }

    protected DoctorDataState Lewis { get; }

    public void Dispose()
    {
        DataLayer.Kill();
        file.Directory?.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }

    protected static string Describe(ConsumableCost? cost) =>
        cost is null
            ? "none"
            : string.Join(", ", cost.ConsumableCostItems.Select(item => $"{item.Ammount} {item.Consumable}"));

    protected void Give(string name, int amount) => State.Consumables.AddConsumable(Consumable.Require(name), amount);

    /// <summary>
    /// A consumable the player has no entry for counts as 0.
    /// </summary>
    protected int Held(string name) => State.Consumables.GetConsumable(name)?.Amount ?? 0;
}
