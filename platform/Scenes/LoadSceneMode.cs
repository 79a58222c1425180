namespace Railwright.Platform.Scenes;

public enum LoadSceneMode
{
    Single,
}
