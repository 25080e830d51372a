namespace zudeviduduvoze.morvex.tutorials;

/// <summary>
/// The highlight targets of the home screens, by the ids the home tutorials look them up by. They are built afresh from
/// the home scene each time a home tutorial is built, so that they hold the controls that are on screen now; the ones
/// whose control is only known while the tutorial runs (a roster card, a campaign tile) start empty and are aimed by
/// the script.
/// </summary>
public static class HomeTutorialObjects
{
    /// <summary>Replaces the home targets of <paramref name="tutorialObjects"/> with ones that hold today's controls.</summary>
    public static void Refresh(List<TutorialObject> tutorialObjects, HomescreenManager home)
    {
        var fresh = Build(home).ToList();
        tutorialObjects.RemoveAll(target => fresh.Exists(other => other.Id == target.Id));
        tutorialObjects.AddRange(fresh);
    }

    /// <summary>Points a target at a control found at run time: it is lifted, docked on and watched.</summary>
    public static void Aim(TutorialObject target, Node control)
    {
        target.ObjectToMoveInCanvas.Add(control);
        target.TutorialMainObject = control;
        if (target.ToolTips.FirstOrDefault() is { } tip)
            tip.Docking = control;
    }

    private static IEnumerable<TutorialObject> Build(HomescreenManager home)
    {
        var main = Screen<MainScreen>(home, ScreenName.Main);
        var doctor = Screen<DoctorScreen>(home, ScreenName.Doctor);
        var training = Screen<DoctorUpgradeLevelScreen>(home, ScreenName.DoctorUpgradeLevel);
        var objectives = Screen<ObjectiveScreen>(home, ScreenName.Objective);

        yield return Target("OpenKit", Screen<OrbChamberScreen>(home, ScreenName.OrbChamber).OpenKitButton);
        yield return Target("LevelUpContinue", doctor.LevelUpPanel.Continue, QLTooltipPosition.LeftMiddle);
        yield return Target("DailyObjective", main.DailyObjectiveButton, QLTooltipPosition.RightMiddle);
        yield return Target("DailyObjectiveGo", objectives.ClaimButton, QLTooltipPosition.LeftMiddle);
        yield return Target(
            "CampaignScreenFightButton",
            Screen<CampaignScreen>(home, ScreenName.Campaign).FightButton,
            QLTooltipPosition.LeftMiddle
        );
        yield return Target(
            "CampaignSquadSelectorReadyButton",
            Screen<CampaignSquadSelectorScreen>(home, ScreenName.CampaignSquadSelector).ReadyButton
        );
        yield return Target("StudyButton", doctor.TrainButton, QLTooltipPosition.LeftMiddle);
        yield return Target("AddLvlButton", training.AddLevel);
        yield return Target("DoctorUpgradeApplyButton", training.ApplyButton);
        // The menu's tall tiles are pointed at from inside, above their titles: there is no room above them.
        yield return Target(
            "CampaignMainScreen",
            main.CampaignButton,
            dock: main.CampaignButton.Node.FindDescendant("Title")
        );
        yield return Target("DoctorButton", main.DoctorButton, dock: main.DoctorButton.Node.FindDescendant("Title"));
        yield return Target("GearSlot6", doctor.AllGearSlot[^1], QLTooltipPosition.LeftMiddle);
        yield return Target("GearCraft", Screen<GearScreen>(home, ScreenName.Gear).CraftAndEquipButton);
        yield return Target("RecruitButton", doctor.RankUpAndFindButton, QLTooltipPosition.LeftMiddle);
        yield return Unaimed("GloriaCrossSquad");
        yield return Unaimed("CampaignListScreen", QLTooltipPosition.TopMiddle);
        yield return Unaimed("DrLewis");
        yield return Unaimed("EggheadGregg");
    }

    private static TutorialObject Target(
        string id,
        Component control,
        QLTooltipPosition position = QLTooltipPosition.TopMiddle,
        Node? dock = null
    )
    {
        var target = Unaimed(id, position);
        (target.TutorialMainObject, target.ObjectToMoveInCanvas) = (control.Node, [control.Node]);
        target.ToolTips[0].Docking = dock ?? control.Node;
        return target;
    }

    private static TutorialObject Unaimed(string id, QLTooltipPosition position = QLTooltipPosition.RightMiddle)
    {
        var target = new TutorialObject { Id = id };
        var buttons = new List<Button>();
        target.ToolTips =
        [
            new TutorialObjectTooltip
            {
                Position = position,
                KeepClear = found => AddOtherButtons(target, buttons, found),
            },
        ];
        return target;
    }

    /// <summary>The buttons of the target's screen but its own, which a note beside it leaves in view where it can.</summary>
    /// <param name="buttons">A list to gather the screen's buttons in, kept from one frame to the next.</param>
    private static void AddOtherButtons(TutorialObject target, List<Button> buttons, List<Node> found)
    {
        if (
            target.TutorialMainObject is not { } control
            || HomescreenManager.Instance is not { } home
            || home.GetScreenByName(home.CurrentScreen) is not { } screen
        )
            return;
        buttons.Clear();
        screen.Node.GetAllInChildren(buttons);
        foreach (var button in buttons)
            if (
                button.IsActiveAndEnabled
                && IsSeen(button.Node)
                && !button.Node.IsWithin(control)
                && !control.IsWithin(button.Node)
            )
                found.Add(button.Node);

        // A panel that has faded out keeps its buttons, where nothing shows.
        static bool IsSeen(Node node) =>
            node.Get<CanvasGroup>() is not { Alpha: <= 0 } && (node.Parent is not { } parent || IsSeen(parent));
    }

    private static T Screen<T>(HomescreenManager home, ScreenName name)
        where T : ScreenBase => (T)home.AllNavigation.Single(screen => screen.ScreenName == name);
}
