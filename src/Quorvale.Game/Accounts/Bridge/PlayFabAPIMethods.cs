/*
 * Labels the call behind an outcome on the result bus, so that a listener can tell a purchase
 * check from a script result when both arrive through one event.
 */
namespace Quorvale.Game.Accounts;

/// <summary>The kind of a backend call. Logs and prompts show the member names.</summary>
public enum PlayFabAPIMethods
{
    /// <summary>
    /// Numbers are implicit and count up from Null at 0, so Generic is 1, and a member inserted
    /// here shifts those after it. Generic marks whatever fails through the bridge's shared error
    /// callback.
    /// </summary>
    Null, Generic, GenericLogin, GenericCloudScript, ExecuteCloudScript, RegisterPlayFabUser, LoginWithPlayFab,
    LoginWithDeviceId, LoginWithFacebook, LoginWithGoogleId, LoginWithAndroidDeviceID, LoginWithIOSDeviceID,
    LoginWithCustomID, GetAccountInfo, GetCDNConent, GetTitleData_General, GetTitleData_Specific, GetTitleNews,
    GetCloudScriptUrl, GetAllUsersCharacters, GetCharacterData, GetCharacterReadOnlyData, GetUserStatistics,
    GetCharacterStatistics, GetPlayerLeaderboard, GetFriendsLeaderboard, GetMyPlayerRank, GetUserData, GetUserReadOnlyData,
    GetUserInventory, GetOffersCatalog, UpdateUserStatistics, UpdateCharacterStatistics, GetStoreItems, GrantCharacterToUser,
    DeleteCharacter, UpdateDisplayName, SendAccountRecoveryEmail, SavePlayerInfo, RetriveQuestItems, RegisterForPush,
    AddUsernamePassword, LinkAndroidDeviceID, LinkIOSDeviceID, LinkGoogleId, LinkFacebookId, LinkGameCenterId, LinkEmail,
    LinkCustomID, UnlinkAndroidDeviceID, UnlinkIOSDeviceID, UnlinkGoogleId, UnlinkFacebookId, UnlinkGameCenterId,
    UnlinkEmail, UnlinkCustomID, UnlockContainerItem, UpdateUserData, AddFriend, RemoveFriend, RedeemCoupon, SetFriendTags,
    /// <summary>
    /// ValidateIAP comes with a purchase check that succeeded; one whose request fails is announced
    /// as Generic, so waiting for this member alone misses it.
    /// </summary>
    GetFriendList, GetCharacterLeaderboard, GetLeaderboardAroundCharacter, ConsumeOffer, ValidateIAP, ConsumeItemUse,
    UnlockContainer, MakePurchase, GetCatalog, GetAdPlacements, RewardAdActivity, GetTime,
}
