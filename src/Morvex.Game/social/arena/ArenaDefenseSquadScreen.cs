/*
 * Shows the stored defence squad for editing whenever it appears and hides it whenever it
 * disappears. The ready button, labelled as Save, writes the squad before it requests the arena
 * screen, because the hiding that follows saves nothing.
 */
using System.Globalization;

namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>The squad that other players meet when they attack this one. Leaving without Save keeps the old one.</summary>
public sealed class ArenaDefenseSquadScreen : SquadSelectorScreen
{
    /// <summary>
    /// The base title serves as the format string, so it needs a {0} for the squad's title to show.
    /// </summary>
    public override string Title =>
        string.Format(CultureInfo.CurrentCulture, base.Title, Ui.Text("Homescreen.ArenaDefenseSquad.Title"));

    public override void Init(UserStageOptions userStageOptions, StageMode stageMode, bool CreateChildrenScreenSwitcher)
    {
        base.Init(userStageOptions, stageMode, CreateChildrenScreenSwitcher);
        ReadyButton.Text = Ui.Text("Homescreen.Meta.Save").ToUpper(CultureInfo.CurrentCulture);
        ReadyButton.OnClick += SaveClicked;
    }

    public override void Appear(float speed)
    {
        base.Appear(speed);
        ShowSquad(ArenaInfo.Instance.DefenseSquad, SquadSelectorMode.Edit);
    }

    public void SaveClicked(GenericButton button)
    {
        SquadSelector.Save(localOnly: false);
        RequestScreen(ScreenName.Arena);
    }

    public override void Disappear(float speed, bool disableScreenOnFinish)
    {
        // Edits not saved by now are dropped, which is what makes leaving without Save harmless to
        // the stored squad.
        HideSquad(save: false);
        base.Disappear(speed, disableScreenOnFinish);
    }
}
