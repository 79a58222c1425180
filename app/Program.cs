/*
 * Starts the program: parses the options, sets up storage and logging, registers the scenes and
 * hands the start scene to the headless or the window runner, whose return value becomes the exit
 * code.
 */
using Railwright.App;
using Railwright.Platform;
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
// Has to come before the log file is opened, because the log's path is built from
// DataDirectory.Path.
if (options.DataDir is not null)
    DataDirectory.Override(Path.GetFullPath(options.DataDir));

using var logFile = new FileLogSink(Path.Combine(DataDirectory.Path, "railwright.log"));
Debug.AddSink(logFile);
// Info lines would mix with the printed settings on standard output.
Debug.AddSink(new ConsoleLogSink(options.Headless && !options.PrintSettings ? LogLevel.Info : LogLevel.Warning));
if (options.PrintSettings)
    return SettingsPrint.Run();

AppScenes.RegisterAll();
Railwright.Game.Shell.ShellObjects.EnsurePersistent();
var scene = options.Scene ?? AppScenes.StartScene;
// Can only be asked after RegisterAll has filled the scene list.
if (!SceneManager.IsRegistered(scene))
{
    Console.Error.WriteLine($"Unknown scene '{scene}'. Known scenes: {string.Join(", ", SceneManager.RegisteredNames)}.");
    return ExitCodes.Usage;
}
AppScenes.PrepareStart(scene);
return options.Headless ? HeadlessRun.Run(scene, options) : WindowRun.Run(scene, options);
