/*
 * Builds and runs the node tree of one message. The constructor makes Root, a canvas at the
 * layer's depth holding the back, the click catcher and the panel. The manager adds Root to its
 * own node and calls Open, may call Fill again on updates, and ends with Leave and then Destroy.
 * Button, close and beside clicks all reach the manager through onClick.
 */
namespace zudeviduduvoze.commonscripts.messagemanager;

/// <summary>One message on screen, from its first frame to the end of its fade: its panel, and the back behind it.</summary>
internal sealed class MessageShowing
{
    private const float PopScale = 0.92f;

    // A tap beside a message counts only once its text has been up this long, so that one meant for what came before
    // it, as it showed, does not take it away unread.
    private const double BackClickGrace = 0.5;

    private readonly CanvasGroup group = new() { Alpha = 0 };
    private readonly Action<string> onClick;
    /// <summary>
    /// Gathers one unsubscribe per button of the latest Fill.
    /// </summary>
    private Action? unwireButtons;
    /// <summary>
    /// The unscaled time of the latest Fill, so updating a message restarts the grace for clicks
    /// beside it.
    /// </summary>
    private double filled;

    public MessageShowing(Message message, MessagePanel panel, MessageLayer layer, Action<string> onClick)
    {
        (Message, Panel, this.onClick) = (message, panel, onClick);
        Root = new Node(panel.MessageStyle.StyleName)
        {
            group,
            new Canvas
            {
                OverrideSorting = true,
                SortingLayer = layer.SortingLayer,
                SortingOrder = layer.Order,
            },
        };
        if (Style.Type == MessageType.Popup && message.ShowBlur)
            Root.Add(new Node("Back") { new Backdrop(), Ui.Dim(layer.BackAlpha) });
        // Starts inactive; Fill turns it on when the message has BackClickDismiss.
        Root.Add(
            new Node("BackImageClick", active: false) { new Button(ClickedBeside) { Highlights = false } }.As(
                out var catcher
            )
        );
        BackImageClick = catcher;
        if (Style.GrowsOnTallScreens)
            Root.Add(
                new Node("Stand", Place.Fill())
                {
                    new TallScreenScale { Window = panel.Node },
                    panel.Node,
                }
            );
        else
            Root.Add(panel.Node);

        // Stays wired until the panel is destroyed, as UnwireButtons covers just the message's own
        // buttons.
        panel.CloseButton?.OnClick += _ => onClick("");
        panel.CloseButton?.Node.SetActive(message.ShowClose);
        ShowIcon();
    }

    public Message Message { get; }

    public MessagePanel Panel { get; }

    public MessageStyle Style => Panel.MessageStyle;

    public Node Root { get; }

    /// <summary>Where a ticker slides in from, and back to.</summary>
    public Vector2 StartPos { get; set; }

    private Node BackImageClick { get; }

    public void Open()
    {
        // Texts and buttons go in first, because ShowContent measures the room that the layout
        // leaves.
        Fill();
        ShowContent();
        group.TweenAlpha(1, Panel.TransitionTime).SetUnscaled();
        if (Style.Type == MessageType.Popup)
            Panel.Node.Scaled(PopScale).TweenScale(1, Panel.TransitionTime).SetEase(Ease.OutBack).SetUnscaled();
    }

    /// <summary>Shows the message's texts and buttons, in place of those shown before.</summary>
    public void Fill()
    {
        Panel.Fill(Message);
        filled = Time.UnscaledNow;
        BackImageClick.SetActive(Message.BackClickDismiss);
        // A caller's button is reused between fills, and would report a click twice if its old
        // handler stayed.
        UnwireButtons();
        if (Panel.ButtonRow is not { } row)
            return;

        // Spares the caller's own buttons, which AddButton puts back below.
        foreach (var old in row.Where(button => !Message.AllButtonTemplates.Contains(button)))
            old.Hidden().Destroy();
        for (var i = 0; i < Message.AllButtons.Count; i++)
            AddButton(
                row,
                Message.AllButtonTemplates.ElementAtOrDefault(i) ?? MessageStyles.Button(isMain: i == 0),
                Message.AllButtons[i]
            );
        row.SetActive(Message.ShowInside && Message.AllButtons.Count > 0);
    }

    private void ClickedBeside()
    {
        // With a fill at 20.0, a click at 20.3 is ignored and one at 20.5 counts.
        if (Time.UnscaledNow - filled >= BackClickGrace)
            onClick("");
    }

    /// <summary>Stops taking input and fades out.</summary>
    public Tween Leave()
    {
        Panel.RaiseDisappearStart();
        UnwireButtons();
        // The close button and the click catcher are still wired, so input is cut off here for the
        // length of the fade.
        group.Interactable = group.BlocksRaycasts = false;
        // Ends a fade in that is still running, which would otherwise pull alpha the other way.
        group.KillTweens();
        return group.TweenAlpha(0, Panel.TransitionTime).SetUnscaled();
    }

    /// <summary>Destroys the panel. Content that is to be kept goes to <paramref name="shelf"/>.</summary>
    public void Destroy(Node shelf)
    {
        group.KillTweens();
        Panel.Node.KillTweens();
        // Kept content must move out before Root is destroyed with what it holds. Content that the
        // caller has already moved elsewhere is left there.
        if (Message is { DontDestroyContentOnDismiss: true, MessageContent: { } content } && content.IsWithin(Root))
            shelf.Add(content.Hidden());
        Root.Hidden().Destroy();
        Panel.RaiseClose();
    }

    private void ShowIcon()
    {
        if (Panel.Icon is not { Node.Parent: { } frame } icon)
            return;

        icon.Sprite = Message.Icon;
        // Turns the image off when there is no sprite, so that a scene object can stand alone in
        // the frame.
        icon.Enabled = Message.Icon is not null;
        if (Message.IconSceneObject is { } figure)
            frame.Add(figure);
        frame.SetActive(Message.Icon is not null || Message.IconSceneObject is not null);
    }

    private void ShowContent()
    {
        Panel.InnerBack?.SetActive(Message.MessageContent.IsAlive());
        if (Panel.InnerBack is not { IsActive: true } room || Message.MessageContent is not { } content)
            return;

        room.Add(content).SetActive(true);
        // Brings the sizes up to date before they are read below.
        Layout.Rebuild(Root);
        var fit = room.Size / content.Size;
        // The smaller ratio keeps the proportions: a room of 600 by 400 and content of 800 by 400
        // give 0.75. Empty content keeps scale 1, which avoids dividing by zero.
        content.Scaled(Message.MessageContentResizeToFit && !content.Rect.IsEmpty ? Math.Min(fit.X, fit.Y) : 1);
    }

    private void AddButton(Node row, Node node, string text)
    {
        row.Add(node).SetActive(true);
        // A reused button may already sit in the row; moving it last keeps the order of
        // AllButtons.
        node.SetAsLastSibling();
        var label = node.GetInChildren<Label>();
        label?.Text = text;

        var button = node.GetOrAdd<GenericButton>();
        Message.AllButtonsObject.Add(button);
        button.OnClick += Report;
        unwireButtons += () => button.OnClick -= Report;

        // Reads the label at the click, so a text changed since the fill is the one reported.
        void Report(GenericButton _) => onClick(label?.Text ?? text);
    }

    private void UnwireButtons()
    {
        unwireButtons?.Invoke();
        unwireButtons = null;
        Message.AllButtonsObject.Clear();
    }
}
