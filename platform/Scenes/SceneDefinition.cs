namespace Railwright.Platform.Scenes;

internal sealed record SceneDefinition(string Name, int BuildIndex, Action Build);
