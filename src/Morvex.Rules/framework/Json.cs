using System.Text.Json;

namespace zudeviduduvoze.commonscripts.utils;

public static class Json
{
    /// <summary>Whether the text is a JSON object or array. A bare value is neither.</summary>
    public static bool IsValidJson(string strInput)
    {
        string text = strInput.Trim();
        if (text is not (['{', .., '}'] or ['[', .., ']']))
            return false;

        try
        {
            JsonDocument.Parse(text).Dispose();
            return true;
        }
        catch (JsonException error)
        {
            Console.WriteLine(error.Message);
            return false;
        }
    }
}
