namespace zudeviduduvoze.morvex;

/// <summary>Lets the player change the keys of the actions that allow it. With no such action it takes no room.</summary>
public sealed class KeyBindingPanel : Component
{
    private Action<Key>? rebind;

    public required Node BindingRowPanel { get; init; }
    public required Func<Node> KeyBindingRowTemplate { get; init; }
    public required Node PressAnyKey { get; init; }
    public required GenericButton ResetButton { get; init; }

    /// <summary>What is made deaf while a key is waited for.</summary>
    private CanvasGroup? Surroundings => Node.GetInParents<CanvasGroup>();

    /// <summary>Goes back to the default keys.</summary>
    public void RefreshKeybinding()
    {
        QLInputManager.Instance.ResetDefault();
        CreateKeyBindingList();
    }

    protected override void OnCreate()
    {
        ResetButton.OnClick += _ => RefreshKeybinding();
        CreateKeyBindingList();
    }

    // Later than the frame steps, so that the Escape that ends the waiting does not also close the popup.
    protected override void OnLateFrame()
    {
        if (rebind is null || Enum.GetValues<Key>().FirstOrDefault(Input.WasPressed) is var key && key == Key.None)
            return;

        if (key != Key.Escape)
            rebind(key);
        Await(null);
    }

    private void CreateKeyBindingList()
    {
        foreach (var old in BindingRowPanel)
            old.Hidden().Destroy();

        var bindings = QLInputManager
            .Instance.UserInput.Where(binding => binding is { InputType: QLInputType.Key, Overwritable: true })
            .ToList();
        bindings.ForEach(AddRow);
        Node.SetActive(bindings.Count > 0);
    }

    private void AddRow(QLInput binding)
    {
        var row = BindingRowPanel.Add(KeyBindingRowTemplate()).Require<KeyBindingPanelRow>();
        row.SetKeyForRow(binding);
        row.PrimaryKey.OnClick += _ => KeyPressed(key => binding.PrimaryKey = key);
        row.SecondaryKey.OnClick += _ => KeyPressed(key => binding.SecondaryKey = key);

        void KeyPressed(Action<Key> assign) =>
            // The click's own press must not be taken for the answer.
            MainThread.Post(() =>
                Await(key =>
                {
                    assign(key);
                    binding.IsUserSet = true;
                    row.SetKeyForRow(binding);
                    QLInputManager.Instance.Save();
                })
            );
    }

    private void Await(Action<Key>? answer)
    {
        rebind = answer;
        Surroundings?.Interactable = answer is null;
        PressAnyKey.SetActive(answer is not null);
    }
}
