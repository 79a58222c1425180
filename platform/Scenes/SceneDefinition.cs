/*
 * Pairs a scene's name and build index with its builder.
 */
namespace Railwright.Platform;

internal sealed record SceneDefinition(string Name, int BuildIndex, Action Build);
