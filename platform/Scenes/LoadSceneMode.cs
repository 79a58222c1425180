/*
 * Tells sceneLoaded listeners that the new scene replaced the old one.
 */
namespace Railwright.Platform;

public enum LoadSceneMode
{
    Single,
}
