/*
 * Builds the node tree of the home scene in code and returns its root. Build first makes the fixed
 * frame of pool, sound, ground and canvases, keeping hold of the parts it needs later through out
 * variables. It then draws the screens one at a time from Screens, hangs each under a canvas and
 * collects it in a list. That list and the captured parts go to the HomescreenManager, so the
 * manager is made after the loop. The quality switch and the HomescreenScene component come last.
 */
namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>The home scene: the screens, the frame above them, and the manager that moves between them.</summary>
public static class HomescreenSceneBuilder
{
    /// <summary>Every screen of the home scene, one line each. Each is placed on the layer its type asks for.</summary>
    private static IEnumerable<Node> Screens()
    {
        // The order here is also the order of the screens among their siblings and in the
        // manager's AllNavigation list. As this is an iterator, a screen is built only when the
        // loop in Build asks for it, by when the canvases exist.
        yield return MainScreenBuilder.Build();
        yield return CampaignListScreenBuilder.Build();
        yield return CampaignScreenBuilder.Build();
        yield return CampaignSquadSelectorScreenBuilder.Build();
        yield return ChallengeScreenBuilder.Build();
        yield return ChallengeItemScreenBuilder.Build();
        yield return EventScreenBuilder.Build();
        yield return EventItemScreenBuilder.Build();
        yield return ObjectiveScreenBuilder.Build();
        yield return DoctorsScreenBuilder.Build();
        yield return DoctorScreenBuilder.Build();
        yield return CardUpgradeScreenBuilder.Build();
        yield return GearScreenBuilder.Build();
        yield return DoctorUpgradeLevelScreenBuilder.Build();
        yield return AbilityScreenBuilder.Build();
        yield return ShopScreenBuilder.Build();
        yield return OrbChamberScreenBuilder.Build();
        yield return FindScreenBuilder.Build();
        yield return BlitzScreenBuilder.Build();
        yield return BlitzSquadScreenBuilder.Build();
        yield return BlitzOpponentSelectScreenBuilder.Build();
        yield return BlitzRewardScreenBuilder.Build();
        yield return ArenaScreenBuilder.Build();
        yield return ArenaDefenseSquadScreenBuilder.Build();
        yield return ArenaOpponentSelectScreenBuilder.Build();
        yield return ArenaOffenseSquadScreenBuilder.Build();
        yield return ArenaPanelScreenBuilder.Ranking();
        yield return ArenaPanelScreenBuilder.Rewards();
        yield return InboxScreenBuilder.Build();
        yield return ChatScreenBuilder.Build();
    }

    public static Node Build()
    {
        // Children are added in the order written, from the ground up to OverCanvas. The canvas of
        // OverCanvas starts disabled and is handed to the manager as OverRaycaster.
        var root = new Node(MorvexSceneManager.HomeScene)
        {
            new Canvas(),
            new Node("Pool") { new QLPoolingSystem { poolingItems = [Widgets.RewardPoolItem()] }.As(out var pool) },
            new Node("SoundManager") { new SoundManager { MaxEfxSoundSource = 12 }.As(out var sound) },
            Ui.Ground().As(out var ground),
            new Node("MainCanvas") { new Canvas().As(out var main) }.As(out var mainScreens),
            new Node("ChatCanvas") { new Canvas().As(out var chat), HomescreenChatBarBuilder.Build(out var chatBar) },
            new Node("TopNavCanvas") { new Canvas().As(out var topCanvas), TopBarBuilder.Build(out var top) },
            new Node("OverCanvas")
            {
                new Canvas { Enabled = false }.As(out var over),
                OverCanvasPanelBuilder.Build(out var overPanel),
            },
        };

        var screens = new List<ScreenBase>();
        var glows = new List<Node>();
        foreach (var screen in Screens())
        {
            // A screen's root node must itself carry its ScreenBase, whose ScreenType picks the
            // parent: OverCanvas goes into the over panel's content, and any other type under
            // MainCanvas.
            var component = screen.Require<ScreenBase>();
            (component.ScreenType == ScreenType.OverCanvas ? overPanel.Content : mainScreens).Add(screen);
            screens.Add(component);
            // MainScreenBuilder has to name a node GlowName below its root, as the null-forgiving
            // mark checks nothing at run time.
            if (component is MainScreen)
                glows.Add(screen.Find(MainScreenBuilder.GlowName)!);
        }

        root.Add(
            new HomescreenManager
            {
                AllNavigation = screens,
                MainRaycaster = main,
                OverRaycaster = over,
                TopNavRaycaster = topCanvas,
                ChatRaycaster = chat,
                OverCanvasPanel = overPanel,
                TopNavCanvasGroup = top.Group,
                TopNavBackButton = top.Back,
                TopNavHomeButton = top.Home,
                TopNavSettingButton = top.Settings,
                TopNavScreenName = top.ScreenName,
                ChatBar = chatBar,
                CommanderCanvasGroup = top.Commander,
                Commander = top.CommanderParts,
                AllConsumableOnTopBar = top.Counters,
            }
        );
        // Low draws the screens on the plain ground, without the grid or the soft light behind the main menu.
        root.Add(
            new Node("Quality")
            {
                new SwitchOnQualityBloom
                {
                    // The glow step takes the list filled in the loop above, so it holds one node
                    // for each MainScreen among the screens.
                    AllStep =
                    [
                        Ui.GridStep(ground),
                        new SwitchOnQualityStep
                        {
                            StepId = "Glow",
                            Objects = glows,
                            QualityRequiredLevel = 1,
                        },
                    ],
                },
            }
        );
        var scene = root.Add(new HomescreenScene { QLPoolingSystem = pool, SoundManager = sound });
        // LoadingScreen.Instance is read when the event is raised, not while the tree is being
        // built.
        scene.SceneLoaded += () => LoadingScreen.Instance.RemoveLoadingScreen();
        return root;
    }
}
