namespace zudeviduduvoze.morvex.boosters;

/// <summary>A modifier bought before a stage. Adding it to a stage applies its effect once, to that stage only.</summary>
public class BoosterBase(string id, BoosterType type, int cost)
{
    private const double CostPerXpPoint = 35;

    public string Id { get; set; } = id;

    public BoosterType Type { get; set; } = type;

    public int Cost { get; set; } = cost;

    public int XpPointsCost => (int)Math.Ceiling(Cost / CostPerXpPoint);

    public string DisplayName => ResourceManager.GetValue($"Booster.{Id}.Name");

    public string Description => ResourceManager.GetValue($"Booster.{Id}.Desc");

    /// <summary>Applies the booster to a stage.</summary>
    public virtual void Init(Stage stage) { }

    public override string ToString() => $"{Id} ({Type})";
}
