/*
 * Names the profile events; LocalSave branches on created, loaded and error.
 */
namespace zudeviduduvoze.commonscripts.userprofile;

public enum UserProfileEventType
{
    Undefined,
    UserProfileCreated,
    UserProfileLoaded,
    UserProfileSaved,
    UserProfileSavedOnline,
    UserProfileError,
}
