/*
 * Carries the kind of profile event from UserProfileManager to its listeners.
 */
namespace zudeviduduvoze.commonscripts.userprofile;

public sealed record UserProfileEvent(UserProfileEventType EventType);
