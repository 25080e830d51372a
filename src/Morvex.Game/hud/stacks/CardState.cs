/*
 * States of a card view; a portrait is lit and clickable only when Available.
 */
namespace zudeviduduvoze.commonscripts.stacks;

public enum CardState
{
    Undefined,
    Unavailable,
    Available,
    Selected,
}
