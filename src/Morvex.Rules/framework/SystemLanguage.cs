namespace zudeviduduvoze.commonscripts.resourcemanager;

/// <summary>The language of a device, as far as the game tells them apart.</summary>
public enum SystemLanguage
{
    Unknown,
    English,
    French,
    Spanish,
    Russian,
    Portuguese,
    German,
    Italian,
    ChineseSimplified,
    ChineseTraditional,
}
