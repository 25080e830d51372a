/*
 * Builds scenes of the patient and photographs them for a tour. Run goes from a lone patient
 * through sheets of forced animations to sheets whose builds and animations come from committed
 * health conditions. Sheet, Strip and Grid lay out cells with a separate patient in each, set up
 * by Bind; Strip and Lifestyles also stagger the starts, so that clips of different lengths reach
 * their wanted moments together. Two orders matter: Guttered searches the scene that the halloween
 * picture leaves behind, and Builds and Lifestyles run between EffectsMatch.OpenData and
 * DataLayer.Kill.
 */
using zudeviduduvoze.commonscripts.light;
using zudeviduduvoze.morvex.stage.stagebuilder;

namespace Morvex.Harness;

/// <summary>The patient as a match places it, and contact sheets of its systems, its health and its animations.</summary>
internal sealed class PatientSheets : ITourStop
{
    /// <summary>
    /// The order sets the columns of the systems sheet and the order of the symptoms. Bind and
    /// ShowHealth copy the list, so that managers do not share one collection.
    /// </summary>
    private static readonly SystemName[] Systems =
    [
        SystemName.Circulatory,
        SystemName.Respiratory,
        SystemName.Nervous,
        SystemName.Digestive,
    ];

    public string Name => "patient";

    public void Run(Tour tour)
    {
        Alone(tour, "at-rest", patientName: "");
        Alone(tour, "christmas", "Santa Claus");
        Alone(tour, "halloween", "Jack O Lantern");
        Guttered(tour);
        Sheet(tour, "systems", columns: 4, Systems, (anatomy, system) => anatomy.SetOverSystem(system, true));
        Sheet(tour, "health", columns: 4, [100, 50, 30, 0], ShowHealth);

        // State names are made from the enum members: Circulatory gives Body_Circulatory_1 and
        // Body_Circulatory_2. Four systems make eight cells, two full rows of four.
        string[] symptoms = [.. Systems.SelectMany(system => new[] { $"Body_{system}_1", $"Body_{system}_2" })];
        Sheet(tour, "symptoms", columns: 4, symptoms, Play);
        Sheet(tour, "recovery", columns: 3, ["Body_Heal1", "Body_Heal2", "Body_Heal3"], Play);
        Sheet(tour, "endings", columns: 2, ["Survival", "Death"], End, seconds: 3.5f);
        Strip(tour, "shoulders", ["Body_Heal2", "Body_Nervous_1", "Body_Respiratory_1"], [0.12f, 0.3f, 0.55f, 0.85f]);
        // The props come, lose their bite or cap, and go.
        Strip(
            tour,
            "props",
            ["Body_Fat_1_Transition", "Body_Junk_Food_Addict", "Body_Dehydration"],
            [0.1f, 0.25f, 0.5f, 0.88f],
            middle: 1.38f,
            span: 1.1f
        );

        // The sheets below commit conditions with this data open; the finally closes it even when
        // one of them throws.
        EffectsMatch.OpenData();
        try
        {
            Builds(tour);
            Lifestyles(tour, "eating", Eating);
            Lifestyles(tour, "exercise", Exercise);
            Lifestyles(tour, "habits", Habits);
        }
        finally
        {
            DataLayer.Kill();
        }
    }

    /// <summary>
    /// Animator state names. Lifestyles uses each to read the clip's length, to find the condition
    /// that asks for it and to caption its cell.
    /// </summary>
    private static readonly string[] Eating =
    [
        "Body_Fat_1_Transition",
        "Body_Fat_2_Transition",
        "Body_Junk_Food_Addict",
        "Body_Mediterranean_Diet",
        "Body_Healthy_Diet",
        "Body_Dehydration",
        "Body_Hydration",
        "Body_Drinking",
    ];

    private static readonly string[] Exercise =
    [
        "Body_Weight_Loss_Programme",
        "Body_Fitness_Enthusiast",
        "Body_Aerobic_Exercise",
        "Body_Strength_Training_Transformation",
        "Body_Drug_Addict",
        "Body_Yoga",
        "Body_Sleep_Routine",
        "Body_Meditation",
    ];

    private static readonly string[] Habits =
    [
        "Body_Smoker",
        "Body_Sneezing",
        "Body_Relaxation_Therapy",
        "Body_60_Years",
        "Body_Workaholic",
        "Body_Sexroulette_Scratching",
    ];

