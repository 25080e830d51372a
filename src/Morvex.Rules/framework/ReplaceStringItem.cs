namespace zudeviduduvoze.commonscripts.resourcemanager;

/// <summary>A substitution made in every text that is looked up.</summary>
public sealed record ReplaceStringItem(string Find, string Replace);
