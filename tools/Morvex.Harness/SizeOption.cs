/*
 * Reads a screen size from the command line into a pair of positive whole numbers, falling back to
 * the size its creator passes when the option is absent.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Morvex.Harness;

/// <summary>The option <c>--size 1280x720</c>.</summary>
internal sealed class SizeOption : Option<(int Width, int Height)>
{
    public SizeOption(int width, int height)
        : base("--size")
    {
        Description = "The size of the screen in pixels, as WIDTHxHEIGHT.";
        Arity = ArgumentArity.ExactlyOne;
        DefaultValueFactory = _ => (width, height);
        CustomParser = Parse;
    }

    private static (int, int) Parse(ArgumentResult argument)
    {
        // Text that is no number counts as 0, so this one pattern turns away axb, 0x720, 1280 and
        // 1280x720x2 alike.
        if (argument.Tokens[0].Value.Split('x').Select(Number).ToArray() is [> 0 and var width, > 0 and var height])
            return (width, height);

        argument.AddError("A size is written as 1280x720.");
        return default;

        static int Number(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : 0;
    }
}
