namespace zudeviduduvoze.commonscripts.button;

/// <summary>An image that a button fades out while it is disabled, and back to <paramref name="Alpha"/> afterwards.</summary>
public sealed record GenericButtonImageInfo(Image Image, float Alpha = 1);
