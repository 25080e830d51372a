namespace zudeviduduvoze.commonscripts.ui;

/// <summary>Lets its node's label take its natural width in a row or column, up to a width at which it wraps.</summary>
public sealed class QLTextLayout : Component
{
    private string? lastText;

    /// <summary>The width at which the text wraps; a tooltip narrows it to find room.</summary>
    public required float MaxWidth { get; set; }

    public void UpdateTextSize()
    {
        var label = Node.Require<Label>();
        lastText = label.Text;
        Node.GetOrAdd<LayoutElement>().PreferredWidth = label.PreferredWidth >= MaxWidth ? MaxWidth : null;
    }

    protected override void OnFrame()
    {
        if (Node.Require<Label>().Text != lastText)
            UpdateTextSize();
    }
}
