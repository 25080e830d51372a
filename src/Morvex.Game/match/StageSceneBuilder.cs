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
            new Node("Pool") { new QLPoolingSystem().As(out var pool) },
            new Node("SoundManager") { new SoundManager { MaxEfxSoundSource = 12 }.As(out var sound) },
            new Node("BackgroundContainer") { Ui.Ground() }.As(out var background),
            new Node("Patient") { new AnatomyManager().As(out var anatomy) }.As(out var patient),
        };

        // The heads-up display goes here: its stage panel with the card panel, anatomy panel and target overlay.
        StagePanel? stagePanel = null;
        // The disease map goes here.
        HealthConditionPanel? map = null;
        // The effects go here: the effect manager and the body systems' turn animation.
        EffectManager? effects = null;
        SystemTurnAnimation? systemTurns = null;

        var controllers = root.Add(
            new Node("StageManager")
            {
                new Clock().As(out var clock),
                new DoctorsStageManager { SystemTurnAnimation = systemTurns }.As(out var doctors),
            }
        );
        controllers.Add(
            new StageManager
            {
                AnatomyManager = anatomy,
                Clock = clock,
                doctorsStageManager = doctors,
                Background = background,
                BodyPlace = patient,
                StagePanel = stagePanel,
                HealthConditionPanel = map,
                AbilityManager = effects,
            }
        );
        root.Add(new StageScene { QLPoolingSystem = pool, SoundManager = sound });
        return root;
    }
}
