/*
 * Builds the match tutorial's script, which leads the player from opening praise through picking
 * diseases, using abilities and reading the turn meter to a closing dialog. Steps are spoken
 * dialogs, highlights with a title and text, or bare arrows, and the handlers passed alongside
 * them tie the script to the match. Target ids are the ones that StageTargets.Locate understands.
 */
namespace zudeviduduvoze.morvex.tutorials;

// The second tutorial's twelve steps, in the order the player meets them.
public sealed partial class StageTutorial011
{
    /// <summary>
    /// Step ids are all different, while target ids may repeat: "AbilityBasicClick" and
    /// "SpecialAbility" each serve two steps.
    /// </summary>
    private void AddSteps(Tutorial steps, List<TutorialObject> targets, StackInfo lewis)
    {
        Add(steps, Dialog("GoodWorkSoFar", true, 0, lewis, Texts + "DrLewis1.Text"), dismiss: AppearNervous);
        Add(
            steps,
            Highlight(
                targets,
                "NervousSystemAppear",
                "NervousSystemBar",
                true,
                0.25f,
                Texts + "NervousSystemAppear.Title",
                Texts + "NervousSystemAppear.Text",
                true
            )
        );
        Add(
            steps,
            Highlight(
                targets,
                "TURN METER GAUGE 1",
                "TurnMeterDoctor",
                true,
                0.25f,
                Texts + "TurnMeter1.Title",
                Texts + "TurnMeter1.Text",
                true
            ),
            SetSquadOnTop,
            StageRun
        );
        // "Chronic stress" has no case of its own in StageTargets.Locate, so it is matched exactly
        // against the disease names on the map. Under any other spelling Resolve returns false.
        Add(steps, Pointer(targets, "ChronicStressSelection", "Chronic stress", true, 0.5f, 0), AskClickDisease);
        // "AbilityBasicClick" resolves to entry 0 of the acting doctor's AllAbilities and
        // "SpecialAbility" to entry 1, so the panel needs at least two abilities by then.
        Add(
            steps,
            Pointer(targets, "Attack Chronic stress", "AbilityBasicClick", true, 0.25f, 0),
            AddBasicAbilityClick,
            EnemyAttackAlzheimer
        );
        Add(
            steps,
            Pointer(targets, "UserClickOnCirculatory", "CirculatorySystemBar", false, 0.25f, 0.1f),
            AddCirculatorySystemClick
        );
        Add(
            steps,
            Pointer(targets, "User Attack High Cholesterol", "AbilityBasicClick", true, 0, 0),
            AddBasicAbilityClick,
            NextTooltipAfterSystemTurnWithAuto
        );
        Add(steps, Pointer(targets, "Nervous Breakdown Selection", "Nervous breakdown", false, 1, 0), AskClickDisease);
        Add(
            steps,
            Highlight(
                targets,
                "Tap and hold advanced ability",
                "SpecialAbility",
                true,
                0.25f,
                Texts + "TapAndHold.Title",
                Texts + "TapAndHold.Text",
                false
            ),
            TapAndHoldWaitSpecial
        );
        // Same button as the step before, now with an arrow and no text.
        Add(
            steps,
            Pointer(targets, "Special Ability Attack", "SpecialAbility", false, 0.1f, 0.1f),
            AddAdvancedAbilityClick,
            NextTooltopAfterDiseaseTurn
        );
        Add(
            steps,
            Dialog("Your choice now", false, 0.25f, lewis, Texts + "DrLewis3.Text"),
            dismiss: GiveBackUserControl
        );
        // Dismissing this step runs TutorialFinish, so it has to stay last.
        Add(
            steps,
            Dialog("DrLewis Training Manuals", false, 0.5f, lewis, Texts + "DrLewis4.Text"),
            dismiss: TutorialFinish
        );
    }

    // An arrow and nothing more: the player has been shown what to do.
    private static TutorialStep Pointer(
        List<TutorialObject> targets,
        string stepId,
        string targetId,
        bool automatic,
        float delay,
        float arrowDelay
    ) => Highlight(targets, stepId, targetId, automatic, delay, null, null, false, arrowDelay);
}
