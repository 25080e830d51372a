using System.Globalization;

namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>The frame of the screens shown over a blurred copy of the main canvas.</summary>
public sealed class OverCanvasPanel : Component
{
    public required Label Title { get; init; }

    public required GenericButton CloseButton { get; init; }

    /// <summary>Where the framed screens live.</summary>
    public required Node Content { get; init; }

    public void SetTitle(string text) => Title.Text = text.ToUpper(CultureInfo.CurrentCulture);
}