    /// <summary>The builds that lifestyles leave, each reached by committing its conditions.</summary>
    private static void Builds(Tour tour)
    {
        (string Caption, string[] Conditions)[] builds =
        [
            ("thin", []),
            ("overweight", ["Booster.Overweight"]),
            ("obese", ["Booster.Overweight", "Booster.Obese"]),
            ("heaviest", ["Booster.Overweight", "Booster.Obese", "Booster.MorbidlyObese", "Booster.JunkFoodAddict"]),
            ("fit", ["Strength training"]),
        ];
        var cells = Grid(tour, columns: 5, [.. builds.Select(build => build.Caption)], waistUp: true);
        foreach (var ((_, conditions), (anatomy, stage)) in builds.Zip(cells))
        {
            // Held still, so that the one-shots that the conditions ask for wait.
            anatomy.Pause(pauseBodyAnimation: true);
            // Conditions are committed one by one in array order, so obese is reached through
            // overweight.
            conditions.ToList().ForEach(condition => Commit(stage, condition));
            // With the animation paused, the build is brought up to date by hand: the steps are
            // cleared, the percentages that the commits left are shown, and then the morphs are
            // applied where the body has them.
            var fat = anatomy.Body!.Require<BodyFat>();
            fat.BodyFatStep.Clear();
            fat.Show(fat.Fat1Percent, fat.Fat2Percent, fat.MusclePercent);
            fat.SkinMorph?.Apply();
            fat.MuscleMorph?.Apply();
        }
        tour.Driver.Wait(1.25f);
        tour.Shot("builds");
    }

    /// <summary>Each one-shot that a condition asks for, half-way through, with its props in hand.</summary>
    private static void Lifestyles(Tour tour, string shot, string[] states)
    {
        // An even count fills two rows: 8 states take 4 columns, 6 take 3. Fewer than two states
        // would give zero columns, by which Grid divides.
        var cells = Grid(tour, columns: states.Length / 2, states, waistUp: true);
        var plays = states
            .Zip(cells)
            .Select(play =>
                (
                    Elapsed: 0.5f
                        * play.Second.Anatomy.BodyAnimation!.Body.Require<Animator>().States[play.First].Length,
                    Play: play
                )
            )
            .ToList();

        // A condition asks for its one-shot half a second after it is committed.
        const float asking = 0.5f;
        // Times count from the first commit. With clips of 4 and 2 seconds, Elapsed is 2 and 1 and
        // end is 2.5: the first condition is committed at 0 and plays from 0.5, the second is
        // committed at 1 and plays from 1.5, and at 2.5 both are half-way.
        var (end, now) = (plays.Max(play => play.Elapsed) + asking, 0f);
        foreach (var (elapsed, (state, (_, stage))) in plays.OrderByDescending(play => play.Elapsed))
        {
            // Waits only for the gap since the previous commit; the descending order keeps that
            // gap from being negative.
            tour.Driver.Wait(end - elapsed - asking - now);
            now = end - elapsed - asking;
            Commit(stage, BodyFat.ConditionAsking(state) ?? "");
        }
        tour.Driver.Wait(end - now);
        foreach (var (state, (anatomy, _)) in states.Zip(cells))
        {
            // A missing body animation or no current animation compares as null, and so counts as
            // a fault too.
            if (anatomy.BodyAnimation?.CurrentAnimation?.AnimationParameterName != state)
                tour.Fault($"{state} was not playing when it was pictured");
        }
        tour.Shot(shot);
    }

