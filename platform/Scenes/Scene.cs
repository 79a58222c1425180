using Railwright.Platform.Core;

namespace Railwright.Platform.Scenes;

/// <summary>A loaded scene as the scene manager reports it.</summary>
public readonly record struct Scene(string name, int buildIndex, int handle)
{
    public bool IsValid() => handle != 0;

    public GameObject[] GetRootGameObjects()
    {
        var self = this;
        return World.Roots.Select(t => t.gameObject).Where(go => !go.isDestroyed && SceneManager.SceneOf(go) == self).ToArray();
    }
}
