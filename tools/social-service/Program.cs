/*
 * Runs the social service as a console process: parse the arguments, start the host, then wait for
 * SIGINT or SIGTERM. The exit code is 2 for bad arguments, 1 when the start fails with one of the
 * listed exceptions and 0 after a signalled stop.
 */
using System.Data.Common;
using System.Runtime.InteropServices;
using Railwright.SocialService;

if (!CommandLine.TryParse(args, out var options, out var error))
{
    Console.Error.WriteLine(error);
    Console.Error.WriteLine(CommandLine.Usage);
    return 2;
}

RunningSocialService service;
try
{
    service = await SocialServiceHost.StartAsync(options);
}
catch (Exception failure) when (failure is IOException or DbException or UnauthorizedAccessException)
{
    Console.Error.WriteLine($"social-service cannot start on port {options.Port} with data in {options.DataDirectory}: {failure.Message}");
    return 1;
}

await using (service)
{
    Console.WriteLine($"social-service listening on {service.BaseUrl}");
    var stop = new TaskCompletionSource();
    // Cancel suppresses the default termination, so the await below completes and the service is
    // disposed. TrySetResult lets a second signal pass without throwing.
    using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, signal => { signal.Cancel = true; stop.TrySetResult(); });
    using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, signal => { signal.Cancel = true; stop.TrySetResult(); });
    await stop.Task;
}
return 0;
