namespace zudeviduduvoze.commonscripts.playfab;

/// <summary>One request to the back office.</summary>
public sealed class CloudScriptMethod
{
    /// <summary>The name of the one server-side function, which receives every request.</summary>
    public const string FunctionName = "invokeMorvexBackOffice";

    /// <summary>The <see cref="Attempt"/> of a request that must not be sent twice.</summary>
    public const int NoRetry = -1;

    public CloudScriptMethod() { }

    public CloudScriptMethod(string methodName, bool allowRetry)
    {
        Method = methodName;
        Attempt = allowRetry ? 0 : NoRetry;
    }

    /// <summary>One of <see cref="BackOfficeMethods"/>.</summary>
    public string Method { get; set; } = "";

    /// <summary>The arguments: numbers as decimal text, nested records as JSON text.</summary>
    public Dictionary<string, string> Params { get; set; } = [];

    public int Attempt { get; set; }

    /// <summary>Whether a failure of this request, sent directly, passes without blocking the game.</summary>
    public bool IgnoreError { get; set; }

    /// <summary>The name of a <see cref="BackOfficeEnvironement"/>, filled in by the client as it sends.</summary>
    public string? Environement { get; set; }

    /// <summary>Sets one argument.</summary>
    public CloudScriptMethod With(string name, string value)
    {
        Params[name] = value;
        return this;
    }

    /// <inheritdoc cref="With(string, string)"/>
    public CloudScriptMethod With(string name, int value) =>
        With(name, value.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <inheritdoc cref="With(string, string)"/>
    public CloudScriptMethod With(string name, bool value) => With(name, value ? bool.TrueString : bool.FalseString);
}
