/*
 * Lets a test play the script's part: CheckTrigger answers through Due, CreateTutorial builds the
 * steps, and the test then drives the tutorial through Built.
 */
using zudeviduduvoze.commonscripts.tutorials;
using zudeviduduvoze.morvex.stage.ui.tutorial;

namespace Morvex.Game.Tests;

/// <summary>A tutorial whose steps the test hands in; it is due while <see cref="Due"/> says so.</summary>
internal sealed class ScriptedTutorial(string id, Func<List<TutorialObject>, IEnumerable<TutorialStep>> steps)
    : ITutorial
{
    public Func<TutorialTrigger, bool> Due { get; set; } = _ => true;

    public int Asked { get; private set; }

    public Tutorial? Built { get; private set; }

    public string TutorialId => id;

    public Tutorial CreateTutorial(List<TutorialObject> tutorialObjects)
    {
        // A new tutorial is made on each call, so Built refers to the latest one only.
        Built = new Tutorial();
        foreach (var step in steps(tutorialObjects))
            Built.AddTutorialStep(step);
        return Built;
    }

    public bool CheckTrigger(TutorialTrigger trigger)
    {
        // Counted before Due answers, so a refusal counts too and zero means the script was never
        // reached.
        Asked++;
        return Due(trigger);
    }

    public void CreateSquadMember(Squad squad) { }

    public void SetSystemsSpeed() { }

    public void StageReady() { }

    public void TutorialFinish() => Built?.Finish();
}
