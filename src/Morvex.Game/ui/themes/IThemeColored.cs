namespace zudeviduduvoze.morvex.themes;

/// <summary>A component with colours of its own that a style sets by member name, and that shows them at once.</summary>
public interface IThemeColored
{
    /// <summary>Sets the colour of that name; a name that the component does not have does nothing.</summary>
    void SetThemeColor(string member, Color color);
}
