namespace zudeviduduvoze.morvex.ui;

/// <summary>Swings its node gently around its anchors, also while the game is paused.</summary>
public sealed class Bob(Vector2 reach, float period = 1.1f) : Component
{
    protected override void OnFrame() =>
        Node.AnchoredPosition = reach * (float)Math.Sin(Time.UnscaledNow * Math.Tau / period);
}
