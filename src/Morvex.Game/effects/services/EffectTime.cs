namespace zudeviduduvoze.morvex.stage.effects;

/// <summary>
/// The delays of effects: on game time, so that the match's speed shortens them and its pause holds them, and run one
/// frame after they fall due. They are the shell's pausable calls when there is a shell, and otherwise wait their
/// frame on the effect that asked for them.
/// </summary>
public static class EffectTime
{
    public static Tween After(Component owner, float delay, Action callback) =>
        GameManager.Existing is { } shell
            ? shell.DelayedCall(Math.Max(delay, 0), callback)
            : Utils.DelayedCallWaitFrame(Math.Max(delay, 0), callback, owner, ignoreTimeScale: false);
}
