/*
 * Tells a game service's listeners what happened, such as how a sign-in ended.
 */
namespace zudeviduduvoze.commonscripts.gameservice;

public enum GameServiceEventType
{
    /// <summary>
    /// Zero, so an unset value reads as Undefined.
    /// </summary>
    Undefined,
    SignInSuccess,
    SingInFailed,
    SignedOut,
    AchievementsReady,
    LeaderbordsReady,
    CloudDataLoaded,
    LeaderboardScoreReady,
    AvatarTextureReady,
    FriendsListReady,
    PlayerAvatarTextureReady,
}
