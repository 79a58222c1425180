using Railwright.Game.Shell;

namespace Railwright.Game.Content;

/// <summary>The two screens between the menu and the loading screen: the train selection and the level map.</summary>
public static class SelectionScenes
{
    public const int TrainSelectionIndex = 6;
    public const int LevelSelectionIndex = 7;

    public static void RegisterAll()
    {
        if (!SceneManager.IsRegistered(TrainSelection.SceneName))
            SceneManager.Register(TrainSelection.SceneName, TrainShowroom.Build, TrainSelectionIndex);
        if (!SceneManager.IsRegistered(LevelSelection.SceneName))
            SceneManager.Register(LevelSelection.SceneName, LevelMap.Build, LevelSelectionIndex);
    }
}
