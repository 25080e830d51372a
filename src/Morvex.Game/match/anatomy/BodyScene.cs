/*
 * Assembles the patient's node tree from the shared figure and registers a factory for it under
 * each body path. Build sorts the model's meshes by node name into organs, skin and aura, wraps
 * the organs in system views, and hands views, skin and movements to one BodyAnimation, through
 * which AnatomyManager later reaches them. Both genders use the same model here; the gender is
 * only passed on to BodyAnimation.
 */
namespace zudeviduduvoze.morvex.anatomy;

/// <summary>Builds the patient of a match, placed in the world to stand in the middle of the screen.</summary>
public static class BodyScene
{
    private const float WorldUnitsPerMetre = 2.02f;
    private const float FloorHeight = -2.786f;

    /// <summary>
    /// System subtracts from this list to find which systems to ghost, so a system built below but
    /// missing here would be hidden, not ghosted, when another is selected.
    /// </summary>
    private static readonly SystemName[] Systems =
    [
        SystemName.Circulatory,
        SystemName.Respiratory,
        SystemName.Nervous,
        SystemName.Digestive,
    ];

    // Even sides leave the patient a little off colour, so that there is something to recover from.
    private static readonly SystemStep[] Steps =
    [
        new(100, 50, 0, 0.2f),
        new(50, 30, 0.2f, 0.68f),
        new(30, 0, 0.68f, 1),
    ];

    public static void Register()
    {
        Scenes.Register(BodyType.Body1, () => Build(GenderType.Male));
        Scenes.Register(BodyType.Man, () => Build(GenderType.Male));
        Scenes.Register(BodyType.Woman, () => Build(GenderType.Female));
    }

    public static Node Build(GenderType gender)
    {
        var figure = PatientFigure.Create();
        // The figure is measured in metres from its floor, so the parent node carries both the
        // scale and the drop to floor height.
        var body = new Node("Body", Place.Point.At(0, FloorHeight)) { figure }.Scaled(WorldUnitsPerMetre);
        // The local functions below read this list, so it has to be filled before the first call
        // to System or Parts.
        var parts = figure.GetAllInChildren<MeshRenderer>();

        // Companions work one way: selecting Circulatory also shows Respiratory and ghosts Nervous
        // and Digestive, while selecting Respiratory shows it alone and ghosts the other three.
        SystemBase[] systems =
        [
            System(SystemName.Circulatory, "#4a0d14", ["HeartMuscle", "Arteries", "Veins"], SystemName.Respiratory),
            System(SystemName.Respiratory, "#12333d", ["Lungs", "Airways"]),
            System(SystemName.Nervous, "#2c1a47", ["Cerebrum", "Nerves"]),
            System(SystemName.Digestive, "#38220a", ["Gaster", "Liver", "Bowels"]),
        ];
        var heads = new HeadContainer();
        figure.Add(
            new Node("HeadContainer", Place.Point)
            {
                heads,
                new BonePosition { BoneToFollow = BoneOf(figure, "Head") },
            }
        );

        // A model without these parts gives null morphs, which are passed on to BodyFat and
        // BodyAnimation as they are.
        var skinMorph = Parts("Skin").FirstOrDefault()?.Morph;
        var muscleMorph = Parts("Aura").FirstOrDefault()?.Morph;
        var fat = body.Add(new BodyFat { SkinMorph = skinMorph, MuscleMorph = muscleMorph });
        // The aura counts as skin here, so the skin fade and a skin outline in AnatomyManager
        // reach it too.
        body.Add(
            new BodyAnimation
            {
                GenderType = gender,
                Body = figure,
                Skin = Parts("Skin", "Aura"),
                SkinMorph = skinMorph,
                MuscleMorph = muscleMorph,
                BodyAudioSource = body.Add(new AudioSource()),
                BodyGlow = body.Add(new GlowEffect { GlowEffects = [new(0, 100, [.. Parts("Aura").Select(Pulsing)])] }),
                HeadContainer = heads,
                AllSystems = systems,
                AllAnimationStep = BodyRepertoire.Build(figure, fat),
            }
        );

        // The haze round the patient is the first thing that the lowest quality does without.
        var aura = new SwitchOnQualityStep
        {
            StepId = "Aura",
            Objects = [.. Parts("Aura").Select(part => part.Node)],
            QualityRequiredLevel = 1,
        };
        body.Add(new SwitchOnQuality { AllStep = [aura] });
        return body;

        // Names must match the model's node names exactly. One that is absent adds nothing and
        // raises no error, and the result follows the model's order, not that of the names.
        MeshRenderer[] Parts(params string[] names) => [.. parts.Where(part => names.Contains(part.Node.Name))];

        SystemBase System(SystemName name, string glow, string[] organs, params SystemName[] companions) =>
            body.Add(
                new SystemBase(name)
                {
                    AllRenderer = Parts(organs),
                    AllSteps = Steps,
                    SelectedGlow = Color.Hex(glow),
                    DefaultSystemGhostPreset = new(name, GhostIntensity: 1, GhostGlow: 2.8f),
                    SystemToShowOnActivate = companions,
                    SystemToShowGhostOnActivate =
                    [
                        .. Systems.Except([name, .. companions]).Select(other => new SystemGhostPreset(other)),
                    ],
                }
            );
    }

    /// <summary>
    /// The element animates the material of the very mesh it is given, so each aura mesh needs one
    /// of its own.
    /// </summary>
    private static GlowEffectElement Pulsing(MeshRenderer aura) =>
        new(aura.Node)
        {
            GlowMaterial = aura.Material,
            ShaderColorName = "_GlowColor",
            Color = new Color(0.65f, 0.65f, 0.65f),
            GlowColor = Color.White,
            GlowStartSpeed = 0.5f,
            GlowEndSpeed = 2,
        };

    /// <summary>A bone of the patient; the figure itself when the model is a stand-in without it.</summary>
    internal static Node BoneOf(Node figure, string name) => figure.FindDescendant(name) ?? figure;
}
