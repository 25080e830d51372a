/*
 * Assembles the target overlay as one node tree and hands its labels and button to a
 * UserInputPanel on the root. The four prompts share one place, and the panel enables at most one
 * of them at a time.
 */
namespace zudeviduduvoze.morvex.stage.ui;

/// <summary>The target overlay: a dimmer over the match, a prompt under the system bars, and a Cancel button.</summary>
public static class UserInputPanelBuilder
{
    public static UserInputPanel Build()
    {
        // Built inactive: UserInputPanel activates the root when a target is asked for and
        // deactivates it on closing.
        var node = new Node("UserInputPanel", active: false)
        {
            new Node("Dim") { Ui.Dim(0.7f) },
            new Node("Prompt", Place.Center(900, 60).At(0, 250))
            {
                Prompt("Enemy", "Stage.InfoText.SelectEnemy", out var enemy),
                Prompt("Ally", "Stage.InfoText.SelectAlly", out var ally),
                Prompt("System", "Stage.InfoText.SelectSystem", out var system),
                Prompt("Disease", "Stage.InfoText.SelectAvailableDisease", out var disease),
            },
            Ui.Button(
                    "Cancel",
                    Place.Bottom(260, Look.ButtonHeight).At(0, 150),
                    ButtonStyle.Normal,
                    out var cancel,
                    Ui.Text("Stage.InfoText.Cancel"),
                    "Icons/Close"
                )
                // The device's back button takes the question back, as the button does.
                .With(new EscapeShortcut()),
        };
        // Added last, once the labels and the button exist, because the panel requires them all
        // and hooks its cancel handler to the button in OnCreate.
        return node.Add(
            new UserInputPanel
            {
                EnemyText = enemy,
                AllyText = ally,
                SystemText = system,
                DiseaseText = disease,
                CancelButton = cancel,
            }
        );
    }

    /// <summary>
    /// Hands out the label besides the node, since the panel switches prompts through the label's
    /// Enabled and leaves the node active.
    /// </summary>
    private static Node Prompt(string name, string key, out Label label) =>
        new(name) { (label = Ui.Line(Ui.Text(key), Look.HeadingSize, FontWeight.Bold, Align.Center, Look.Text)) };
}
