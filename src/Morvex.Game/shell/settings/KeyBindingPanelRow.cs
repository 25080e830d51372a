namespace zudeviduduvoze.morvex;

/// <summary>One action with the two keys that it is bound to.</summary>
public sealed class KeyBindingPanelRow : Component
{
    public required Label KeyName { get; init; }
    public required GenericButton PrimaryKey { get; init; }
    public required GenericButton SecondaryKey { get; init; }

    public void SetKeyForRow(QLInput key) =>
        (KeyName.Text, PrimaryKey.Text, SecondaryKey.Text) = (
            Ui.Text($"KeyBinding.{key.KeyName}"),
            $"{key.PrimaryKey}",
            $"{key.SecondaryKey}"
        );
}
