namespace zudeviduduvoze.commonscripts.stacks;

/// <summary>The last cards played, oldest first; a newer card pushes out the oldest beyond <see cref="MaxCard"/>.</summary>
public sealed class StackHistoryPanel : Component
{
    public required string CardHistoryPanelName { get; init; }

    public required string CardHistoryTemplateName { get; init; }

    public required string CardHistoryProgressTemplateName { get; init; }

    public int MaxCard { get; init; } = 5;

    public List<StackHistory> CurrentCardInfo { get; private set; } = [];

    /// <summary>The entry added last.</summary>
    public StackHistory? cardHistory { get; private set; }

    /// <summary>Adds an entry for a played card, with a bar when the card shows its progress.</summary>
    public StackHistory AddCard(StackInfo stackInfo)
    {
        var template = stackInfo.CardShowProgress ? CardHistoryProgressTemplateName : CardHistoryTemplateName;
        var node =
            QLPoolingSystem.Instance.InstantiateAPS(template)
            ?? throw new InvalidOperationException($"The pool has no \"{template}\".");
        var entry = node.Require<StackHistory>();
        if (entry is StackHistoryProgress progress)
            progress.OnCardProgressFinish += OnCardProgressFinish;
        AddCard(entry, stackInfo);
        return entry;
    }

    public void AddCard(StackHistory entry, StackInfo stackInfo)
    {
        entry.Node.SetParent(Node, keepWorldPlacement: false);
        entry.Node.SetAsLastSibling();
        entry.Node.SetActive(true);
        entry.Node.LocalScale = Vector3.One;
        entry.Node.LocalRotation = Quaternion.Identity;
        entry.Node.LocalPosition = Vector3.Zero;
        entry.Init(stackInfo);
        CurrentCardInfo.Add(cardHistory = entry);
        CheckMaxCard();
        RefreshPanel();
    }

    /// <summary>Removes the oldest entry when there are more than <see cref="MaxCard"/>.</summary>
    public void CheckMaxCard()
    {
        if (CurrentCardInfo.Count > MaxCard)
            RemoveCardHistory(CurrentCardInfo[0]);
    }

    public void RemoveCardHistory(StackHistory entry)
    {
        QLPoolingSystem.Instance.DestroyAPS(entry.Node, resetScaleAndPosition: false);
        CurrentCardInfo.Remove(entry);
    }

    public void RefreshPanel() => Layout.Rebuild(Node);

    public void OnCardProgressFinish(StackHistoryProgress entry) => RemoveCardProgress(entry);

    /// <summary>A finished entry stays in the history until it is pushed out.</summary>
    public void RemoveCardProgress(StackHistoryProgress entry) => entry.ClearProgressListeners();

    protected override void OnCreate()
    {
        CurrentCardInfo = [];
        foreach (var placed in Node.Children.Where(child => child.Get<StackHistory>() is not null))
            placed.SetActive(false);
    }
}
