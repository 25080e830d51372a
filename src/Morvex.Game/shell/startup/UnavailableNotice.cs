/*
 * Turns a reason for blocking the game into the text keys and glyph of the message. For starts
 * from one general notice: some reasons copy it with a few values replaced, others build a full
 * notice of their own.
 */
using static zudeviduduvoze.morvex.GameUnavailableMessageType;

namespace zudeviduduvoze.morvex;

/// <summary>What the blocking message shows for one reason: three text keys and a glyph.</summary>
internal sealed record UnavailableNotice(string Title, string Message, string Button, string Glyph)
{
    private const string Keys = "Homescreen.GameUnavailable";

    /// <summary>
    /// Shared by several reasons; `with` copies it and leaves it unchanged, so an edit here also
    /// reaches the maintenance and connection notices.
    /// </summary>
    private static readonly UnavailableNotice General = new(
        $"{Keys}.Title",
        $"{Keys}.Message",
        $"{Keys}.Retry",
        "Warning"
    );

    /// <summary>
    /// Undefined and BACKOFFICE_ERROR fall through to General, as would a new enum member until it
    /// gets an arm here.
    /// </summary>
    public static UnavailableNotice For(GameUnavailableMessageType reason) =>
        reason switch
        {
            MAINTENANCE => General with { Message = $"{Keys}.Message.Maintenance", Glyph = "Wrench" },
            HOST_UNREACHABLE or INTERNET_ERROR => General with
            {
                Message = $"{Keys}.Message.InternConnectionProblem",
                Glyph = "Offline",
            },
            VERSION_MISMATCH => new(
                $"{Keys}.Title.Version",
                $"{Keys}.Message.VersionMismatch",
                $"{Keys}.Update",
                "Download"
            ),
            DATA_MISMATCH => new(
                "Homescreen.Mismatch.Title",
                "Homescreen.Mismatch.Message",
                $"{Keys}.Reload",
                "Refresh"
            ),
            LOGIN_MISMATCH => new(
                "Homescreen.DeviceMismatch.Title",
                "Homescreen.DeviceMismatch.Message",
                $"{Keys}.Reload",
                "Swap"
            ),
            LINKED_NEW_ACCOUNT_EXIST => new(
                $"{Keys}.LinkedConflict",
                $"{Keys}.LinkedConflict.Message",
                $"{Keys}.Reload",
                "Link"
            ),
            _ => General,
        };
}
