/*
 * Holds layout axes as bits: axis n is tested as 1 << n.
 */
namespace Morvex.Engine;

[Flags]
public enum Axes
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
    Both = Horizontal | Vertical,
}
