namespace zudeviduduvoze.commonscripts.button;

/// <summary>A choice of one text among many: its face shows the chosen one, and a click opens the list of them all.</summary>
public sealed class Dropdown : Component
{
    private readonly List<string> options = [];

    /// <summary>The face, which opens and closes the list.</summary>
    public required GenericButton Face { get; init; }

    public required Label Caption { get; init; }

    /// <summary>What holds the list while it is open.</summary>
    public required Node List { get; init; }

    /// <summary>Where the option rows go.</summary>
    public required Node Content { get; init; }

    /// <summary>A row for an option; its button chooses it.</summary>
    public required Func<string, (Node Row, GenericButton Button)> OptionTemplate { get; init; }

    public IReadOnlyList<string> Options => options;

    /// <summary>The index of the chosen option.</summary>
    public int value { get; private set; }

    public bool IsOpen => List.IsActive;

    public event Action<int>? OnValueChanged;

    public void ClearOptions()
    {
        options.Clear();
        SetValue(0, notify: false);
    }

    public void AddOptions(IEnumerable<string> added)
    {
        options.AddRange(added);
        SetValue(value, notify: false);
    }

    /// <summary>Chooses an option; a listener hears of it only when <paramref name="notify"/> is set.</summary>
    public void SetValue(int index, bool notify = true)
    {
        value = options.Count == 0 ? 0 : Math.Clamp(index, 0, options.Count - 1);
        Caption.Text = options.Count == 0 ? "" : options[value];
        if (notify)
            OnValueChanged?.Invoke(value);
    }

    public void Open()
    {
        foreach (var row in Content.Children)
            row.Destroy();
        foreach (var (index, option) in options.Index())
        {
            var (row, button) = OptionTemplate(option);
            button.OnClick += _ => Choose(index);
            Content.Add(row);
        }
        List.SetActive(true);
        List.SetAsLastSibling();
    }

    public void Close() => List.SetActive(false);

    protected override void OnCreate()
    {
        List.SetActive(false);
        Face.OnClick += _ =>
        {
            if (IsOpen)
                Close();
            else
                Open();
        };
    }

    private void Choose(int index)
    {
        Close();
        SetValue(index);
    }
}
