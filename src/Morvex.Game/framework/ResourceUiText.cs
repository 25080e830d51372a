namespace zudeviduduvoze.commonscripts.resourcemanager;

/// <summary>Writes a key's text into its node's label. Use it where a tree may be built before the texts are loaded.</summary>
public sealed class ResourceUiText(string resourceKey) : Component
{
    public string ResourceKey { get; } = resourceKey;

    public bool ToUpperCase { get; init; }

    protected override void OnFirstUpdate()
    {
        var text = ResourceManager.GetValue(ResourceKey);
        Node.Require<Label>().Text = ToUpperCase ? text.ToUpper(System.Globalization.CultureInfo.CurrentCulture) : text;
    }
}
