/*
 * Sets which anchors the player may link: two of unlike kinds.
 */
namespace zudeviduduvoze.commonscripts.path;

public enum PathAnchorType
{
    In,
    Out,
}
