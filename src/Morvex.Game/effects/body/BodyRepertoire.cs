/*
 * Builds the list of animation steps for one patient figure, and puts onto that figure the nodes
 * and components that the steps refer to. Build makes the symptoms' effects first, then returns
 * the paces, symptoms, heals and, through Lifestyles, the habits, in that order. Steps only refer
 * to their particle systems and custom animations, so several may share one. The small factories
 * fill in what steps of one kind have in common, and a with expression adds a shoulder gesture
 * where one is needed.
 */
using static zudeviduduvoze.morvex.anatomy.ShoulderFixes;

namespace zudeviduduvoze.morvex.anatomy;

/// <summary>Everything that the patient can do, with the sounds and particles that go with it. Lengths are in metres.</summary>
internal static class BodyRepertoire
{
    /// <summary>
    /// SystemDecayOuch1 to SystemDecayOuch3, each 0.2 seconds in. The steps that groan share this
    /// one array, so a changed element would change them all.
    /// </summary>
    private static readonly QLSoundInfo[] Groans =
    [
        .. Enumerable.Range(1, 3).Select(i => Sound($"SystemDecayOuch{i}", 0.2f)),
    ];

    /// <summary>
    /// Each call adds new effect nodes, grips and custom animations to the figure, so a second call
    /// on the same figure would leave it with two sets.
    /// </summary>
    public static IReadOnlyList<BodyAnimationStep> Build(Node figure, BodyFat fat)
    {
        // One particle system serves both circulatory symptoms, as ache serves both nervous ones.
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

        // Gesture times are shares of its length. For 2.8 seconds and an arrival of 0.25, the
        // correction blends in over 0.25 * 2.8 = 0.7 seconds, holds, and from 0.7 * 2.8 = 1.96
        // seconds blends out over the last 0.84. An arrival above 0.7 would make the two blends
        // overlap.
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
            .. Lifestyles(figure, fat),
        ];

