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

await using var service = await MakerServiceHost.StartAsync(command.Options);
Console.WriteLine($"maker-service listening on {service.BaseUrl}");

var stop = new TaskCompletionSource();
using var interrupt = System.Runtime.InteropServices.PosixSignalRegistration.Create(
    System.Runtime.InteropServices.PosixSignal.SIGINT, signal => { signal.Cancel = true; stop.TrySetResult(); });
using var terminate = System.Runtime.InteropServices.PosixSignalRegistration.Create(
    System.Runtime.InteropServices.PosixSignal.SIGTERM, signal => { signal.Cancel = true; stop.TrySetResult(); });
await stop.Task;
return 0;
