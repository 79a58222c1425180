namespace Railwright.Game.Services;

/// <summary>"BaseScene" with no menu ad to show: it hands over to the hub's next scene on its first frame.</summary>
public sealed class BaseSceneHandOver : Behaviour
{
    protected override void Start() => SceneManager.LoadScene(PluginManager.Instance?.NextScene ?? Shell.Menu.SceneName);
}