        BodyAnimationStepParticles Effect(string bone, Vector2 offset, ParticleStyle style, float delay, float seconds)
        {
            // Looping is forced on whatever the style says, so that the emission can last for the
            // step's own seconds and not just for the style's Duration.
            var particles = new ParticleSystem(style with { Loop = true })
            {
                // Without this the effect would start with its node, before any step asks for it.
                PlayOnActivate = false,
                UsesUnscaledTime = true,
            };
            // As a child of the bone, the effect follows the body as it moves. The offset is
            // measured from the bone.
            BodyScene.BoneOf(figure, bone).Add(new Node("Effect", Place.Point.At(offset.X, offset.Y)) { particles });
            return new(particles, delay, seconds);
        }
    }

    /// <summary>What the patient does when a lifestyle or a habit sets in; only ever played when asked for.</summary>
    private static IEnumerable<BodyAnimationStep> Lifestyles(Node figure, BodyFat fat)
    {
        // Not a lazy iterator: the collection is filled before the method returns, so the
        // components and grips are added to the figure once per call, however often the result is
        // read.
        var (left, right) = (BodyScene.BoneOf(figure, "HandL"), BodyScene.BoneOf(figure, "HandR"));
        // Several states share one custom animation, such as this one for Body_Fitness_Enthusiast
        // and Body_Aerobic_Exercise. That works because Animate is given the state's name and
        // looks up the waiting build by it.
        var aerobic = Custom(new BodyAerobicExercise { Body = figure, BodyFat = fat });
        var slow = Custom(new BodySlowShowFat { Body = figure, BodyFat = fat });
        var thin = Custom(new BodyThin { Body = figure, BodyFat = fat });
        var bottle = Custom(
            new BodyDehydration
            {
                Body = figure,
                BodyFat = fat,
                RightHand = Grip(right, "BottleGrip", PropGrips.Bottle),
                LeftHand = Grip(left, "CapGrip", PropGrips.Cap),
            }
        );
        var burger = Custom(
            new BodyEatBurger
            {
                Body = figure,
                BodyFat = fat,
                BurgerAttachBone = Grip(right, "BurgerGrip", PropGrips.Burger),
            }
        );
        // The grips must match how the props are loaded. BodyEatDoubleBurger turns only its right
        // burger by -211 degrees, so only the right grip is one that undoes the turn. In
        // BodyJunkFood it is the left burger that is turned.
        var burgers = Custom(
            new BodyEatDoubleBurger
            {
                Body = figure,
                BodyFat = fat,
                BurgerAttachLeftBone = Grip(left, "BurgerGripLeft", PropGrips.BurgerLeft),
                BurgerAttachRightBone = Grip(right, "BurgerGripRight", PropGrips.BurgerTurned),
            }
        );
        var junk = Custom(
            new BodyJunkFood
            {
                Body = figure,
                BodyFat = fat,
                BurgerAttachLeftBone = Grip(left, "BurgerGripTurned", PropGrips.BurgerTurnedLeft),
                CupAttachRightBone = Grip(right, "CupGrip", PropGrips.Cup),
            }
        );
        var drinking = Custom(new BodyDrinking { Body = figure, BodyFat = fat });
        var junkie = Custom(new BodyJunkie { Body = figure, BodyFat = fat });
        // The smoke starts at 1.1 seconds, shortly before the smoker's cough at 1.4; the sneeze
        // starts with its sound at 1.05.
        var smoke = Effect(figure, "Head", Puffs() with { Color = Color.Hex("#c9d6e070") }, 1.1f, 1.2f);
        var sneeze = Effect(figure, "Head", Puffs(), 1.05f, 0.8f);
        var calm = Effect(
            figure,
            "Chest",
            Rising("Effects/Plus", "#b78cff", new(0.5f, 0.5f), 10) with
            {
                Loop = true,
            },
            0.4f,
            2.2f
        );

        // States without a custom animation change neither props nor build; they rely on their
        // sounds, particles or shoulder gesture, if they have any.
        return
        [
            Lifestyle("Body_Fat_1_Transition", burger, [Sound("FatChange", 1.1f)]),
            Lifestyle("Body_Fat_2_Transition", burgers),
            Lifestyle("Body_Junk_Food_Addict", junk, [Sound("FatChange", 1.6f)]),
            Lifestyle("Body_Weight_Loss_Programme", thin),
            Lifestyle("Body_Fitness_Enthusiast", aerobic) with
            {
                ShouldersFix = Gesture(3, 0.25f, 100, [.. Overhead(Left), .. Overhead(Right)]),
            },
            Lifestyle("Body_Mediterranean_Diet", thin),
            Lifestyle("Body_Healthy_Diet", slow),
            Lifestyle("Body_Aerobic_Exercise", aerobic) with
            {
                ShouldersFix = Gesture(3.2f, 0.15f, 100, [.. Overhead(Left), .. Overhead(Right)]),
            },
            Lifestyle("Body_Strength_Training_Transformation", slow) with
            {
                ShouldersFix = Gesture(3.2f, 0.25f, 100, [.. Overhead(Left), .. Overhead(Right)]),
            },
            Lifestyle("Body_Smoker", particles: [smoke]) with
            {
                PainSounds = [Sound("Cough", 1.4f)],
            },
            Lifestyle("Body_Drinking", drinking),
            Lifestyle("Body_Sneezing", particles: [sneeze]) with
            {
                PainSounds = [Sound("Cough", 1.05f)],
            },
            Lifestyle("Body_Relaxation_Therapy", particles: [calm]),
            Lifestyle("Body_Sleep_Routine") with
            {
                ShouldersFix = Gesture(3.2f, 0.3f, 100, [.. Overhead(Left), .. Overhead(Right)]),
            },
            Lifestyle("Body_Meditation", particles: [calm]),
            Lifestyle("Body_60_Years", sounds: Groans),
            Lifestyle("Body_Dehydration", bottle),
            Lifestyle("Body_Drug_Addict", junkie),
            Lifestyle("Body_Hydration", bottle),
            Lifestyle("Body_Workaholic", sounds: Groans),
            Lifestyle("Body_Yoga") with
            {
                ShouldersFix = Gesture(3.4f, 0.3f, 100, [.. Overhead(Left), .. Overhead(Right)]),
            },
            Lifestyle("Body_Sexroulette_Scratching"),
        ];

        // The component goes on the same figure that it gets as Body, since it reads its progress
        // from the animator there.
        CustomBodyAnimationBase Custom(CustomBodyAnimationBase custom) => figure.Add(custom);

        // Makes an empty node that fixes where a prop sits in the hand. A prop is later parented
        // to it without keeping its world placement, so moving the grip moves the prop. The names
        // tell apart the several grips that one hand carries.
        static Node Grip(Node hand, string name, (Vector3 At, Quaternion Turn) grip)
        {
            var node = hand.Add(new Node(name, Place.Point));
            (node.LocalPosition, node.LocalRotation) = (grip.At, grip.Turn);
            return node;
        }
    }

    /// <summary>A one-shot that nothing picks by chance: its health window is empty.</summary>
    private static BodyAnimationStep Lifestyle(
        string state,
        CustomBodyAnimationBase? custom = null,
        QLSoundInfo[]? sounds = null,
        params BodyAnimationStepParticles[] particles
    ) =>
        new(state)
        {
            StartAtHealth = 0,
            CustomAnimation = custom,
            PainSounds = sounds ?? [],
            Particles = particles,
        };

    /// <summary>
    /// The counterpart of the local function in Build for effects that sit right on the bone, with
    /// no offset.
    /// </summary>
    private static BodyAnimationStepParticles Effect(
        Node figure,
        string bone,
        ParticleStyle style,
        float delay,
        float seconds
    )
    {
        var particles = new ParticleSystem(style with { Loop = true })
        {
            PlayOnActivate = false,
            UsesUnscaledTime = true,
        };
        BodyScene.BoneOf(figure, bone).Add(new Node("Effect", Place.Point) { particles });
        return new(particles, delay, seconds);
    }

    /// <summary>
    /// A pace is not a whole-body state, so OverallBodyAnimation is off and only a top speed is
    /// given: 2.2 for the heart, 2.6 for the breath and 3 for the digestion.
    /// </summary>
    private static BodyAnimationStep Pace(string parameter, SystemName system, float whenFailing) =>
        new(parameter, system) { OverallBodyAnimation = false, MaxSpeed = whenFailing };

    /// <summary>
    /// Unlike Lifestyle, this leaves the health window at the step's default. With no particles
    /// passed, the step gets an empty array, not null.
    /// </summary>
    private static BodyAnimationStep Symptom(
        string state,
        SystemName system,
        QLSoundInfo[] sounds,
        params BodyAnimationStepParticles[] particles
    ) => new(state, system) { PainSounds = sounds, Particles = particles };

    private static QLSoundInfo Sound(string name, float delay) => new(name, Volume: 0.6f, delay);

    /// <summary>
    /// A single sprite per burst, which changes size and fades over its 0.75 seconds of life.
    /// </summary>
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

    /// <summary>
    /// A steady stream instead of a burst. The headings from 5 to 175 degrees fan out over the
    /// upper half, and the radius starts the sparks away from the centre of the bone.
    /// </summary>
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

    /// <summary>
    /// Once emitted, puffs stay in world space, so they do not swing along with a moving head. Drag
    /// slows them after a quick start. The last two hex digits of the colour are its opacity: 70 is
    /// 112 of 255, or about 44%.
    /// </summary>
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

    /// <summary>
    /// At these speeds and lifetimes a particle climbs from 0.1 * 0.8 = 0.08 to 0.22 * 1.3 = 0.29
    /// metres, before turbulence. The colour runs from the given one to a lighter shade of it.
    /// </summary>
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
