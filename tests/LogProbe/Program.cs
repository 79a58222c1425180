// Logs a line and then one line repeated, as a braking train does, and ends one of three ways while
// the repeats are still being counted, none of which disposes the sink:
//   FILE kill    reports "logged" and waits to be killed outright
//   FILE exit    returns from Main
//   FILE crash   dies of an unhandled exception
if (args is not [var file, ("kill" or "exit" or "crash") and var ending])
{
    Console.Error.WriteLine("usage: LogProbe FILE kill|exit|crash");
    return 2;
}

var sink = new FileLogSink(file);
Debug.AddSink(sink);
Debug.Log("SelTrain Sparrow");
for (var frame = 0; frame < 200; frame++)
    Debug.Log("Breking On");

switch (ending)
{
    case "kill":
        Console.Out.WriteLine("logged");
        Console.Out.Flush();
        Thread.Sleep(Timeout.Infinite);
        break;
    case "crash":
        throw new InvalidOperationException("the probe crashed");
}
return 0;
