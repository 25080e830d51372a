namespace zudeviduduvoze.morvex.stage;

/// <summary>Something that lives on the stage clock, which counts seconds.</summary>
public interface IStageTimerBased
{
    void Tick(float elaspedTime);

    /// <summary>Places the object at a moment of stage time, as when a saved stage is restored.</summary>
    void SetStartTime(float startTime);
}
