namespace zudeviduduvoze.morvex.meta.state;

/// <summary>What time has added to a balance since the back office last reported on it.</summary>
public abstract class RefillResult
{
    public int Amount { get; set; }

    public int NextRefillInSeconds { get; set; }

    /// <summary>The balance after the refill, as the back office has it.</summary>
    public int Balance { get; set; }

    public string ToJson() => RecordJson.Write(this);
}
