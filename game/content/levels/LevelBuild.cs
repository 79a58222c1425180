using Railwright.Game.Level;

namespace Railwright.Game.Content;

/// <summary>A level's whole scene from its definition: the world, then its trains, zones and cameras; a failure names the file and the step.</summary>
public static class LevelBuild
{
    /// <summary>Builds the scene of <paramref name="level"/>, read from <paramref name="file"/>.</summary>
    public static TrainController Run(LevelDefinition level, string file)
    {
        var scene = Step(file, "laying the route, the land and the sky", () => LevelBuilder.Build(level));
        return Step(file, "placing the trains, the zones and the cameras", () => LevelTrains.Add(scene));
    }

    private static T Step<T>(string file, string step, Func<T> build)
    {
        try
        {
            return build();
        }
        catch (Exception e)
        {
            throw new LevelBuildException(file, step, e);
        }
    }
}
