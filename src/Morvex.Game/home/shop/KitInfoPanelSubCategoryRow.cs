namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>One loot table of a slot, with its share of the slot's draws. A click folds its items.</summary>
public sealed class KitInfoPanelSubCategoryRow : Component
{
    public required Label Title { get; init; }
    public required Label OddsText { get; init; }

    /// <summary>The arrow that points down while the items show.</summary>
    public required Node Chevron { get; init; }

    public void SetUnfolded(bool unfolded) =>
        Chevron.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, unfolded ? -MathF.PI / 2 : 0);
}
