/*
 * Tells whether the back office is open; Offline is the zero value.
 */
namespace zudeviduduvoze.morvex.meta.state;

public enum ServerStatus
{
    Offline,
    Online,
    DownForMaintenance,
}
