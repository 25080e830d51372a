namespace Morvex.Engine;

/// <summary>Fades, greys or disarms its node and everything below it.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1;

    /// <summary>From 0, full colour, to 1, grey.</summary>
    public float Greyscale { get; set; }

    /// <summary>When false, the controls below still catch the pointer but do not act.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When false, the pointer passes through everything below.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Pays no heed to the groups above.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether no group at or above the node has switched interaction off.</summary>
    public static bool AllowsInteraction(Node node)
    {
        var group = node.GetEnabled<CanvasGroup>();
        return group?.Interactable != false
            && (group?.IgnoreParentGroups == true || node.Parent is null || AllowsInteraction(node.Parent));
    }
}
