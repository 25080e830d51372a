/*
 * Builds the script as one flat list: AddMission1 appends the first match and the dialogs that
 * bridge to the second, and AddMission2 appends the rest. An Add pairs a step with up to two
 * methods, the first run when the step is shown and the second when it is dismissed, and those
 * methods move the match on. A step marked automatic follows the previous one by itself, while the
 * others wait for a callback that calls ShowCurrentStep. The flag must therefore agree with what
 * the previous step's methods do, or a step can come too early or not at all.
 */
namespace zudeviduduvoze.morvex.tutorials;

// The first tutorial's steps, in the order the player meets them, and what each runs when shown and dismissed.
public sealed partial class StageTutorial1
{
    private void AddMission1(Tutorial steps, List<TutorialObject> targets, Sprite? doodle)
    {
        // CreateTutorial must have set the speakers before this runs, because Forget clears both
        // fields again when the tutorial goes.
        var lewis = DrLewis!;
        Add(steps, Dialog("DrLewisWithExplanation", true, 0, lewis, Texts + "DrLewis1.Text", Hospital));
        Add(
            steps,
            Highlight(
                targets,
                "UserSquad",
                "UserSquad",
                true,
                0.25f,
                Texts + "UserSquad.Title",
                Texts + "UserSquad.Text",
                true
            ),
            SetSquadOnTop,
            RunStageAndSelectHighCholesterol
        );
        // Automatic, because dismissing the squad highlight only runs the turn and selects the
        // disease without showing anything. The one second delay leaves that some time before the
        // button is pointed at.
        Add(
            steps,
            Highlight(targets, "AbilityBasicClick", "AbilityBasicClick", true, 1, AbilityTitle, AbilityText, false),
            AddBasicAbilityClick,
            NextTooltopAfterDiseaseTurn
        );
        // Not automatic: NextTooltopAfterDiseaseTurn shows it once the turn started by the ability
        // click has finished, so the explanation comes after the hit and not during it.
        Add(
            steps,
            Highlight(
                targets,
                "CureDiseaseBioPoint",
                "CirculatorySystemBar",
                false,
                0.5f,
                Texts + "CureDiseaseBioPoint.Title",
                Texts + "CureDiseaseBioPoint.Text",
                true,
                alongside: "High cholesterol"
            ),
            dismiss: SelectAginaAndStageTurnRun
        );
        Add(
            steps,
            AbilityArrow(targets, "AbilityBasicClick2", true, 0.25f),
            AddBasicAbilityClick,
            NextTooltopAfterDiseaseTurn
        );
        Add(
            steps,
            Highlight(
                targets,
                "AdvancedDisease",
                "Agina",
                false,
                0.5f,
                Texts + "AdvancedDisease.Title",
                Texts + "AdvancedDisease.Text",
                true
            ),
            dismiss: SelectAginaAndStageTurnRun
        );
        Add(
            steps,
            Highlight(
                targets,
                "DoctorsRivalHospital",
                "OpponentDoctor",
                true,
                1,
                Texts + "DoctorsRivalHospital.Title",
                Texts + "DoctorsRivalHospital.Text",
                true
            ),
            dismiss: OpponentAttackAgina
        );
        // OpponentAttackAgina shows this one, half a second after the rival's turn has ended and
        // the next turn was run.
        Add(
            steps,
            AbilityArrow(targets, "AbilityBasicClick3", false, 0.25f),
            AddBasicAbilityClick,
            NextTooltopAfterDiseaseTurnBrainAneurysm
        );
        Add(
            steps,
            AbilityArrow(targets, "AbilityBasicClick4", false, 0),
            AddBasicAbilityClick,
            OpponentAttackBrainAneurysm
        );
        Add(
            steps,
            AbilityArrow(targets, "AbilityBasicClick5", false, 0),
            AddBasicAbilityClick,
            NextTooltipAfterSystemTurn
        );

        // LoadMission2 is passed in the shown position, not as dismiss, so the stage is rebuilt
        // while the player reads this dialog and the ones after it.
        Add(steps, Dialog("DrLewis2", false, 0, lewis, Texts + "DrLewis2.Text", Hospital), LoadMission2);
        var capture = Dialog("DrLewis2.1", true, 0, lewis, Texts + "DrLewis2.1.Text", Hospital);
        capture.FrontImage = doodle;
        Add(steps, capture);
        Add(steps, Dialog("DrLewis3", true, 0, lewis, Texts + "DrLewis3.Text", Hospital));
        // Built with Dr. Lewis on the left like the other dialogs, then turned over to Hamstain on
        // the right: his name becomes the title and the direction points to him. Keeping the left
        // character leaves both on screen.
        var rival = Dialog("Hamstain1", true, 0, lewis, Texts + "Hamstain1.Text", Hospital);
        (rival.Title, rival.RightDoctor, rival.Direction) = (NameOf(Hamstain!), Hamstain, TutorialStepDirection.Right);
        rival.RemoveLeftCharacter = false;
        Add(steps, rival);
        // Hamstain stays on the right while Dr. Lewis answers. HideDialogIfNoMore is off so that
        // the panel still covers the stage if the second match is not ready yet; BeginMission2
        // hides it.
        var answer = Dialog("DrLewis4", true, 0, lewis, Texts + "DrLewis4.Text", Hospital);
        (answer.RightDoctor, answer.RemoveRightCharacter, answer.HideDialogIfNoMore) = (Hamstain, false, false);
        Add(steps, answer, dismiss: StartMission2);
    }

