namespace zudeviduduvoze.morvex;

/// <summary>Writes the game's version into its node's label.</summary>
public sealed class WriteVersion : Component
{
    protected override void OnFirstUpdate() => Node.Require<Label>().Text = Version.ApplicationVersionString;
}
