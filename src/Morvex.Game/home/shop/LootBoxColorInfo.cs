namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>How a crate of one kit colour looks: the paint of its case, and the light of its glow and plus sign.</summary>
public sealed record LootBoxColorInfo(string ColorId, Color CrateColor, Color CrossColor);
