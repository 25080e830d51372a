using System.Reflection;
using System.Reflection.Emit;
using Morvex.Engine.Desktop;

namespace Morvex.Engine.Tests;

/// <summary>
/// What the window's launch sets going. Opening a window needs a display, and ends the process where there is none, so
/// these read what the host's constructor calls rather than run it.
/// </summary>
public sealed class DesktopHostTests
{
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value);

    // The reader's set-up takes longer than a frame; begun before the window, it runs while the window opens.
    [Fact]
    public void TheLaunchSetsTheSvgReadersPreparationGoingBeforeItOpensTheWindow()
    {
        var launch = typeof(DesktopHost).GetConstructor([typeof(WorldOptions), typeof(WindowOptions)])!;
        var calls = CallsOf(launch).ToList();

        var preparation = calls.IndexOf(typeof(SkiaRasterizer).GetMethod(nameof(SkiaRasterizer.PrepareVectors))!);
        var window = calls.IndexOf(typeof(Window).GetConstructor([typeof(WindowOptions)])!);
        Assert.True(window > 0, "The host's constructor no longer opens the window itself.");
        Assert.InRange(preparation, 0, window - 1);
    }

    /// <summary>The methods and constructors that <paramref name="method"/>'s own code calls, in the order written.</summary>
    private static IEnumerable<MethodBase> CallsOf(MethodBase method)
    {
        var il = method.GetMethodBody()!.GetILAsByteArray()!;
        for (var at = 0; at < il.Length; )
        {
            var code = OpCodesByValue[il[at] == 0xFE ? (short)(0xFE00 | il[at + 1]) : il[at]];
            at += code.Size;
            if (code.OperandType == OperandType.InlineMethod)
                yield return method.Module.ResolveMethod(BitConverter.ToInt32(il, at))!;
            at += code.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
                _ => 4,
            };
        }
    }
}