    /// <summary>A sheet of patients, each with a match of its own whose conditions its build follows.</summary>
    private static List<(AnatomyManager Anatomy, Stage Stage)> Grid(
        Tour tour,
        int columns,
        string[] captions,
        bool waistUp
    )
    {
        var sheet = tour.Start().Show(new Node("Sheet") { new Image(CanvasSampler.Ground) });
        // Rounds up, so the last row may be partly filled: 5 captions in 4 columns give (5 + 3) /
        // 4 = 2 rows.
        var rows = (captions.Length + columns - 1) / columns;
        var size = new Vector2(1f / columns, 1f / rows);
        var cells = new List<(AnatomyManager, Stage)>();
        foreach (var (index, caption) in captions.Index())
        {
            // Fractions count up from the bottom, so rows are subtracted from 1 to put index 0 at
            // the top left. With 4 columns and 2 rows, index 5 gets x = 1 * 0.25 and y = 1 - 2 *
            // 0.5 = 0.
            var corner = new Vector2(index % columns * size.X, 1 - (index / columns + 1) * size.Y);
            var cell = sheet.Add(
                new Node("Cell", Place.Fraction(corner.X, corner.Y, corner.X + size.X, corner.Y + size.Y))
                {
                    new Mask(),
                }
            );
            // From the hips to a hand raised over the head, or the whole figure.
            var scale = waistUp
                ? Math.Min(cell.Size.Y / 1.2f, cell.Size.X / 0.95f)
                : Math.Min(cell.Size.Y / 1.4f, cell.Size.X / 1.05f);
            var body = cell.Add(BodyScene.Build(GenderType.Male)).Scaled(scale);
            // Lowering the body by 1.5 m, scaled, brings that height to the middle of the cell.
            // Where the cell's height limits the scale, 1.2 m is in view, from 0.9 to 2.1 m.
            body.Place = Place.Point.At(0, (waistUp ? -1.5f : -1.2f) * scale);
            cell.Add(
                new Node("Caption", Place.BottomBand(40))
                {
                    new Label(caption.Replace("Body_", "", StringComparison.Ordinal), 22) { Align = Align.Center },
                }
            );
            var anatomy = Bind(body);
            var stage = StageBuilder.BuildMobileStage(anatomy, StageMode.Cure, GenderType.Male, "Pat");
            // Ties the build to this cell's own conditions, so that a commit in one stage leaves
            // the neighbours' builds alone.
            body.Require<BodyFat>().Init(stage.ConditionManager, isMultiplayer: false);
            cells.Add((anatomy, stage));
        }
        return cells;
    }

    private static void Commit(Stage stage, string condition)
    {
        stage.ConditionManager.AddCondition(
            new HealthConditionBase(new HealthConditionData { Name = condition }),
            showMessage: false,
            initCondition: false
        );
        stage.ConditionManager.CommitConditions();
    }

    /// <summary>Each gesture in a row of moments, from the arms rising to their fall, caught in one picture.</summary>
    /// <param name="middle">The height, in metres, in the middle of each picture.</param>
    /// <param name="span">How many metres of the patient each picture holds, top to bottom.</param>
    private static void Strip(
        Tour tour,
        string shot,
        string[] states,
        float[] moments,
        float middle = 1.5f,
        float span = 0.85f
    )
    {
        var sheet = tour.Start().Show(new Node("Sheet") { new Image(CanvasSampler.Ground) });
        var size = new Vector2(1f / moments.Length, 1f / states.Length);
        var plays = new List<(float Elapsed, AnatomyManager Anatomy, string State)>();
        foreach (var (row, state) in states.Index())
        {
            foreach (var (column, moment) in moments.Index())
            {
                var corner = new Vector2(column * size.X, 1 - (row + 1) * size.Y);
                var cell = sheet.Add(
                    new Node("Cell", Place.Fraction(corner.X, corner.Y, corner.X + size.X, corner.Y + size.Y))
                    {
                        new Mask(),
                    }
                );
                // By default from the waist up, centred on the shoulders.
                var scale = cell.Size.Y / span;
                var body = cell.Add(BodyScene.Build(GenderType.Male)).Scaled(scale);
                // At the defaults the cell holds 0.85 m around 1.5 m, about 1.08 to 1.93 m. Only
                // the height sets the scale; the mask cuts what is too wide.
                body.Place = Place.Point.At(0, -middle * scale);
                cell.Add(
                    new Node("Caption", Place.TopBand(36))
                    {
                        new Label($"{state} {moment:0.##}", 20) { Align = Align.Center },
                    }
                );
                var anatomy = Bind(body);
                var length = anatomy.BodyAnimation!.Body.Require<Animator>().States[state].Length;
                plays.Add((moment * length, anatomy, state));
            }
        }

        // The latest moment starts first, so that all of them are reached together.
        var (end, now) = (plays.Max(play => play.Elapsed), 0f);
        foreach (var (elapsed, anatomy, state) in plays.OrderByDescending(play => play.Elapsed))
        {
            // For a 2-second clip at 0.12 and 0.85, end is 1.7: the later moment starts at 0, the
            // earlier at 1.46. No asking delay is added, since Play forces the state without a
            // condition.
            tour.Driver.Wait(end - elapsed - now);
            now = end - elapsed;
            Play(anatomy, state);
        }
        tour.Driver.Wait(end - now);
        tour.Shot(shot);
    }

