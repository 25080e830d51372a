namespace zudeviduduvoze.morvex.ui;

public enum ButtonStyle
{
    /// <summary>Themed glass: most buttons.</summary>
    Normal,

    /// <summary>Gold: the one main action of a screen.</summary>
    Primary,

    /// <summary>Cyan: the action of a row or a card, of which a screen has many.</summary>
    Action,

    /// <summary>Red: quitting and giving up.</summary>
    Danger,

    /// <summary>No face until it is selected: a tab, or one choice of several.</summary>
    Tab,
}
