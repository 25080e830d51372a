using System.Text.RegularExpressions;

namespace zudeviduduvoze.morvex.healthconditions;

/// <summary>
/// Reads the prerequisites column: names joined by "&amp;&amp;" or "||", which both mean "and". A name may carry further
/// names in parentheses, and these are listed before it.
/// </summary>
public static class PrerequisiteText
{
    /// <exception cref="FormatException">A parenthesis is not matched.</exception>
    public static List<string> Parse(string? text)
    {
        var names = new List<string>();
        var carriers = new Stack<string>();
        string name = "";
        foreach (string token in Regex.Split(text ?? "", @"(&&|\|\||[()])"))
        {
            switch (token)
            {
                case "&&" or "||":
                    names.Add(name);
                    name = "";
                    break;
                case "(":
                    carriers.Push(name);
                    name = "";
                    break;
                case ")":
                    names.Add(name);
                    name = carriers.Count > 0 ? carriers.Pop() : throw Unmatched(text);
                    break;
                default:
                    name = name.Length > 0 ? name : token;
                    break;
            }
        }
        if (carriers.Count > 0)
            throw Unmatched(text);

        names.Add(name);
        return names.FindAll(found => found.Length > 0);
    }

    private static FormatException Unmatched(string? text) =>
        new($"The prerequisites '{text}' have an unmatched parenthesis.");
}
