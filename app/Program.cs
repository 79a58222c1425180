using Railwright.App;
using Railwright.Platform.Storage;

var (options, error) = AppOptions.Parse(args);
if (options is null)
{
    Console.Error.WriteLine(error);
    return ExitCodes.Usage;
}
if (options.Help)
{
    Console.WriteLine(AppOptions.Usage);
    return ExitCodes.Ok;
}
if (OptionCheck.Problem(options) is { } problem)
{
    Console.Error.WriteLine(problem);
    return ExitCodes.Usage;
}
if (options.DataDir is not null)
    DataDirectory.Override(options.DataDir);
if (DataDirectory.Prepare() is { } dataProblem)
{
    Console.Error.WriteLine(dataProblem);
    return ExitCodes.Usage;
}
return GameSession.Run(options);