    private static void Play(AnatomyManager anatomy, string state) => anatomy.BodyAnimation?.ForceAnimation(state);

    private static void End(AnatomyManager anatomy, string ending)
    {
        if (ending == "Death")
            anatomy.BodyAnimation?.Death();
        else
            anatomy.BodyAnimation?.Survive();
    }

    /// <summary>
    /// Gives a player's systems twice the figure in Hp, so 100 becomes 200 and 0 stays 0, before
    /// the anatomy's views are pointed at that player. ManualUpdate comes last, once the views have
    /// been given their player.
    /// </summary>
    private static void ShowHealth(AnatomyManager anatomy, int healthDiff)
    {
        var player = new GenericAnatomyManager { AvailableSystems = [.. Systems] };
        var opponent = new GenericAnatomyManager();
        player.GetSystemsInfoList().ForEach(system => system.Hp = healthDiff * 2);
        anatomy.AllSystems.ForEach(view => view.Init(player, () => opponent));
        anatomy.ManualUpdate();
    }

    /// <summary>
    /// Pictures one patient before a background that the head's scenery may use; requests to
    /// replace the music are ignored. A named patient gets 5 seconds before the shot, an unnamed
    /// one 0.2.
    /// </summary>
    private static void Alone(Tour tour, string shot, string patientName)
    {
        var screen = tour.Start()
            .Show(new Node("Stage") { new Node("Background") { new Image(CanvasSampler.Ground) }.As(out var back) });
        var body = BodyScene.Build(GenderType.Male);
        body.SetParent(screen, keepWorldPlacement: true);
        var heads = Bind(body).BodyAnimation?.HeadContainer;
        heads?.Init(patientName);
        heads?.StageReady(new StageScenery(back, screen, ReplaceMusic: _ => { }));
        tour.Driver.Wait(patientName == "" ? 0.2f : 5);
        tour.Shot(shot);
    }

    /// <summary>The pumpkin's candle after a flicker that left it low.</summary>
    private static void Guttered(Tour tour)
    {
        var light = World.Current.Root.GetAllInChildren<FlashingLight>().FirstOrDefault();
        // Flashes until a flicker leaves the light off, for at most 40 * 0.6 = 24 seconds. With no
        // light in the scene the loop is skipped and the fault below is reported.
        for (var tries = 0; light is { lightOn: true } && tries < 40; tries++)
        {
            light.FlashLight(true, FlashingLight.FlashSpeed);
            tour.Driver.Wait(0.6f);
        }
        if (light is not { lightOn: false })
            tour.Fault("the pumpkin's candle never went low");
        tour.Shot("halloween-guttered");
    }

    /// <summary>
    /// Needs complete rows, since the row count is a plain integer division: 8 cases in 4 columns
    /// give 2 rows, but 5 would give 1 and put the fifth cell below the sheet. All patients are
    /// shown first and then share one wait.
    /// </summary>
    private static void Sheet<T>(
        Tour tour,
        string shot,
        int columns,
        T[] cases,
        Action<AnatomyManager, T> show,
        float seconds = 1.25f
    )
    {
        var sheet = tour.Start().Show(new Node("Sheet") { new Image(CanvasSampler.Ground) });
        var size = new Vector2(1f / columns, 1f / (cases.Length / columns));
        foreach (var (index, item) in cases.Index())
        {
            var corner = new Vector2(index % columns * size.X, 1 - (index / columns + 1) * size.Y);
            var cell = sheet.Add(
                new Node("Cell", Place.Fraction(corner.X, corner.Y, corner.X + size.X, corner.Y + size.Y))
            );
            var scale = Math.Min(cell.Size.Y / 1.4f, cell.Size.X / 1.05f);
            var body = cell.Add(BodyScene.Build(GenderType.Male)).Scaled(scale);
            body.Place = Place.Point.At(0, -1.2f * scale);
            cell.Add(new Node("Caption", Place.BottomBand(40)) { new Label($"{item}", 22) { Align = Align.Center } });
            show(Bind(body), item);
        }
        tour.Driver.Wait(seconds);
        tour.Shot(shot);
    }

    private static AnatomyManager Bind(Node body)
    {
        var anatomy = body.Add(new AnatomyManager { Body = body, AvailableSystems = [.. Systems] });
        anatomy.Init();
        return anatomy;
    }
}
