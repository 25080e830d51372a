using System.Globalization;

namespace zudeviduduvoze.commonscripts.utils;

/// <summary>
/// Saves numbered pictures of the screen to the data folder, with what the picture should not show hidden for the
/// captured frame alone. A number already taken by a file there is passed over, so no capture replaces another.
/// </summary>
public sealed class QLScreenCapture : Component
{
    private readonly Dictionary<Node, bool> hiddenObjects = [];
    private readonly Dictionary<Component, bool> hiddenComponents = [];
    private int capturesUnderWay;

    /// <summary>Hidden for the captured frame.</summary>
    public List<Node> ObjectToHideWhenCapture { get; init; } = [];

    /// <summary>Turned off for the captured frame.</summary>
    public List<Component> ComponentToHideWhenCapture { get; init; } = [];

    /// <summary>The number tried first for the next file.</summary>
    public int captureNum { get; private set; }

    /// <summary>Hides the listed objects and components, and captures the frame once it has been drawn.</summary>
    public Routine Capture() => StartRoutine(CaptureFrame());

    /// <summary>Saves the screen as it is drawn next, hiding nothing.</summary>
    public void CaptureScreenshot() => Screen.Capture(NextFile());

    private IEnumerator<Wait> CaptureFrame()
    {
        Hide();
        yield return Wait.EndOfFrame;
        Screen.Capture(NextFile(), transparent: true);
        // The host draws, and takes the picture, once the frame is over.
        yield return Wait.NextFrame;
        Restore();
    }

    /// <summary>Its routines end here, so what they hid comes back now.</summary>
    protected override void OnDeactivate()
    {
        if (capturesUnderWay == 0)
            return;

        capturesUnderWay = 1;
        Restore();
    }

    private void Hide()
    {
        // Captures that overlap keep the states from before the first of them.
        if (capturesUnderWay++ == 0)
        {
            foreach (var node in ObjectToHideWhenCapture.Where(node => !node.IsDestroyed))
                hiddenObjects.TryAdd(node, node.IsActive);
            foreach (var component in ComponentToHideWhenCapture.Where(component => !component.IsDestroyed))
                hiddenComponents.TryAdd(component, component.Enabled);
        }
        foreach (var node in hiddenObjects.Keys)
            node.SetActive(false);
        foreach (var component in hiddenComponents.Keys)
            component.Enabled = false;
    }

    private void Restore()
    {
        if (--capturesUnderWay > 0)
            return;

        foreach (var (node, wasActive) in hiddenObjects.Where(entry => !entry.Key.IsDestroyed))
            node.SetActive(wasActive);
        foreach (var (component, wasEnabled) in hiddenComponents.Where(entry => !entry.Key.IsDestroyed))
            component.Enabled = wasEnabled;
        hiddenObjects.Clear();
        hiddenComponents.Clear();
    }

    private string NextFile()
    {
        string file;
        while (File.Exists(file = FileOf(captureNum)))
            captureNum++;
        captureNum++;
        return file;
    }

    private static string FileOf(int number) =>
        Path.Combine(Application.DataFolder, string.Create(CultureInfo.InvariantCulture, $"capture{number}.png"));
}
