using Failure = System.Action<Quorvale.BackendClient.PlayFabError>;

namespace Quorvale.BackendClient;

// A method's name is also the name of the call on the wire.
public sealed partial class BackendApi
{
    public void LoginWithAndroidDeviceID(LoginWithAndroidDeviceIDRequest request, Action<LoginResult>? success, Failure? failure) =>
        LogIn(request, success, failure);

    public void LoginWithIOSDeviceID(LoginWithIOSDeviceIDRequest request, Action<LoginResult>? success, Failure? failure) =>
        LogIn(request, success, failure);

    public void LoginWithCustomID(LoginWithCustomIDRequest request, Action<LoginResult>? success, Failure? failure) =>
        LogIn(request, success, failure);

    public void LoginWithGoogleAccount(LoginWithGoogleAccountRequest request, Action<LoginResult>? success, Failure? failure) =>
        LogIn(request, success, failure);

    public void LoginWithFacebook(LoginWithFacebookRequest request, Action<LoginResult>? success, Failure? failure) =>
        LogIn(request, success, failure);

    public void LinkAndroidDeviceID(LinkAndroidDeviceIDRequest request, Action<EmptyResult>? success, Failure? failure) =>
        Send(request, success, failure);

    public void LinkIOSDeviceID(LinkIOSDeviceIDRequest request, Action<EmptyResult>? success, Failure? failure) =>
        Send(request, success, failure);

    public void LinkCustomID(LinkCustomIDRequest request, Action<EmptyResult>? success, Failure? failure) =>
        Send(request, success, failure);

    public void LinkGoogleAccount(LinkGoogleAccountRequest request, Action<EmptyResult>? success, Failure? failure) =>
        Send(request, success, failure);

    public void LinkFacebookAccount(LinkFacebookAccountRequest request, Action<EmptyResult>? success, Failure? failure) =>
        Send(request, success, failure);

    public void UnlinkGoogleAccount(UnlinkGoogleAccountRequest request, Action<EmptyResult>? success, Failure? failure) =>
        Send(request, success, failure);

    public void UnlinkFacebookAccount(UnlinkFacebookAccountRequest request, Action<EmptyResult>? success, Failure? failure) =>
        Send(request, success, failure);

    public void GetPlayerCombinedInfo(
        GetPlayerCombinedInfoRequest request, Action<GetPlayerCombinedInfoResult>? success, Failure? failure) =>
        Send(request, success, failure);

    public void GetUserInventory(GetUserInventoryRequest request, Action<GetUserInventoryResult>? success, Failure? failure) =>
        Send(request, success, failure);

    public void UpdateUserTitleDisplayName(
        UpdateUserTitleDisplayNameRequest request, Action<UpdateUserTitleDisplayNameResult>? success, Failure? failure) =>
        Send(request, success, failure);

    public void UpdateUserData(UpdateUserDataRequest request, Action<EmptyResult>? success, Failure? failure) =>
        Send(request, success, failure);

    public void WritePlayerEvent(WritePlayerEventRequest request, Action<EmptyResult>? success, Failure? failure) =>
        Send(request, success, failure);

    public void AndroidDevicePushNotificationRegistration(
        AndroidDevicePushNotificationRegistrationRequest request, Action<EmptyResult>? success, Failure? failure) =>
        Send(request, success, failure);

    public void GetTitleData(GetTitleDataRequest request, Action<GetTitleDataResult>? success, Failure? failure) =>
        Send(request, success, failure);

    public void GetTitleNews(GetTitleNewsRequest request, Action<GetTitleNewsResult>? success, Failure? failure) =>
        Send(request, success, failure);

    public void GetTime(GetTimeRequest request, Action<GetTimeResult>? success, Failure? failure) =>
        Send(request, success, failure);

    public void ExecuteCloudScript(
        ExecuteCloudScriptRequest request, Action<ExecuteCloudScriptResult>? success, Failure? failure) =>
        Send(request, success, failure);

    public void GetCatalogItems(GetCatalogItemsRequest request, Action<GetCatalogItemsResult>? success, Failure? failure) =>
        Send(request, success, failure);

    public void GetStoreItems(GetStoreItemsRequest request, Action<GetStoreItemsResult>? success, Failure? failure) =>
        Send(request, success, failure);

    public void PurchaseItem(PurchaseItemRequest request, Action<PurchaseItemResult>? success, Failure? failure) =>
        Send(request, success, failure);

    public void ConsumeItem(ConsumeItemRequest request, Action<ConsumeItemResult>? success, Failure? failure) =>
        Send(request, success, failure);

    public void ValidateGooglePlayPurchase(
        ValidateGooglePlayPurchaseRequest request, Action<ValidatePurchaseResult>? success, Failure? failure) =>
        Send(request, success, failure);

    public void ValidateIOSReceipt(ValidateIOSReceiptRequest request, Action<ValidatePurchaseResult>? success, Failure? failure) =>
        Send(request, success, failure);

    public void GetAdPlacements(GetAdPlacementsRequest request, Action<GetAdPlacementsResult>? success, Failure? failure) =>
        Send(request, success, failure);

    public void RewardAdActivity(RewardAdActivityRequest request, Action<RewardAdActivityResult>? success, Failure? failure) =>
        Send(request, success, failure);

    public void GetLeaderboard(GetLeaderboardRequest request, Action<GetLeaderboardResult>? success, Failure? failure) =>
        Send(request, success, failure);

    public void GetLeaderboardAroundPlayer(
        GetLeaderboardAroundPlayerRequest request, Action<GetLeaderboardResult>? success, Failure? failure) =>
        Send(request, success, failure);

    public void GetFriendLeaderboard(
        GetFriendLeaderboardRequest request, Action<GetLeaderboardResult>? success, Failure? failure) =>
        Send(request, success, failure);

    public void GetFriendLeaderboardAroundPlayer(
        GetFriendLeaderboardAroundPlayerRequest request, Action<GetLeaderboardResult>? success, Failure? failure) =>
        Send(request, success, failure);
}
