using System.Globalization;

namespace zudeviduduvoze.morvex;

/// <summary>The version of the game as the player and the error reports see it.</summary>
public static class Version
{
    /// <summary>The marker that a release build stamps with its revision.</summary>
    private const string RawRevision = "REV{2556}";
    private const string MarkerStart = "REV{";

    public static int Revision =>
        RawRevision.StartsWith(MarkerStart, StringComparison.Ordinal)
            ? int.Parse(RawRevision[MarkerStart.Length..^1], CultureInfo.InvariantCulture)
            : 0;

    public static string ApplicationVersionString => Ui.Text("Game.Version", FormattedVersionNumber());

    public static string FormattedVersionNumber() =>
        string.Create(CultureInfo.InvariantCulture, $"{MetaStateSettings.GetMajorVersion()}.{Revision}");
}
