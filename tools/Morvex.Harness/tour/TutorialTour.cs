/*
 * Opens a real match, shoots a hovered panel's help, then drives a small tutorial of its own
 * through two dialogs and a highlight. Run loads both speakers and picks the ability before it
 * makes the script, because the steps hold on to them. It then registers the script with the
 * TutorialManager, fires the trigger and reports the script ready, and clicks through the steps.
 * The script is taken off the manager's list at the end.
 */
using zudeviduduvoze.commonscripts.stacks;
using zudeviduduvoze.commonscripts.tutorials;
using zudeviduduvoze.morvex.doctors;
using zudeviduduvoze.morvex.stage.ui.tutorial;

namespace Morvex.Harness;

/// <summary>The tutorial layer over a real match: a help tooltip, the two doctors' dialog, and a highlighted ability.</summary>
internal sealed class TutorialTour : ITourStop
{
    public string Name => "tutorial";

    public void Run(Tour tour)
    {
        var game = tour.StartGame(MatchBenchmark.Account);
        var controller = game.StartMissionAtPlayerTurn(MatchBenchmark.MissionId);
        game.Wait(2);

        game.Hover("StageTopPanel/Pulse");
        game.Wait(0.8f);
        tour.Shot("help");
        // The pointer leaves the panel so that its help does not stay over the dialog shots.
        game.MovePointer(null);
        game.Wait(0.5f);

        var lewis = DoctorsBridge.GetCardInfoFromDoctor(MetaManager.Current.GetDoctorById("DrLewis"));
        var hamstain = DoctorsBridge.GetCardInfoFromDoctor(MetaManager.Current.GetDoctorById("Hamstain"));
        var loaded = false;
        // Loading answers through a callback, so the flag is polled for up to 30 seconds before
        // any dialog needs the figures.
        DoctorsBridge.Instance.LoadDoctors([lewis, hamstain], _ => loaded = true);
        game.Until(() => loaded, 30, "the speakers' figures");

        var ability = controller.StagePanel!.StageHud.CardsPanel.GetSelectedPanelById("User").AllAbilities[0].Node;
        // One node serves as the highlight's target, the object to move in the canvas and the
        // tooltip's docking.
        var spot = new TutorialObject
        {
            Id = "AbilityBasicClick",
            TutorialMainObject = ability,
            ObjectToMoveInCanvas = [ability],
            ToolTips = [new TutorialObjectTooltip { Docking = ability, Position = QLTooltipPosition.TopMiddle }],
        };
        var manager = TutorialManager.Instance!;
        var script = new ShowcaseTutorial(lewis, hamstain, spot);
        manager.AllTutorials.Add(script);
        manager.TutorialTrigger(TutorialTrigger.StartStage);
        // Ready does nothing while the script has no tutorial, so it has to follow the trigger
        // that sets the script going.
        script.Ready();
        game.Wait(1);
        tour.Shot("dialog");

        // The first click goes from DrLewis1 to Hamstain1, the second from there to the highlight.
        game.Click("DialogPanel");
        game.Wait(1);
        tour.Shot("dialog-rival");

        game.Click("DialogPanel");
        // This wait also has to cover the highlight's own delay of 0.25 seconds; the dialogs have
        // none.
        game.Wait(1.5f);
        tour.Shot("highlight");

        manager.OnTooltipButtonClicked(manager.CurrentTutorialStep, true);
        manager.AllTutorials.Remove(script);
        game.Wait(1);
    }

    // The first words of the first match, then a pointer at the ability they speak of.
    private sealed class ShowcaseTutorial(StackInfo lewis, StackInfo hamstain, TutorialObject spot) : ITutorial
    {
        /// <summary>
        /// Null until CreateTutorial has run; until then Ready and TutorialFinish do nothing. A
        /// further call replaces it, and both then act on the newer tutorial.
        /// </summary>
        private Tutorial? tutorial;

        public string TutorialId => "Showcase";

        /// <summary>
        /// The list passed in is not used: the highlight's target is the spot given to the
        /// constructor.
        /// </summary>
        public Tutorial CreateTutorial(List<TutorialObject> tutorialObjects)
        {
            tutorial = new Tutorial();
            tutorial.AddTutorialStep(
                new TutorialStepDialog(TutorialStepType.Dialog, automatic: true, guided: true, delay: 0)
                {
                    StepId = "DrLewis1",
                    Title = MetaManager.Current.GetDoctorById("DrLewis").DisplayName,
                    Text = Ui.Text("Tutorial.StageTutorial1.DrLewis1.Text"),
                    TutorialObject = lewis,
                    BackImagePath = "Images/Hospital",
                }
            );
            // The left speaker is named again and kept, so that the rival joins the first doctor
            // instead of taking his place.
            tutorial.AddTutorialStep(
                new TutorialStepDialog(TutorialStepType.Dialog, automatic: true, guided: true, delay: 0)
                {
                    StepId = "Hamstain1",
                    Title = MetaManager.Current.GetDoctorById("Hamstain").DisplayName,
                    Text = Ui.Text("Tutorial.StageTutorial1.Hamstain1.Text"),
                    TutorialObject = lewis,
                    RightDoctor = hamstain,
                    Direction = TutorialStepDirection.Right,
                    RemoveLeftCharacter = false,
                    BackImagePath = "Images/Hospital",
                }
            );
            tutorial.AddTutorialStep(
                new TutorialStep(TutorialStepType.Highlight, automatic: true, guided: true, delay: 0.25f)
                {
                    StepId = "AbilityBasicClick",
                    TutorialObject = spot,
                    Title = Ui.Text("Tutorial.AbilityClick.Title"),
                    Text = Ui.Text("Tutorial.AbilityClick.Text"),
                    ShowArrow = true,
                }
            );
            return tutorial;
        }

        public void Ready() => tutorial?.RaiseLoadReady();

        public bool CheckTrigger(TutorialTrigger trigger) => trigger == TutorialTrigger.StartStage;

        public void CreateSquadMember(Squad squad) { }

        public void SetSystemsSpeed() { }

        public void StageReady() { }

        public void TutorialFinish() => tutorial?.Finish();
    }
}
