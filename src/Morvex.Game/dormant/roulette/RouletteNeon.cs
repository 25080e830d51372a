/*
 * Drives the lights by delayed calls on unscaled time. The first update sets the tween ids, turns
 * the hues and starts the first cycle; each cycle schedules all its switchings up front, then one
 * more call that starts the next cycle with the same arguments. The ids must be set before the
 * start, because each call is tagged with one of them.
 */
namespace zudeviduduvoze.commonscript.roulette;

/// <summary>A ring of lights around a wheel that chase or alternate for as long as the ring exists.</summary>
public sealed class RouletteNeon : Component
{
    public required List<RouletteNeonPart> AllNeonPart { get; init; }

    public RouletteNeonAnimType NeonAnimationType { get; init; } = RouletteNeonAnimType.Standard;

    public float speedOpenLight { get; init; } = 0.1f;

    public float speedCloseLight { get; init; } = 0.1f;

    public float delayBetweenEach { get; init; } = 0.1f;

    public float stayOnFor { get; init; } = 0.5f;

    /// <summary>The hue turn given to the lights, in degrees; 0 leaves their colours as they are.</summary>
    public float AlternateColor1Hue { get; init; }

    public string tweenId { get; private set; } = "";

    public string tweenIdLoop { get; private set; } = "";

    /// <summary>Schedules one cycle of the lights, which schedules the next, on unscaled time.</summary>
    public void StartRouletteAnim(
        RouletteNeonAnimType animType,
        float speedOpenLight,
        float speedCloseLight,
        float delayBetweenEach,
        float stayOnFor
    )
    {
        float cycle;
        switch (animType)
        {
            // A chase in list order, whose cycles may overlap. With the default timings and ten
            // lights, light 3 goes on at 0.3 and off at 0.8, and the next cycle starts at 1.0
            // while light 9 stays lit until 1.4.
            case RouletteNeonAnimType.Standard:
                for (var index = 0; index < AllNeonPart.Count; index++)
                {
                    var part = AllNeonPart[index];
                    Call(index * delayBetweenEach, tweenId, () => part.Light(speedOpenLight, true));
                    Call(index * delayBetweenEach + stayOnFor, tweenId, () => part.Light(speedCloseLight, false));
                }
                cycle = AllNeonPart.Count * delayBetweenEach;
                break;
            // Odd and even lights swap. By default the odd ones are lit from 0.1 to 0.6 and the
            // even ones from 0.6 to 0.7, when the next cycle's first calls run.
            case RouletteNeonAnimType.Alternate:
                for (var index = 0; index < AllNeonPart.Count; index++)
                {
                    // Worked out inside the loop because the calls run after it ends, when index
                    // has moved past the last light.
                    var (part, isOdd) = (AllNeonPart[index], index % 2 == 1);
                    Call(delayBetweenEach, tweenId, () => part.Light(isOdd ? speedOpenLight : speedCloseLight, isOdd));
                    Call(
                        delayBetweenEach + stayOnFor,
                        tweenId,
                        () => part.Light(isOdd ? speedCloseLight : speedOpenLight, !isOdd)
                    );
                }
                cycle = delayBetweenEach + stayOnFor;
                break;
            default:
                // Returns before the loop call, so the other types schedule nothing and never
                // repeat.
                return;
        }
        Call(
            cycle,
            tweenIdLoop,
            () => StartRouletteAnim(animType, speedOpenLight, speedCloseLight, delayBetweenEach, stayOnFor)
        );
    }

    protected override void OnFirstUpdate()
    {
        tweenId = Utils.RandomString(8);
        tweenIdLoop = tweenId + "_loop";
        // When alternating, only lights at even indexes are turned, which gives the two groups
        // different hues; otherwise all are.
        if (AlternateColor1Hue != 0)
            for (var index = 0; index < AllNeonPart.Count; index++)
                if (NeonAnimationType != RouletteNeonAnimType.Alternate || index % 2 == 0)
                    AllNeonPart[index].ShiftHue(AlternateColor1Hue);
        StartRouletteAnim(NeonAnimationType, speedOpenLight, speedCloseLight, delayBetweenEach, stayOnFor);
    }

    // The calls end with the ring: a ring that is destroyed schedules nothing more.
    private void Call(float delay, string id, Action call) =>
        Tweens.DelayedCall(delay, call, unscaled: true).SetId(id).SetTarget(this);
}
