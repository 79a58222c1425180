// PLACEHOLDER: replaced at merge
namespace Railwright.Game.Services;

public sealed class PluginManager : Behaviour
{
    public static PluginManager? Instance;
    public string NextScene = "Menu";
    public bool isInternetAvailable;

    public void ShowToast(string msg) => Debug.Log("Toast: " + msg);
}
