namespace Morvex.Engine;

/// <summary>A tween that changes nothing and only takes time.</summary>
internal sealed class Delay(float seconds) : Tween
{
    public override float Duration => seconds;

    private protected override void Apply(float fraction) { }
}
