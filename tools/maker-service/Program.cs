/*
 * Runs the program from arguments to exit code: 2 for a command line it cannot read, 1 when the
 * service cannot start, 0 after drawing pictures or a requested stop. Drawing returns before the
 * service is started, so it needs no free port.
 */
using System.Data.Common;
using System.Runtime.InteropServices;
using Railwright.MakerService;
using Railwright.MakerService.Pictures;

if (!CommandLine.TryParse(args, out var command, out var error))
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}
if (command.PicturesOutput is not null)
{
    PictureSet.WriteAll(command.PicturesOutput);
    return 0;
}

RunningMakerService service;
try
{
    service = await MakerServiceHost.StartAsync(command.Options);
}
catch (Exception failure) when (failure is IOException or DbException or UnauthorizedAccessException)
{
    // A busy port or an unusable data folder is the player's to fix: say which, without a stack trace.
    Console.Error.WriteLine($"maker-service cannot start on port {command.Options.Port} with data in {command.Options.DataDirectory}: {failure.Message}");
    return 1;
}

await using (service)
{
    Console.WriteLine($"maker-service listening on {service.BaseUrl}");
    var stop = new TaskCompletionSource();
    // Cancel keeps the runtime from ending the process at once, so the await below completes and
    // the service is disposed. TrySetResult tolerates a second signal.
    using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, signal => { signal.Cancel = true; stop.TrySetResult(); });
    using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, signal => { signal.Cancel = true; stop.TrySetResult(); });
    await stop.Task;
}
return 0;
