/*
 * Sorts the rows of EventData by kind of event; a row that sets none stays Undefined.
 */
namespace zudeviduduvoze.morvex.data.meta;

public enum EventType
{
    Undefined = 0,
    Mission = 1,
    Blitz = 2,
    OfflineEvent = 3,
}
