namespace zudeviduduvoze.commonscripts.button;

/// <summary>A row of buttons made from one template: a single choice, a multiple choice, or one on/off switch.</summary>
public sealed class ToggleButtonsGroup : Component
{
    private readonly List<GenericButton> items = [];
    private bool onOffButtonEnabled;
    private (string On, string Off) captions = ("", "");

    public event Action<GenericButton>? OnButtonClicked;
    public event Action<bool>? OnToggleOnOffButtonClicked;

    /// <summary>Builds a node that carries a <see cref="GenericButton"/>.</summary>
    public required Func<Node> ButtonTemplate { get; init; }

    public bool SingleOnOff { get; init; }

    public bool AllowMultipleChoices { get; set; }

    public IReadOnlyList<GenericButton> Items => items;

    /// <summary>The switch's state. Setting it raises <see cref="OnToggleOnOffButtonClicked"/> as a click does.</summary>
    public bool ToggleEnabled
    {
        get => SingleOnOff && onOffButtonEnabled;
        set
        {
            SetOnOffButtonState(value);
            OnToggleOnOffButtonClicked?.Invoke(value);
        }
    }

    /// <summary>Adds a choice; null in an on/off group.</summary>
    public GenericButton? AddButton(string buttonString)
    {
        if (SingleOnOff)
            return null;

        var button = Instantiate();
        button.Text = buttonString;
        button.Selected(false);
        button.OnClick += ButtonClicked;
        return button;
    }

    /// <summary>Adds the switch; null when the group has a button already.</summary>
    public GenericButton? AddSingleOnOffButton(bool enabled, string onString, string offString)
    {
        if (items.Count > 0)
            return null;

        var button = Instantiate();
        captions = (onString, offString);
        SetOnOffButtonState(enabled);
        button.OnClick += _ => ToggleEnabled = !onOffButtonEnabled;
        return button;
    }

    /// <summary>Shows one choice as the selected one, and tells nobody.</summary>
    public void Select(GenericButton button) => items.ForEach(item => item.Selected(item == button));

    /// <summary>Shows the switch's state, and tells nobody.</summary>
    public void SetOnOffButtonState(bool enabled)
    {
        onOffButtonEnabled = enabled;
        items[0].Text = enabled ? captions.On : captions.Off;
        items[0].Selected(enabled);
    }

    private void ButtonClicked(GenericButton button)
    {
        if (AllowMultipleChoices)
            button.Selected(!button.IsSelected);
        else
            Select(button);
        OnButtonClicked?.Invoke(button);
    }

    private GenericButton Instantiate()
    {
        items.Add(Node.Add(ButtonTemplate()).Require<GenericButton>());
        return items[^1];
    }
}
