namespace zudeviduduvoze.morvex.themes;

/// <summary>Assigns one of two values, such as two pictures, by theme.</summary>
public sealed class ThemeElementSwitch<T>(Action<T> assign, T cureObject, T killObject) : ThemeListener
{
    public override void UpdateTheme() => assign(Theme.IsCure != InverseTheme ? cureObject : killObject);
}
