namespace zudeviduduvoze.morvex.stage;

/// <summary>Something that takes turns: a meter that fills towards a threshold set by its speed, and its buffs.</summary>
public class TurnBasedObject
{
    /// <summary>The length of the meter at speed 100.</summary>
    public const int BASE_TURN_THRESHOLD = 1000;

    private const int ThresholdAtSpeedOne = BASE_TURN_THRESHOLD * 100;

    /// <summary>Speed buffs do not stack: the last of these that the actor carries decides.</summary>
    private static readonly BuffType[] SpeedBuffs =
    [
        BuffType.SpeedUp,
        BuffType.SpeedDown,
        BuffType.SystemSpeedUp,
        BuffType.SystemSpeedDown,
    ];

    public TurnBasedObject() => Object = this;

    /// <summary>The live actor: this one, or the one that this look-ahead copy stands for.</summary>
    public TurnBasedObject Object { get; private init; }

    /// <summary>The turn meter, from 0 to <see cref="Threshold"/>.</summary>
    public int Current { get; set; }

    public int Speed { get; set; }

    /// <summary>The turns it has completed.</summary>
    public int TurnCount { get; set; }

    /// <summary>True while it has the turn.</summary>
    public bool IsActive { get; set; }

    /// <summary>At most one entry for each side and kind, oldest first.</summary>
    public List<ActiveBuffInfo> ActiveBuffs { get; } = [];

    public int Threshold => ThresholdAtSpeedOne / Math.Clamp(Speed, 1, ThresholdAtSpeedOne);

    /// <summary>The meter points still missing to its next turn.</summary>
    public int AvailableIn => Threshold - Current;

    /// <summary>The meter in percent.</summary>
    public float GetCompletionValue() => (float)Current / Threshold * 100;

    /// <summary>Moves the meter, scaled by a speed buff unless <paramref name="ignoreEffect"/>.</summary>
    public void Increment(int amount, bool ignoreEffect)
    {
        int gain = amount;
        if (!ignoreEffect)
        {
            foreach (var type in SpeedBuffs)
            {
                if (ContainBuff(type))
                    gain = (int)(BuffInfo.Instance.GetBuffValue(type) * amount);
            }
        }
        Current = Math.Clamp(Current + gain, 0, Threshold);
    }

    public void TurnReady()
    {
        IsActive = true;
        Current = 0;
    }

    /// <summary>Ends its turn and counts its buffs down.</summary>
    public virtual void TurnCompleted()
    {
        IsActive = false;
        TurnCount++;
        foreach (var buff in ActiveBuffs)
        {
            if (!buff.IsNewBuff)
                buff.Turn--;
            buff.ActiveTurnCount = 0;
        }
        ActiveBuffs.RemoveAll(buff => buff.Turn == 0);
    }

    /// <summary>Places or renews a buff. A shorter placement never shortens a longer one.</summary>
    public void AddBuff(IStagePlayer source, BuffType type, int turnCount)
    {
        if (GetBuffInfo(source, type) is not { } buff)
            ActiveBuffs.Add(buff = new ActiveBuffInfo { Source = source, BuffType = type });
        if (turnCount < buff.Turn)
            return;

        buff.Turn = turnCount;
        if (IsActive)
            buff.ActiveTurnCount = turnCount;
    }

    /// <summary>Whether it carries an enabled buff of this kind from either side.</summary>
    public bool ContainBuff(BuffType type)
    {
        foreach (var buff in ActiveBuffs)
        {
            if (buff.BuffType == type && !buff.Disabled)
                return true;
        }
        return false;
    }

    /// <summary>Whether it carries this side's buff; a disabled one counts only with <paramref name="ignoreDisabled"/>.</summary>
    public bool ContainBuff(IStagePlayer source, BuffType type, bool ignoreDisabled = false) =>
        GetBuffInfo(source, type) is { } buff && (ignoreDisabled || !buff.Disabled);

    /// <summary>This side's buff of a kind, disabled or not.</summary>
    public ActiveBuffInfo? GetBuffInfo(IStagePlayer source, BuffType type)
    {
        foreach (var buff in ActiveBuffs)
        {
            if (buff.Source == source && buff.BuffType == type)
                return buff;
        }
        return null;
    }

    public bool RemoveBuff(IStagePlayer source, BuffType type) =>
        GetBuffInfo(source, type) is { } buff && RemoveBuff(buff);

    public bool RemoveBuff(ActiveBuffInfo activeBuffInfo) => ActiveBuffs.Remove(activeBuffInfo);

    /// <summary>Called at every step of the turn engine, for actors whose buffs depend on the state of the board.</summary>
    public virtual void CheckBuffStatus(IStagePlayer stage, AiPathFinding aiPathFinding) { }

    /// <summary>A plain copy of the meter and buffs for the look-ahead, sharing nothing with this actor.</summary>
    public TurnBasedObject Clone()
    {
        var clone = new TurnBasedObject
        {
            Object = Object,
            Current = Current,
            TurnCount = TurnCount,
            IsActive = IsActive,
            Speed = Speed,
        };
        foreach (var buff in ActiveBuffs)
            clone.AddBuff(buff.Source, buff.BuffType, buff.Turn);
        return clone;
    }

    public override string ToString() =>
        FormattableString.Invariant(
            $"{(Object == this ? nameof(TurnBasedObject) : Object)} - ({AvailableIn} / {Threshold})"
        );
}
