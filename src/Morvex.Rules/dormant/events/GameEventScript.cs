namespace zudeviduduvoze.morvex.gameevents.scripts;

/// <summary>A hook that runs when the condition it is named after is added.</summary>
public class GameEventScript : GameEvent
{
    public GameEventScript(string conditionName, Stage stage)
        : base(GameEventsManager.SCRIPTS_PREFIX + conditionName, stage) => IsScript = true;

    /// <summary>Whether its condition may be added now.</summary>
    public virtual bool Qualified => true;

    public virtual string DoNotQualifyText => ResourceManager.GetValue($"{Id}.DoNotQualify");

    /// <summary>What to tell the player about; null keeps the addition silent.</summary>
    public virtual object? Argument => null;
}
