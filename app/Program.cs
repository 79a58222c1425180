/*
 * Validates the arguments, then prints the error or the usage, or runs the game.
 */
using Railwright.App;

var (options, error) = OptionCheck.Validate(args);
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
return GameSession.Run(options);
