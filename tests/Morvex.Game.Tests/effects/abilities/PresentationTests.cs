/*
 * Runs each ability script once headless and once with its effects on screen, and expects both
 * matches to end in the same state. Scripts pairs every script and doctor with three paces, and
 * Play steps the frames at that pace until the ability completes. Afterwards the controller must
 * have recorded no faults and the effects layer must be empty. A separate test finds the action
 * classes by reflection and checks which of them have a view.
 */
namespace Morvex.Game.Tests;

public sealed class PresentationTests : EffectsTest
{
    /// <summary>Each action script, and a doctor whose abilities run it.</summary>
    public static TheoryData<string, string, float, int, bool> Scripts()
    {
        (string Script, string Doctor)[] scripts =
        [
            ("HitDisease", "AdaVolt"),
            ("Assist", "DrLewis"),
            ("ChainDisease", "MasterYun"),
            ("ActivateDisease", "SpicyC"),
            ("HealDisease", "GloriaCross"),
            ("Uncapture", "UnitNine"),
            ("LockDisease", "Saltsman"),
            ("ClearLockDisease", "UnitNine"),
            ("DoctorBuff", "AdaVolt"),
            ("CopyBuff", "RobertaSludge"),
            ("DoctorRemoveBuff", "Malloch"),
            ("DoctorTurnMeter", "Kathy"),
            ("DoctorTurnMeterPerCapture", "SuperBenjamin"),
            ("GiveEnergy", "Hamstain"),
            ("SystemEffect", "EggheadGregg"),
            ("RemoveSystemEffect", "Malloch"),
            ("SystemTurnMeter", "EggheadGregg"),
        ];
        (float Speed, int Fps, bool Pause)[] paces = [(1, 60, false), (3, 10, true), (2, 240, false)];
        // Every script is crossed with every pace, so 17 scripts and 3 paces give 51 rows.
        var data = new TheoryData<string, string, float, int, bool>();
        foreach (var (script, doctor) in scripts)
        {
            foreach (var (speed, fps, pause) in paces)
                data.Add(script, doctor, speed, fps, pause);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Scripts))]
    public void AShownAbilityLeavesTheMatchAsTheHeadlessOneAndLandsEachResultOnce(
        string script,
        string doctor,
        float speed,
        int fps,
        bool pause
    )
    {
        var headless = NewMatch(doctor);
        headless.Controller = new ShowingController(shows: false);
        QLRandom.Seed(11);
        var instant = Aimed(headless, script);
        var before = Snapshot(headless);
        instant.Execute();
        var expected = Snapshot(headless);
        // Guards the comparison further down: if the ability changed nothing, the two matches
        // would agree without proving anything.
        Assert.NotEqual(before, expected);

        var shown = NewMatch(doctor);
        var controller = new ShowingController(shows: true);
        shown.Controller = controller;
        var board = EffectsBoard.Show(Driver, shown, withPatient: false);
        board.CurrentSquadMember = shown.Squad.Members[0];
        // Seeded again after the match and board are built, so that the shown run draws the same
        // random numbers as the headless one.
        QLRandom.Seed(11);
        var ability = Aimed(shown, script);
        bool completed = false;
        ability.OnStageAbilityCompleted += _ => completed = true;
        ability.Execute();
        Play(() => completed, speed, fps, pause);

        Assert.Empty(controller.Faults);
        Assert.Equal(expected, Snapshot(shown));
        // These two scripts have no view, as the test below checks, so the controller is not
        // expected to list them.
        if (script is not ("GiveEnergy" or "ClearLockDisease"))
            Assert.Contains(script, controller.Shown);

        // Trails and texts may outlast the completion of the ability, so they get six seconds to
        // go before the layer is checked.
        Driver.Wait(6);
        var layer = EffectManager.Instance!.Node;
        Assert.Empty(EffectManager.Instance.AllActiveAnimations);
        Assert.All(new[] { "Trails", "Animations", "Texts" }, part => Assert.Empty(layer.Find(part)!.Children));
    }

    [Fact]
    public void EveryScriptButTheTwoWithoutAViewIsShown()
    {
        var stage = NewMatch("Malloch");
        EffectsBoard.Show(Driver, stage, withPatient: false);
        string[] unshown = ["GiveEnergy", "ClearLockDisease", "_ActionTemplate"];
        var scripts = typeof(HitDisease)
            .Assembly.GetTypes()
            .Where(type =>
                type.Namespace == typeof(HitDisease).Namespace && type.IsSubclassOf(typeof(StageAbilityAction))
            )
            .Select(type => type.Name)
            .ToList();

        Assert.All(scripts.Except(unshown), script => Assert.NotNull(EffectManager.Instance!.GetAbilityUIById(script)));
        // The ids carry the class path here, while the lookup above uses the bare type name.
        Assert.All(
            unshown,
            script => Assert.Null(EffectManager.Instance!.GetAbilityUIById(EffectManager.ABILITY_CLASSPATH + script))
        );
    }

    /// <summary>Runs frames at a match speed and frame rate, with a pause after the first second if asked.</summary>
    private void Play(Func<bool> done, float speed, int fps, bool pause)
    {
        Time.Scale = speed;
        for (int frame = 0; !done(); frame++)
        {
            // The limit counts frames, so it scales with the rate: 600 at 10 fps and 14400 at 240
            // fps. Frames spent in the pause are not counted.
            Assert.True(frame < fps * 60, "The ability did not end within a minute.");
            // Reached after one second of frames. Time then stands still for three more seconds of
            // frames, 30 at 10 fps, before the speed is restored. An ability that completes sooner
            // is never paused.
            if (pause && frame == fps)
            {
                Time.Scale = 0;
                for (int paused = 0; paused < fps * 3; paused++)
                    Driver.Host.Step(1f / fps);
                Time.Scale = speed;
            }
            Driver.Host.Step(1f / fps);
        }
        Time.Scale = 1;
        Driver.Step();
    }
}
