/*
 * Sets up the same match twice, differing only in whether the switch is thrown, so that comparing
 * the two runs' frames shows what the patient's body costs.
 */
using zudeviduduvoze.morvex.stage;

namespace Morvex.Harness;

/// <summary>The match of <see cref="MatchBenchmark"/> with its patient shown or hidden by the performance test's switch.</summary>
internal abstract class BodySwitchBenchmark(bool hidden) : IFrameBenchmark
{
    public abstract string Name { get; }

    public Driver Open(DriverOptions options) =>
        GameDriver.Start(MatchBenchmark.Account, new GameOptions { Windowed = true, Size = options.Size });

    public void Prepare(Driver driver)
    {
        // The cast holds because Open starts a GameDriver; a plain Driver would fail here.
        var game = (GameDriver)driver;
        var toggle = game.PlacePerformanceTest();
        game.StartMissionAtPlayerTurn(MatchBenchmark.MissionId);
        // Fails after 5 simulated seconds, with the text given here in the message, so the switch
        // is never thrown on an empty list.
        game.Until(() => toggle.AllObject.Count > 0, 5, "the performance test takes the patient");
        if (hidden)
            toggle.Switch();
        game.Wait(2);
    }
}

internal sealed class BodyShownBenchmark() : BodySwitchBenchmark(hidden: false)
{
    public override string Name => "body-shown";
}

internal sealed class BodyHiddenBenchmark() : BodySwitchBenchmark(hidden: true)
{
    public override string Name => "body-hidden";
}
