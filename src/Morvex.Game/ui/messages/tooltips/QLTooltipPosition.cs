namespace zudeviduduvoze.commonscripts.messagemanager;

/// <summary>Where a tooltip stands, seen from its anchor.</summary>
public enum QLTooltipPosition
{
    RightMiddle,
    LeftMiddle,
    TopMiddle,
    BottomMiddle,
    FollowMouse,
}
