using Swish.Engine.Core;
using Swish.Engine.Events;

namespace Swish.Game.Platform;

/// <summary>
/// The one door to ads, billing, sign-in, sharing, leaderboards and analytics. None of these services exist on
/// the desktop: queries give fixed answers (a video is always "available", nobody is signed in), requests only
/// leave a log line, and incoming messages are ignored, so every caller simply carries on. Exit is real.
/// </summary>
public sealed class GameSDKManager : Component
{
    /// <summary>The host class a native binding would be reached through.</summary>
    public const string HostActivityClass = "swish.desktop.GameHost";

    static GameSDKManager() => StaticState.OnReset(static () => share = null);

    public static GameSDKManager? share;

    /// <summary>Friends' scores; never filled here, so the friends leaderboard opens empty.</summary>
    public readonly List<FacebookUserInfo> facebookRankList = [];

    public bool isFacebookLogin;
    public bool isGoogleLogin;
    public bool hasVideo;

    private bool _checkHasVideoLogged;

    // ---- queries ----

    public bool HasVideo() => true;

    /// <summary>0: signed out.</summary>
    public int GetGoogleLoginStatus() => 0;

    /// <summary>0: signed out.</summary>
    public int GetFacebookLoginStatus() => 0;

    public List<FacebookUserInfo> GetFacebookRankList() => facebookRankList;

    // ---- requests ----

    /// <summary>Generic pass-through to the platform host.</summary>
    public void CallPlatform(string method, params object?[] args) =>
        Request(FormattableString.Invariant($"{method}({string.Join(", ", args)})"));

    public void ShowBanner(bool isShow) => Request(FormattableString.Invariant($"ShowBanner({isShow})"));

    public void ShowBannerToTop(bool isTop) => Request(FormattableString.Invariant($"ShowBannerToTop({isTop})"));

    public void ShowPauseInterstitial(int page) => Request(FormattableString.Invariant($"ShowPauseInterstitial({page})"));

    public void ShowNativeAds(int w, float posY) => Request(FormattableString.Invariant($"ShowNativeAds({w}, {posY})"));

    public void HideNativeAds() => Request("HideNativeAds()");

    public void ShowOffer() => Request("ShowOffer()");

    /// <summary>type 0 timed reward, 1 video reward, 2 relive / extra chance.</summary>
    public void ShowVideo(int type, int reward) => Request(FormattableString.Invariant($"ShowVideo({type}, {reward})"));

    /// <summary>The title screen asks every frame: one line is enough, and nothing is built per call.</summary>
    public void CheckHasVideo()
    {
        if (!_checkHasVideoLogged)
        {
            _checkHasVideoLogged = true;
            Request("CheckHasVideo()");
        }
    }

    public void ShowMore() => Request("ShowMore()");

    /// <summary>Back on the title and menu screens leaves the game: the host closes its window on the engine's quit request.</summary>
    public void ExitGame()
    {
        Request("ExitGame()");
        Engine.Quit();
    }

    public void GoogleLogin() => Request("GoogleLogin()");

    public void GoogleShare() => Request("GoogleShare()");

    public void GoogleLike() => Request("GoogleLike()");

    public void GoogleLB() => Request("GoogleLB()");

    public void googleUploadLB(int data, int index) => Request(FormattableString.Invariant($"googleUploadLB({data}, {index})"));

    public void FacebookLogin() => Request("FacebookLogin()");

    public void FacebookInvite() => Request("FacebookInvite()");

    public void FacebookLike() => Request("FacebookLike()");

    public void FacebookShare() => Request("FacebookShare()");

    public void FacebookGetFriendsScore() => Request("FacebookGetFriendsScore()");

    public void FacebookGetUserInfo(string id) => Request(FormattableString.Invariant($"FacebookGetUserInfo({id})"));

    public void FacebookUpload(int data) => Request(FormattableString.Invariant($"FacebookUpload({data})"));

    public void DoBilling(string productId) => Request(FormattableString.Invariant($"DoBilling({productId})"));

    public void UmengStartLv(string level) => Request(FormattableString.Invariant($"UmengStartLv({level})"));

    public void UmengFinishLv(string level) => Request(FormattableString.Invariant($"UmengFinishLv({level})"));

    public void UmengFailLv(string level, string cause) => Request(FormattableString.Invariant($"UmengFailLv({level}, {cause})"));

    public void UmengBuy(string item, int number, int price) =>
        Request(FormattableString.Invariant($"UmengBuy({item}, {number}, {price})"));

    public void UmengOnEventValue(string id, string key, string value, int du) =>
        Request(FormattableString.Invariant($"UmengOnEventValue({id}, {key}, {value}, {du})"));

    public void UmengSetPlayerLevel(int level) => Request(FormattableString.Invariant($"UmengSetPlayerLevel({level})"));

    public void UmengPay(float money, string item, int number) =>
        Request(FormattableString.Invariant($"UmengPay({money}, {item}, {number})"));

    public void UmengUse(string item, int number) => Request(FormattableString.Invariant($"UmengUse({item}, {number})"));

    // ---- incoming messages: nothing sends them here ----

    public void OnMessageBillingSuccess(string productId)
    {
    }

    public void OnMessageGoogleLogin(string message)
    {
    }

    public void OnMessageGoogleUserName(string message)
    {
    }

    public void OnMessageFacebookLogin(string message)
    {
    }

    public void OnMessageCheckVideo(string message)
    {
    }

    public void OnMessageOfferReward(string message)
    {
    }

    public void OnMessageVideoReward(string message)
    {
    }

    public void OnMessageVideoRelive(string message)
    {
    }

    public void OnMessageVideoDoubleUp(string message)
    {
    }

    public void OnMessageFacebookGetScore(string message)
    {
    }

    public void OnMessageFacebookGetUserInfo(string message)
    {
    }

    protected override void Awake() => share = this;

    private void Request(string call) => Log.Info("+++ SDK " + call);
}
