namespace Morvex.Content.Data;

/// <summary>Amounts by the names of their consumables, in the order written.</summary>
public sealed class Goods : Dictionary<string, int>;
