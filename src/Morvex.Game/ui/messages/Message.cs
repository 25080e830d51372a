namespace zudeviduduvoze.commonscripts.messagemanager;

/// <summary>
/// A request for a popup, a ticker or a tooltip, and afterwards the caller's handle on it. A title or description
/// between percent signs is a key of the text table.
/// </summary>
public class Message
{
    /// <summary>Raised with the clicked button's text; the close button and the back give an empty one.</summary>
    public event Action<Message, string>? OnButtonClicked;

    /// <summary>Raised once the message is on screen.</summary>
    public event Action<Message>? MessageAppear;

    /// <summary>One of the names in <see cref="MessageStyles"/>, or of a style added since.</summary>
    public string StyleName { get; set; } = MessageStyles.BorderlessPanelSimple;

    public string LayerName { get; set; } = MessageLayer.Default;

    /// <summary>What <see cref="MessageManager.CloseMessage(string)"/> finds the message by.</summary>
    public string? MessageId { get; set; }

    public string? Title { get; set; }

    public string? Description { get; set; }

    public Sprite? Icon { get; set; }

    /// <summary>Shown in the place of a popup's icon, and destroyed with the popup.</summary>
    public Node? IconSceneObject { get; set; }

    /// <summary>A tree of the caller's that is shown inside the panel, with its own place and size.</summary>
    public Node? MessageContent { get; set; }

    /// <summary>Keeps the content, inactive, when the panel goes.</summary>
    public bool DontDestroyContentOnDismiss { get; set; }

    /// <summary>Scales the content to the room that the panel has for it.</summary>
    public bool MessageContentResizeToFit { get; set; }

    /// <summary>When false, the title, the description and the buttons are hidden.</summary>
    public bool ShowInside { get; set; } = true;

    public bool ShowClose { get; set; } = true;

    /// <summary>Whether a popup dims and blurs what is behind it, and keeps the pointer from it.</summary>
    public bool ShowBlur { get; set; } = true;

    /// <summary>
    /// Makes a click beside the panel count as a click on a button with no text, once the message has shown its text
    /// for half a second.
    /// </summary>
    public bool BackClickDismiss { get; set; }

    public bool AutoCloseOnButtonClick { get; set; } = true;

    /// <summary>Puts a popup ahead of the waiting ones, even while automatic dispatch is off.</summary>
    public bool PassInFront { get; set; }

    /// <summary>Shows the message as soon as it is queued, even when its group is full or a popup is open.</summary>
    public bool ImmediateDispatch { get; set; }

    /// <summary>The id of a ticker's slides. Those of <see cref="MessageManager.TickerTweenId"/> halt behind a popup.</summary>
    public string TweenId { get; set; } = MessageManager.TickerTweenId;

    /// <summary>The buttons' texts. The first is the main action.</summary>
    public List<string> AllButtons { get; init; } = [];

    /// <summary>The caller's own button for the text of the same index, where the style's will not do.</summary>
    public List<Node?> AllButtonTemplates { get; init; } = [];

    /// <summary>The buttons of the present showing.</summary>
    public List<GenericButton> AllButtonsObject { get; } = [];

    /// <summary>The panel of the latest showing.</summary>
    public MessagePanel? MessagePanel { get; internal set; }

    /// <summary>The unscaled time at which the message was last shown.</summary>
    public double AppearTime { get; internal set; }

    /// <summary>The message's slot in its style's group, from 0; -1 until it is shown.</summary>
    public int Order { get; internal set; } = -1;

    internal void RaiseButtonClicked(string buttonText) => OnButtonClicked?.Invoke(this, buttonText);

    /// <summary>Drops every listener of the button event, for a new owner to take it over.</summary>
    public void ClearButtonListeners() => OnButtonClicked = null;

    internal void RaiseAppear() => MessageAppear?.Invoke(this);
}