    private void AddMission2(Tutorial steps, List<TutorialObject> targets)
    {
        // With DoStage1 on, BeginMission2 shows this step when the second match is ready, so it
        // must not start by itself. With DoStage1 off it is the first step of the list and nothing
        // else would show it.
        Add(
            steps,
            Highlight(
                targets,
                "UserReputation",
                "StageTopPanel_User",
                !DoStage1,
                0,
                Texts + "UserReputation.Title",
                Texts + "UserReputation.Text",
                true
            )
        );
        Add(
            steps,
            Highlight(
                targets,
                "OpponentReputation",
                "StageTopPanel_Opponent",
                true,
                0.25f,
                Texts + "OpponentReputation.Title",
                Texts + "OpponentReputation.Text",
                true
            ),
            dismiss: RunStageAndSelectHighCholesterol
        );
        Add(steps, AbilityArrow(targets, "AbilityBasicClick6", true, 0, 1.5f), AddBasicAbilityClick, EnemyAttackAgina);
        Add(steps, AbilityArrow(targets, "AbilityBasicClick5", false, 1), AddBasicAbilityClick, EnemyAttackAgina);
        // The stage is paused for as long as this explanation is up. Dismissing it resumes the
        // system's turn, which then brings up EnemyBioPoints partway through its animation.
        Add(
            steps,
            Highlight(
                targets,
                "SystemTakeTurns",
                "CirculatorySystemBar",
                false,
                0.65f,
                Texts + "SystemTakeTurns.Title",
                Texts + "SystemTakeTurns.Text",
                true,
                alongside: "High cholesterol"
            ),
            PauseStage,
            ResumeStageAndWaitSystemTurn
        );
        Add(
            steps,
            Highlight(
                targets,
                "EnemyBioPoints",
                "StageTopPanel_User",
                false,
                0,
                Texts + "EnemyBioPoints.Title",
                Texts + "EnemyBioPoints.Text",
                true
            ),
            dismiss: CureDiseaseBioPointDismissAndFinishSystemRun
        );
        // The stage is paused again when this appears, at the end of the system's hit, and it
        // stays so until RunStageAndSelectBrainAneurysm resumes it.
        Add(
            steps,
            Highlight(
                targets,
                "YourBioPoints",
                "StageTopPanel_Opponent",
                false,
                0,
                Texts + "YourBioPoints.Title",
                Texts + "YourBioPoints.Text",
                true
            ),
            dismiss: RunStageAndSelectBrainAneurysm
        );
        // An arrow alone: by now the player knows what the button does.
        Add(
            steps,
            Highlight(targets, "AbilityBasicClick6", "AbilityBasicClick", true, 1, null, null, false, arrowDelay: 0),
            AddBasicAbilityClick,
            EnemyAttackBrainAneurysm
        );
        Add(steps, AbilityArrow(targets, "AbilityBasicClick7", false, 0.25f), AddBasicAbilityClick, EndStageTutorial1);
        Add(steps, Dialog("WellDone", false, 2, DrLewis!, Texts + "DrLewis5.Text"), dismiss: LoadHomescreen);
    }

    /// <summary>
    /// The two delays come in the opposite order to Highlight's: AbilityArrow(targets,
    /// "AbilityBasicClick6", true, 0, 1.5f) gives an arrow delay of 0 and a step delay of 1.5,
    /// while a lone 0.25f sets only the arrow's.
    /// </summary>
    private static TutorialStep AbilityArrow(
        List<TutorialObject> targets,
        string stepId,
        bool automatic,
        float arrowDelay,
        float delay = 0
    ) =>
        Highlight(targets, stepId, "AbilityBasicClick", automatic, delay, AbilityTitle, AbilityText, false, arrowDelay);
}
