using static zudeviduduvoze.morvex.anatomy.ShoulderFixes;

namespace zudeviduduvoze.morvex.anatomy;

/// <summary>Everything that the patient can do, with the sounds and particles that go with it. Lengths are in metres.</summary>
internal static class BodyRepertoire
{
    private static readonly QLSoundInfo[] Groans =
    [
        .. Enumerable.Range(1, 3).Select(i => Sound($"SystemDecayOuch{i}", 0.2f)),
    ];

    public static IReadOnlyList<BodyAnimationStep> Build(Node figure)
    {
        var throb = Effect("Heart", new(0, -0.03f), Waves("#ff4d66", 0.42f), delay: 0.1f, seconds: 1.6f);
        var ache = Effect("Brain", default, Sparks(), delay: 0.3f, seconds: 1.6f);
        var cramp = Effect("Gut", new(0, 0.04f), Waves("#ffa847", 0.46f), delay: 0.3f, seconds: 1.5f);
        var puffs = Effect("Head", new(0, 0.01f), Puffs(), delay: 0.55f, seconds: 1.2f);
        var queasy = Effect(
            "Stomach",
            default,
            Rising("Effects/Bubble", "#b5e655", new(0.14f, 0.06f), 12),
            delay: 0.3f,
            seconds: 1.5f
        );
        var relief = Effect(
            "Chest",
            default,
            Rising("Effects/Plus", "#7dffc0", new(0.6f, 0.55f), 16),
            delay: 0.15f,
            seconds: 1.5f
        );

        return
        [
            Pace(PatientFigure.HeartRate, SystemName.Circulatory, 2.2f),
            Pace(PatientFigure.BreathRate, SystemName.Respiratory, 2.6f),
            Pace(PatientFigure.DigestionRate, SystemName.Digestive, 3),
            Symptom("Body_Circulatory_1", SystemName.Circulatory, Groans, throb),
            Symptom("Body_Circulatory_2", SystemName.Circulatory, [Sound("Heartbeat", 0.1f)], throb) with
            {
                ShouldersFix = Gesture(2.8f, 0.25f, 100, Overhead(Left)),
            },
            Symptom("Body_Respiratory_1", SystemName.Respiratory, [Sound("Cough", 0.5f)], puffs) with
            {
                ShouldersFix = Gesture(2.8f, 0.18f, 100, Forward(Right)),
            },
            Symptom("Body_Respiratory_2", SystemName.Respiratory, Groans) with
            {
                ShouldersFix = Gesture(2.8f, 0.18f, 60, Forward(Left)),
            },
            Symptom("Body_Nervous_1", SystemName.Nervous, Groans, ache) with
            {
                ShouldersFix = Gesture(2.8f, 0.2f, 100, [.. Overhead(Left), .. Overhead(Right)]),
            },
            Symptom("Body_Nervous_2", SystemName.Nervous, Groans, ache),
            Symptom("Body_Digestive_1", SystemName.Digestive, Groans, cramp),
            Symptom("Body_Digestive_2", SystemName.Digestive, Groans, queasy) with
            {
                ShouldersFix = Gesture(2.8f, 0.18f, 100, Forward(Left)),
            },
            // An empty health window keeps these from ever being picked by chance.
            .. Enumerable
                .Range(1, 3)
                .Select(i => new BodyAnimationStep($"Body_Heal{i}")
                {
                    StartAtHealth = 0,
                    PainSounds = [Sound("Heal", 0.2f)],
                    Particles = [relief],
                    // The second heal flexes the right arm.
                    ShouldersFix = i == 2 ? Gesture(2.6f, 0.28f, 100, Overhead(Right)) : [],
                }),
        ];

        BodyAnimationStepParticles Effect(string bone, Vector2 offset, ParticleStyle style, float delay, float seconds)
        {
            var particles = new ParticleSystem(style with { Loop = true })
            {
                PlayOnActivate = false,
                UsesUnscaledTime = true,
            };
            BodyScene.BoneOf(figure, bone).Add(new Node("Effect", Place.Point.At(offset.X, offset.Y)) { particles });
            return new(particles, delay, seconds);
        }
    }

    private static BodyAnimationStep Pace(string parameter, SystemName system, float whenFailing) =>
        new(parameter, system) { OverallBodyAnimation = false, MaxSpeed = whenFailing };

    private static BodyAnimationStep Symptom(
        string state,
        SystemName system,
        QLSoundInfo[] sounds,
        params BodyAnimationStepParticles[] particles
    ) => new(state, system) { PainSounds = sounds, Particles = particles };

    private static QLSoundInfo Sound(string name, float delay) => new(name, Volume: 0.6f, delay);

    private static ParticleStyle Waves(string color, float size) =>
        new()
        {
            Sprite = "Effects/Shockwave",
            Color = Color.Hex(color),
            Burst = 1,
            Duration = 0.42f,
            Lifetime = 0.75f,
            Size = size,
            SizeOverLife = Curve.Burst,
            AlphaOverLife = Curve.Falling,
        };

    private static ParticleStyle Sparks() =>
        new()
        {
            Sprite = "Effects/Bolt",
            Color = new Gradient(Color.Hex("#b78cff"), Color.White),
            Rate = 16,
            Heading = (5, 175),
            Radius = (0.1f, 0.13f),
            Speed = (0.1f, 0.2f),
            Stretch = 0.05f,
            Lifetime = (0.25f, 0.4f),
            Size = (0.04f, 0.07f),
        };

    private static ParticleStyle Puffs() =>
        new()
        {
            Sprite = "Effects/Smoke",
            Color = Color.Hex("#9fe6ff70"),
            Burst = 7,
            Duration = 0.45f,
            Heading = (-25, 35),
            Speed = (0.2f, 0.75f),
            Drag = 3,
            InWorldSpace = true,
            Lifetime = (0.5f, 0.9f),
            Size = (0.07f, 0.13f),
            SizeOverLife = Curve.Burst,
            Rotation = (0, 360),
        };

    private static ParticleStyle Rising(string picture, string color, Vector2 area, float rate) =>
        new()
        {
            Sprite = picture,
            Color = new Gradient(Color.Hex(color), Color.Hex(color).Lighter(0.5f)),
            Rate = rate,
            Area = area,
            Heading = 90,
            Speed = (0.1f, 0.22f),
            Turbulence = 0.15f,
            Lifetime = (0.8f, 1.3f),
            Size = (0.025f, 0.055f),
        };
}
