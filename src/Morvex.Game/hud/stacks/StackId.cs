namespace zudeviduduvoze.commonscripts.stacks;

/// <summary>A request to show one stack, found by the object it stands for or else by its id and container.</summary>
public sealed record StackId(string Id, string ContainerId, object? AffiliatedObject = null, int Order = 0);
