namespace zudeviduduvoze.morvex.stage.ui;

/// <summary>What the match's panels read and keep of the match they show; the match controller is one.</summary>
public interface IStageView
{
    /// <summary>The controller of the caller's own match, also where copies of the match run side by side.</summary>
    static IStageView? Of(Component caller) => StageManager.InstanceOf(caller);

    Stage? Stage { get; }

    AnatomyManager AnatomyManager { get; }

    StagePanel? StagePanel { get; }

    HealthConditionPanel? HealthConditionPanel { get; }

    DoctorsStageManager doctorsStageManager { get; }

    /// <summary>The acting doctor's abilities, in the order of its buttons.</summary>
    List<StageAbility> CurrentAbilities { get; }

    /// <summary>One for each of <see cref="CurrentAbilities"/>, kept by the map.</summary>
    List<AbilityAvailabilityState> CurrentAbilitiesAvailabilityState { get; set; }

    Disease? PrototypeTestDisease { get; set; }

    HealthConditionNodeBase2D? PrototypeTestDiseaseNode { get; set; }

    bool StageIsOver { get; }

    bool IsInAbilityTurn { get; }
}
