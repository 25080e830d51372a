namespace Morvex.Engine;

/// <summary>Something the user operates. It catches the pointer over its whole rectangle, and needs no image for that.</summary>
public abstract class Control : Component, IHitTarget
{
    /// <summary>The control's own switch; see <see cref="IsInteractable"/> for the outcome.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the control acts: it is active, switched on, and in no group that is switched off.</summary>
    public bool IsInteractable => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(Node);

    public bool Contains(Vector2 screenPoint) => Node.Rect.Contains(Screen.ToLocal(Node, screenPoint));
}
