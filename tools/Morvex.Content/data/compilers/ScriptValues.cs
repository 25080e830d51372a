using System.Globalization;
using zudeviduduvoze.morvex.stage.ability.scripts;

namespace Morvex.Content.Data;

/// <summary>Learns the names of a script's values from the script itself, so that the two cannot drift apart.</summary>
internal static class ScriptValues
{
    /// <summary>The column of each value, counted from 0.</summary>
    public static Dictionary<string, int> ColumnsOf(string script)
    {
        var type = typeof(HitDisease).Assembly.GetType($"{typeof(HitDisease).Namespace}.{script}");
        for (; type is not null; type = type.BaseType)
        {
            if (type.GetNestedType(nameof(HitDisease.AbilityAttributes)) is not { } values)
                continue;

            object? group = Activator.CreateInstance(values);
            return values
                .GetProperties()
                .Select(property => (property.Name, Field: property.GetValue(group) as MetaAttributeField))
                .Where(value => value.Field is not null)
                .ToDictionary(
                    value => value.Name,
                    value => int.Parse(value.Field!.DataMap["Val".Length..], CultureInfo.InvariantCulture) - 1
                );
        }
        return [];
    }
}
