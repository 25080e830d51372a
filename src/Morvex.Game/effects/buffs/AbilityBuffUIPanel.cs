namespace zudeviduduvoze.morvex.stage.effects;

/// <summary>
/// The strip of buff icons on a doctor's card or a system's bar. It watches its turn actor every frame and shows one
/// pooled icon for each buff record it carries; on a bar, each side's icons have a layout of their own.
/// </summary>
public sealed class AbilityBuffUIPanel : Component
{
    private AbilityBuffUIPanelPlaceHolder? currentPlaceHolder;
    private AbilityBuffUIPanelPlaceHolder? currentPlaceHolderUser;
    private AbilityBuffUIPanelPlaceHolder? currentPlaceHolderOpponent;

    public IReadOnlyList<AbilityBuffUIPanelPlaceHolder> AllPlaceHolder { get; init; } = [];

    /// <summary>The layout of a doctor's card, for every icon.</summary>
    public AbilityBuffUIPanelPlaceHolder? GoodPlaceHolder { get; init; }

    /// <summary>The actor whose buffs are shown; none leaves the strip as it is.</summary>
    public TurnBasedObject? TurnBasedObject { get; set; }

    public List<AbilityBuffUI> CurrentBuffs { get; } = [];

    public string AbilityBuffTemplateName { get; init; } = AbilityBuffUI.TemplateName;

    public event Action<AbilityBuffUI>? OnAbilityBuffAdded;

    public event Action<AbilityBuffUI>? OnAbilityBuffRemoved;

    public void UpdateStatus()
    {
        if (TurnBasedObject is not { } actor)
            return;

        // It runs every frame for every card and bar, so it walks the lists by hand and allocates nothing.
        foreach (var buff in actor.ActiveBuffs)
        {
            if (!Shows(buff))
                AddBuff(buff);
        }
        for (int i = 0; i < CurrentBuffs.Count; )
        {
            var icon = CurrentBuffs[i];
            if (icon.BuffInfo is { } buff && actor.ActiveBuffs.Contains(buff))
            {
                icon.ChangeBuffColor(buff.Disabled);
                i++;
            }
            else
                RemoveBuff(icon);
        }
    }

    private bool Shows(ActiveBuffInfo buff)
    {
        foreach (var icon in CurrentBuffs)
        {
            if (icon.BuffInfo == buff)
                return true;
        }
        return false;
    }

    public void AddBuff(ActiveBuffInfo buffInfo)
    {
        if (TurnBasedObject is not { } actor || Pools.Take(AbilityBuffTemplateName, Node) is not { } copy)
            return;

        var icon = copy.Require<AbilityBuffUI>();
        CurrentBuffs.Add(icon);
        icon.Init(buffInfo, actor);
        OnAbilityBuffAdded?.Invoke(icon);
        PlaceBuffs();
    }

    public void RemoveBuff(AbilityBuffUI buff)
    {
        OnAbilityBuffRemoved?.Invoke(buff);
        CurrentBuffs.Remove(buff);
        buff.Remove();
        Pools.Return(buff.Node);
        PlaceBuffs();
    }

    /// <summary>Lets go of the actor and its icons, which are not kept for another match.</summary>
    public void Clear()
    {
        TurnBasedObject = null;
        foreach (var icon in CurrentBuffs)
        {
            OnAbilityBuffRemoved?.Invoke(icon);
            icon.Node.Destroy();
        }
        CurrentBuffs.Clear();
        PlaceBuffs();
    }

    public void PlaceBuffs()
    {
        currentPlaceHolder = PlaceBuffInContainer(currentPlaceHolder, AbilityBuffUIType.Undefined);
        currentPlaceHolderUser = PlaceBuffInContainer(currentPlaceHolderUser, AbilityBuffUIType.User);
        currentPlaceHolderOpponent = PlaceBuffInContainer(currentPlaceHolderOpponent, AbilityBuffUIType.Opponent);
    }

    /// <returns>The layout now shown for the kind.</returns>
    public AbilityBuffUIPanelPlaceHolder? PlaceBuffInContainer(
        AbilityBuffUIPanelPlaceHolder? current,
        AbilityBuffUIType buffType
    )
    {
        var icons = CurrentBuffs.FindAll(icon => icon.BuffUIType == buffType);
        var chosen =
            TurnBasedObject is SystemTurn
                ? AllPlaceHolder.FirstOrDefault(layout =>
                    layout.PlaceHolders.Count == icons.Count && layout.BuffUIType == buffType
                )
                : GoodPlaceHolder;
        if (chosen is null && current is null)
            return null;

        if (chosen != current)
        {
            current?.Node.SetActive(false);
            chosen?.Node.SetActive(true);
        }
        for (int i = 0; i < icons.Count && chosen is not null && i < chosen.PlaceHolders.Count; i++)
        {
            icons[i].Node.SetParent(chosen.PlaceHolders[i], keepWorldPlacement: false);
            icons[i].Node.Place = Place.Fill();
        }
        return chosen;
    }

    protected override void OnFrame() => UpdateStatus();
}
