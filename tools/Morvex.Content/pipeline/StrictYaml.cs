/*
 * Turns YAML text into typed objects and reports bad input as a ContentException that names the
 * file and, where it can, the field and line. Parse reads the text twice: Load builds a node tree
 * that knows positions, then the deserializer makes the value. The tree is used on both ways out:
 * FieldAt searches it for the place where a YamlException started, and MissingFields walks it
 * beside the target type to find required properties that were left out.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;
using YamlDotNet.Serialization;
using YamlDotNet.Serialization.NamingConventions;

namespace Morvex.Content.Pipeline;

/// <summary>Reads YAML so that a slip of the pen is an error and never a silent default.</summary>
public static class StrictYaml
{
    /// <summary>
    /// Reads a document into classes whose properties are written in camel case. Unknown and repeated keys, values of
    /// the wrong type and missing <c>required</c> properties are refused, naming the file, the line and the field.
    /// </summary>
    public static T Parse<T>(string text, string file, params IYamlTypeConverter[] converters)
    {
        var builder = new DeserializerBuilder()
            .WithNamingConvention(CamelCaseNamingConvention.Instance)
            .WithDuplicateKeyChecking();
        foreach (var converter in converters)
            builder.WithTypeConverter(converter);

        YamlNode? document = null;
        try
        {
            // The tree must exist before the deserializer runs, because the catch block needs it
            // to turn a position into a field path.
            document = Load(text) ?? throw new ContentException(file, "", "is empty");
            var value = builder.Build().Deserialize<T>(text);
            ContentException.ThrowIfAny(MissingFields(document, typeof(T), file, ""));
            return value ?? throw new ContentException(file, "", "is empty");
        }
        catch (YamlException exception)
        {
            // A null document means that Load itself failed, so there is no tree to search and the
            // fault carries just the line.
            var field = document is null ? null : FieldAt(document, exception.Start, "");
            throw new ContentException(file, field ?? "", exception.GetBaseException().Message, exception.Start.Line);
        }
    }

    private static YamlNode? Load(string text)
    {
        var stream = new YamlStream();
        try
        {
            stream.Load(new StringReader(text));
        }
        catch (InvalidOperationException exception)
        {
            // The scanner reports a bracket that is never closed this way.
            throw new YamlException($"is not well-formed: {exception.Message}");
        }
        // Only the first document of the stream is looked at; text without a document gives null,
        // which Parse reports as empty.
        return stream.Documents.FirstOrDefault()?.RootNode;
    }

    /// <summary>The path of the innermost field whose key or value starts at <paramref name="mark"/>.</summary>
    private static string? FieldAt(YamlNode node, Mark mark, string path)
    {
        var inner = node switch
        {
            YamlMappingNode mapping => mapping.Select(pair =>
                pair.Key.Start.Index == mark.Index
                    ? Join(path, pair.Key)
                    : FieldAt(pair.Value, mark, Join(path, pair.Key))
            ),
            YamlSequenceNode sequence => sequence.Select((item, index) => FieldAt(item, mark, $"{path}[{index}]")),
            _ => [],
        };
        // A match further in wins over the node itself, since a block mapping starts at the same
        // index as its first key. With b nested under a, a mark on b gives a.b and not a.
        return inner.FirstOrDefault(field => field is not null) ?? (node.Start.Index == mark.Index ? path : null);
    }

    private static IEnumerable<ContentFault> MissingFields(YamlNode node, Type type, string file, string path)
    {
        // The type of what a collection holds: the element type of an array, T for List<T>, and
        // the value type, being the last argument, for Dictionary<string, T>.
        var itemType = type.GetElementType() ?? type.GenericTypeArguments.LastOrDefault() ?? typeof(object);
        return node switch
        {
            YamlSequenceNode list => list.SelectMany((item, i) => MissingFields(item, itemType, file, $"{path}[{i}]")),
            YamlMappingNode map when type.IsAssignableTo(typeof(IEnumerable)) => map.SelectMany(pair =>
                MissingFields(pair.Value, itemType, file, Join(path, pair.Key))
            ),
            YamlMappingNode map => type.GetProperties().SelectMany(property => MissingIn(map, property, file, path)),
            _ => [],
        };
    }

    private static IEnumerable<ContentFault> MissingIn(
        YamlMappingNode map,
        PropertyInfo property,
        string file,
        string path
    )
    {
        var name = property.GetCustomAttribute<YamlMemberAttribute>()?.Alias ?? property.Name;
        var key = new YamlScalarNode(CamelCaseNamingConvention.Instance.Apply(name));
        if (map.Children.TryGetValue(key, out var value) && !IsBlank(value))
            return MissingFields(value, property.PropertyType, file, Join(path, key));

        // The compiler puts this attribute on properties declared required. The key is absent, so
        // the fault points to the line where the enclosing mapping starts.
        return property.IsDefined(typeof(RequiredMemberAttribute))
            ? [new ContentFault(file, Join(path, key), "is required", map.Start.Line)]
            : [];
    }

    /// <summary>
    /// A key with nothing after it counts as missing, while a quoted empty string counts as
    /// written.
    /// </summary>
    private static bool IsBlank(YamlNode node) => node is YamlScalarNode { Value: "", Style: ScalarStyle.Plain };

    private static string Join(string path, YamlNode key) => path.Length == 0 ? $"{key}" : $"{path}.{key}";
}
