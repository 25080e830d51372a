namespace Morvex.Engine;

/// <summary>
/// The outermost canvas makes its node cover the screen, at least 1920 by 1080 units and growing in one direction to
/// match the window. A canvas inside another keeps its place, and is there for its sorting and its input switch.
/// Disabling a canvas hides everything below it.
/// </summary>
public sealed class Canvas : SortingGroup
{
    public const float UnitsPerWorldUnit = 346.36f;

    public static readonly Vector2 ReferenceSize = new(1920, 1080);

    /// <summary>Whether a canvas inside another is sorted on its own. The outermost always is.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>Whether the pointer reaches what is below this canvas. A canvas further down decides for itself.</summary>
    public bool ReceivesInput { get; set; } = true;

    public bool IsRoot => Node.Parent?.GetInParents<Canvas>() is null;

    /// <summary>Pixels to a canvas unit.</summary>
    public float ScaleFactor => Screen.ScaleFactor;

    internal override bool Sorts => OverrideSorting || IsRoot;

    /// <summary>The smallest size of text on a canvas, in its units, on this screen.</summary>
    internal static float SmallestText
    {
        get
        {
            var display = World.Current.Display;
            return display.SmallestText * Screen.Height / display.ReferenceSize.Y / Screen.ScaleFactor;
        }
    }

    protected override void OnCreate()
    {
        World.Current.Display.OnResized += CoverScreen;
        CoverScreen();
    }

    protected override void OnActivate() => CoverScreen();

    protected override void OnDispose() => World.Current.Display.OnResized -= CoverScreen;

    private void CoverScreen()
    {
        if (!IsRoot)
            return;

        Node.Place = Place.Center(Screen.Width / ScaleFactor, Screen.Height / ScaleFactor);
        Node.LocalScale = new Vector3(1 / UnitsPerWorldUnit);
        foreach (var label in Node.GetAllInChildren<Label>(includeInactive: true))
            label.FitSmallestText();
    }
}
