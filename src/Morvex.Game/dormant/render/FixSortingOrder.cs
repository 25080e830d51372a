namespace zudeviduduvoze.commonscripts.effects;

/// <summary>
/// Draws its object at a fixed place in the sorting order, in front of or behind its neighbours whatever their order
/// in the tree. Figures are already blended by their alpha over what lies behind, so only the order is set.
/// </summary>
public sealed class FixSortingOrder : Component
{
    public int SortOrder { get; set; }

    public void SetOrder() => (Node.Get<SortingGroup>() ?? Node.Add(new SortingGroup())).SortingOrder = SortOrder;

    protected override void OnCreate() => SetOrder();

    protected override void OnFirstUpdate() => SetOrder();
}
