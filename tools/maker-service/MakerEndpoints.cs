namespace Railwright.MakerService;

/// <summary>The routes the game relies on; nothing else is served.</summary>
internal static class MakerEndpoints
{
    public static void Map(WebApplication app)
    {
        app.MapGet(MakerPaths.CommonData, (ContentResponses content) => content.Record("config/commondata.json"));
        app.MapGet(MakerPaths.BaseData, (ContentResponses content) => content.Record("config/basedata.json"));
        app.MapGet(MakerPaths.Time, (TimeProvider time) => TypedResults.Text(ServerTimeText.Now(time)));
        app.MapGet(MakerPaths.InstallCount, CountInstall);
        app.MapGet(MakerPaths.Pictures + "{name}", (string name, ContentResponses content) => content.Picture(name));
        app.MapGet(MakerPaths.ExitPage, (ContentResponses content) => content.Page("exit.html"));
    }

    private static IResult CountInstall(HttpRequest request, InstallCounter counter)
    {
        var ids = request.Query[MakerPaths.InstallCountQueryKey];
        if (ids.Count != 1 || !PackageIdRule.IsValid(ids[0]))
            return TypedResults.BadRequest();
        counter.Increment(ids[0]!);
        return TypedResults.Ok();
    }
}
