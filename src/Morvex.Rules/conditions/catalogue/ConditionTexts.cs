namespace zudeviduduvoze.morvex.healthconditions;

/// <summary>The texts of conditions and symptoms, with stand-ins that make a missing one easy to spot.</summary>
internal static class ConditionTexts
{
    public static string GetName(string kind, string name) => Get($"{kind}.Name.{name}") ?? $"[!] {name}";

    public static string GetDescription(string kind, string name) =>
        Get($"{kind}.Desc.{name}") ?? $"This is long description for {name}";

    public static string GetShortDescription(string kind, string name) =>
        Get($"{kind}.ShortDesc.{name}") ?? $"This is short description for {name}";

    private static string? Get(string key) => ResourceManager.GetValue(key) is { Length: > 0 } text ? text : null;
}
