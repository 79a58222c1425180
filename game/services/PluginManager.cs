// PLACEHOLDER: replaced at merge
namespace Railwright.Game.Services;

/// <summary>The hub's main component, as far as the bridge needs it; the hub's own file takes its place.</summary>
public sealed class PluginManager : Behaviour
{
    public static PluginManager? Instance;

    public bool isInternetAvailable;
    public bool isPotraitGame;
    public string NextScene = "Menu";
    public RewardType_Kestrel RewardPlacement;

    public void ShowToast(string msg)
    {
    }

    public void ShowLoading()
    {
    }

    public void DismissLoading()
    {
    }

    public void NativeShare(NativeShare target)
    {
    }

    public void RateUS()
    {
    }

    public void MoreGames()
    {
    }

    public void ShowSharePopUp()
    {
    }

    public void ShowSharePopUp(int levelNumber)
    {
    }

    public void ShowRatePopUp()
    {
    }

    public void ShowRatePopUp(int levelNumber)
    {
    }

    public void ShowPromoPage(string msg, string yesButtonName, string noButtonName)
    {
    }

    public void OnPromoCodeSuccess(int gift)
    {
    }

    public void OnUpdateVersionCancel()
    {
    }

    public void RequestRewardedVideoAd()
    {
    }
}
