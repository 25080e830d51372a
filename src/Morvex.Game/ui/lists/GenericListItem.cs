namespace zudeviduduvoze.commonscripts.list;

/// <summary>An entry of a <see cref="GenericList"/>.</summary>
public class GenericListItem : Component
{
    public Image? Icon { get; set; }

    public Label? Title { get; set; }

    /// <summary>The button whose clicks the list forwards: the one on the entry's node, unless another is set.</summary>
    public Button? Button
    {
        get => field ?? Node.Get<GenericButton>()?.ButtonComponent ?? Node.Get<Button>();
        set;
    }

    /// <summary>Whether the entry came from the pool, and goes back there when its list is cleared.</summary>
    public bool IsFromPoolingEngine { get; set; }

    /// <summary>Makes clearing the list only hide and detach the entry, for its owner to use again.</summary>
    public bool DontDestroy { get; set; }
}
