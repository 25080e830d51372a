/*
 * Builds the square ability button and the charge pips below it, and wires them into a
 * StackUICharacterAbilityButton. Build catches the glow, icon, border and inner button as it lays
 * out the tree, then adds the component that drives them. What is built here is blank: SetAbility
 * later gives it an icon, pip colours and tooltip text.
 */
namespace zudeviduduvoze.commonscripts.stacks.characters;

public static class AbilityButtonBuilder
{
    /// <summary>The room that the pips take below the square.</summary>
    public const float PipRoom = 16;

    /// <summary>
    /// SetAbility walks over the pips made here and adds none, so an ability that needs ten turns
    /// would still show eight.
    /// </summary>
    private const int MostPips = 8;

    /// <summary>A square ability button of the given side, whose pips hang below it.</summary>
    public static StackUICharacterAbilityButton Build(string name, float side, bool withTooltip = false)
    {
        // The corner radius grows with the side: 19 for a side of 100, about 11 for 58.
        var shape = Shape.Rounded(side * 0.19f);
        List<StackUICharacterAbilityTurnMeter> pips = [.. Enumerable.Range(0, MostPips).Select(_ => Pip())];
        var node = new Node(name, Place.Sized(side, side))
        {
            new Node("Glow")
            {
                Ui.Icon(shape with { Glow = Color.White, GlowSize = 16 }, Look.Gold.WithAlpha(0.6f)).As(out var glow),
            },
            new Node("Icon") { Ui.Icon(null).As(out var icon) },
            new Node("Border", Place.Fill(-1)) { Ui.Icon(shape.Outlined(3)).As(out var border) },
            new Node("TurnMeter", Place.BottomBand(9).Shrink(4, 0, 4, 0).At(0, -PipRoom))
            {
                new Row(4, Align.Center),
                pips.Select(pip => pip.Node),
            },
            new GenericButton { Icon = icon, DisabledIconColor = new Color(0.45f, 0.5f, 0.56f) }.As(out var button),
        };
        // SetAbility looks the anchor up when it fills in the texts and skips them if there is
        // none, so a button without a tooltip needs no other handling.
        if (withTooltip)
            node.Add(
                new QLTooltipAnchor
                {
                    AppearDelay = 0.6f,
                    TooltipInfo = { ToolTipPosition = QLTooltipPosition.TopMiddle, TipPadding = 40 },
                }
            );
        var ability = node.Add(
            new StackUICharacterAbilityButton
            {
                AbilityButton = button,
                AbilityIcon = icon,
                AbilityButtonBorder = border,
                ImageToShowAvailable = glow,
                AbilityTurnMeter = pips,
            }
        );
        // Needs the finished ability as its target. The member name must stay the one that
        // SetThemeColor compares with, since it ignores others.
        node.Add(
            new ThemeElement(Theme.GenericPanelContour)
            {
                ObjectToColor = ability,
                OverwriteColorName = nameof(ability.AbilityBorderColorDisable),
            }
        );
        return ability;
    }

    /// <summary>One pip, for a row, of which it takes its share.</summary>
    public static StackUICharacterAbilityTurnMeter Pip()
    {
        // Starts inactive; SetAbility turns on one pip per turn required and lights the charged
        // ones, so one turn of three gives three pips with the first lit.
        var node = new Node("Pip", active: false)
        {
            Ui.Icon(Shape.Capsule).As(out var off),
            new Node("On") { Ui.Icon(Shape.Capsule).As(out var on) },
        };
        return node.Add(new StackUICharacterAbilityTurnMeter { On = on, Off = off });
    }
}
