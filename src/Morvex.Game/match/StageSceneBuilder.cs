namespace zudeviduduvoze.morvex.stage;

/// <summary>
/// The match scene: the ground, the patient in the middle, the heads-up display over it, and the controllers. The
/// display's panels and the effects each take their place below with a line of their own.
/// </summary>
public static class StageSceneBuilder
{
    public static Node Build()
    {
        var root = new Node(MorvexSceneManager.MatchScene)
        {
            new Canvas(),
            // The whole screen, but for copies of the match shown side by side.
            new SceneCamera().As(out var view),
            new Node("Pool")
            {
                new QLPoolingSystem { poolingItems = [.. StageHudBuilder.PoolItems()] }.As(out var pool),
            },
            new Node("SoundManager") { new SoundManager { MaxEfxSoundSource = 12 }.As(out var sound) },
            new Node("BackgroundContainer") { Ui.Ground().As(out var ground) }.As(out var background),
            new Node("Patient") { new AnatomyManager().As(out var anatomy) }.As(out var patient),
        };

        // The disease map lies over the patient, under the heads-up display.
        var map = root.Add(DiseaseMapBuilder.Build().Node).Require<HealthConditionPanel>();
        var stagePanel = root.Add(StageHudBuilder.Build(anatomy, map).Node).Require<StagePanel>();
        root.Add(EffectsBuilder.BuildForMatch(out var effects, out var systemTurns));

        var controllers = root.Add(
            new Node("StageManager")
            {
                new Clock().As(out var clock),
                new StageEmergencyRoom().As(out var emergency),
                new StageEventManager().As(out var events),
                new DoctorsStageManager { SystemTurnAnimation = systemTurns }.As(out var doctors),
            }
        );
        if (stagePanel.StageHud.DeveloperOverlay is { } overlay)
        {
            // A developer's picture of the match leaves out the developer's own tools.
            var capture = controllers.Add(new QLScreenCapture { ObjectToHideWhenCapture = [overlay] });
            overlay.Require<AbilityDevPanel>().ScreenCapture = capture;
        }
        var controller = controllers.Add(
            new StageManager
            {
                CameraInScene = [view.Camera],
                AnatomyManager = anatomy,
                Clock = clock,
                doctorsStageManager = doctors,
                Background = background,
                BodyPlace = patient,
                StagePanel = stagePanel,
                HealthConditionPanel = map,
                AbilityManager = effects,
                StageEmergencyRoom = emergency,
                StageEventManager = events,
                Music_Emergency = new QLSoundClip
                {
                    Audio = AudioClip.Load("Sounds/Music/Music_EmergencyRoom"),
                    Type = QLSoundType.Sound_Music,
                    Volume = 0.4f,
                    Loop = true,
                },
            }
        );
        effects.Stage = new MatchEffectStage(controller);
        root.Add(new StageScene { QLPoolingSystem = pool, SoundManager = sound });
        root.Add(new Node("Quality") { new SwitchOnQuality { AllStep = [Ui.GridStep(ground)] } });
        return root;
    }
}
