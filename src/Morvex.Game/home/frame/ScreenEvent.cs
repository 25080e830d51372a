namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>A request for another screen: the screen shown now, the one wanted, and the fade time of the first.</summary>
public delegate void ScreenEvent(ScreenBase? from, ScreenName target, float speed);
