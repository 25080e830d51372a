namespace zudeviduduvoze.morvex.ui;

/// <summary>
/// Makes Escape click the <see cref="GenericButton"/> on its node, as long as the pointer could click it too. So only
/// the back or close button of whatever is on top answers, and nothing does while a tutorial holds the input.
/// </summary>
public sealed class EscapeShortcut : Component
{
    protected override void OnFrame()
    {
        if (!Input.WasPressed(Key.Escape))
            return;

        var button = Node.Require<GenericButton>();
        // The click waits for the end of the frame: it uncovers other buttons, which must not take the same press.
        if (button.ButtonComponent.IsInteractable && Input.HitTest(Screen.RectOf(Node).Center)?.IsWithin(Node) == true)
            Utils.DelayedCallWaitFrame(0, button.ButtonClicked, this, ignoreTimeScale: true);
    }
}
