namespace zudeviduduvoze.morvex.stage.ui.tutorial;

/// <summary>A scripted tutorial, as the manager and the match flow see it.</summary>
public interface ITutorial
{
    /// <summary>The tutorial's id, which is also the key of its progress flag.</summary>
    string TutorialId { get; }

    /// <summary>Builds a new step list from the highlight targets, with the script's own callbacks wired.</summary>
    Tutorial CreateTutorial(List<TutorialObject> tutorialObjects);

    bool CheckTrigger(TutorialTrigger trigger);

    /// <summary>Called by the match flow with the player's squad before the turn order is built.</summary>
    void CreateSquadMember(Squad squad);

    /// <summary>Called by the match flow in place of adding the default body-system turns.</summary>
    void SetSystemsSpeed();

    /// <summary>Called by the match flow when the match scene is ready.</summary>
    void StageReady();

    /// <summary>Called after the mission reward reply; records completion.</summary>
    void TutorialFinish();
}
