using zudeviduduvoze.morvex.tutorials;

namespace zudeviduduvoze.morvex.stage.ui.tutorial;

/// <summary>
/// The tutorial layer, for the first scene: the dimming back that keeps the pointer from the screen, the overlay that
/// lifted targets move to, and the dialog panel. It sorts above every scene and below the messages, so a tooltip
/// reads over what it points at.
/// </summary>
public static class TutorialManagerBuilder
{
    public static Node Build()
    {
        var root = new Node("TutorialManager")
        {
            new Canvas { SortingLayer = SortingLayers.Tutorial, SortingOrder = 200 },
            new Node("Back", active: false) { new Image(Look.GroundDeep.WithAlpha(0)).As(out var back) },
            new Node("Objects").As(out var objects),
            DialogPanelBuilder.Build().As(out var dialog),
        };
        // A doctor's words come over any panel, the end of a match's included, where they are the way on.
        dialog.Add(
            new Canvas
            {
                OverrideSorting = true,
                SortingLayer = SortingLayers.Messages,
                SortingOrder = 700,
            }
        );
        root.Add(
            new TutorialManager
            {
                AllTutorials =
                [
                    new StageTutorial1(),
                    new HomescreenTutorial1(),
                    new StageTutorial011(),
                    new HomescreenTutorial2(),
                    new StageTutorial012(),
                    new HomescreenTutorial3(),
                    new StageTutorial013(),
                    new HomescreenTutorial4(),
                    new StageTutorial014(),
                    new HomescreenTutorial5(),
                ],
                RectToAddTutorialObject = objects,
                Back = back,
                DialogPanel = dialog.Require<DialogPanel>(),
            }
        );
        return root;
    }
}
