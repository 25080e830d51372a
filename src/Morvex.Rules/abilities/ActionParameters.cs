using System.Globalization;

namespace zudeviduduvoze.morvex.stage.ability;

/// <summary>Reads the texts of an action's row. Whatever is malformed raises a <see cref="FormatException"/>.</summary>
internal static class ActionParameters
{
    /// <summary>Accepts exact names only, where the framework would also take numbers and lists.</summary>
    public static T ParseName<T>(string text)
        where T : struct, Enum =>
        Enum.IsDefined(typeof(T), text)
            ? Enum.Parse<T>(text)
            : throw new FormatException($"'{text}' is not a {typeof(T).Name}.");

    /// <summary>As <see cref="ParseName"/>, but an empty text gives the enumeration's first value.</summary>
    public static T ParseOptionalName<T>(string text)
        where T : struct, Enum => text.Length == 0 ? default : ParseName<T>(text);

    public static int ParseNumber(string text) =>
        int.TryParse(text, CultureInfo.InvariantCulture, out int number)
            ? number
            : throw new FormatException($"'{text}' is not a whole number.");
}
