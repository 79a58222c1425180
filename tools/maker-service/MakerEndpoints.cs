/*
 * Binds request paths to their handlers while the app is being built, before it starts. The config
 * and exit page routes pass fixed file names to ContentResponses, while a picture's name comes
 * from the URL and is vetted there. CountInstall checks its query values itself before
 * InstallCounter writes.
 */
namespace Railwright.MakerService;

/// <summary>The routes the game relies on; nothing else is served.</summary>
internal static class MakerEndpoints
{
    public static void Map(WebApplication app)
    {
        app.MapGet(MakerPaths.Probe, () => TypedResults.Text("Railwright maker service"));
        app.MapGet(MakerPaths.CommonData, (HttpContext context, ContentResponses content) => content.Record(context, "config/commondata.json"));
        app.MapGet(MakerPaths.BaseData, (HttpContext context, ContentResponses content) => content.Record(context, "config/basedata.json"));
        app.MapGet(MakerPaths.Time, (TimeProvider time) => TypedResults.Text(ServerTimeText.Now(time)));
        app.MapGet(MakerPaths.InstallCount, CountInstall);
        app.MapGet(MakerPaths.Pictures + "{name}", (string name, ContentResponses content) => content.Picture(name));
        app.MapGet(MakerPaths.ExitPage, (HttpContext context, ContentResponses content) => content.Page(context, "exit.html"));
    }

    private static IResult CountInstall(HttpRequest request, InstallCounter counter)
    {
        var ids = request.Query[MakerPaths.InstallCountQueryKey];
        var installs = request.Query[MakerPaths.InstallIdQueryKey];
        // A repeated key has a Count above 1 and is refused. A missing install id is allowed and
        // reaches Increment as null, which then counts every such request.
        if (ids.Count != 1 || !PackageIdRule.IsValid(ids[0]) || installs.Count > 1 || (installs.Count == 1 && !InstallIdRule.IsValid(installs[0])))
            return TypedResults.BadRequest();
        counter.Increment(ids[0]!, installs.Count == 1 ? installs[0] : null);
        return TypedResults.Ok();
    }
}
