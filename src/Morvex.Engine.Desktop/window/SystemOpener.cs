using System.ComponentModel;
using System.Diagnostics;

namespace Morvex.Engine.Desktop;

public static class SystemOpener
{
    /// <summary>Hands a web or mail address to the program that the user has chosen for it.</summary>
    public static void Open(Uri address)
    {
        try
        {
            Process.Start(new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true })?.Dispose();
        }
        catch (Win32Exception exception)
        {
            Log.Warning($"Nothing opened the {address.Scheme} address: {exception.Message}");
        }
    }
}
