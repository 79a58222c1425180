/*
 * Finds the concrete IBenchmark types in this assembly by reflection, creates each through its
 * parameterless constructor, and runs those named on the command line. Two benchmarks with the
 * same name make ToDictionary throw. Help and a completed run exit with 0, no arguments or an
 * unknown name with 2.
 */
using Railwright.Bench;

var benchmarks = typeof(IBenchmark).Assembly.GetTypes()
    .Where(t => t is { IsAbstract: false, IsInterface: false } && typeof(IBenchmark).IsAssignableFrom(t))
    .Select(t => (IBenchmark)Activator.CreateInstance(t)!)
    .OrderBy(b => b.Name, StringComparer.Ordinal)
    .ToDictionary(b => b.Name, StringComparer.Ordinal);

if (args.Length == 0 || args[0] is "--help" or "-h")
{
    Console.WriteLine("usage: dotnet run -c Release --project bench -- NAME [NAME ...] | all");
    foreach (var b in benchmarks.Values)
        Console.WriteLine($"  {b.Name,-12} {b.Description}");
    return args.Length == 0 ? 2 : 0;
}

var names = args is ["all"] ? benchmarks.Keys.ToArray() : args;
foreach (var name in names)
{
    // Names are checked as they are reached, so those before an unknown one have already run.
    if (!benchmarks.TryGetValue(name, out var benchmark))
    {
        Console.Error.WriteLine($"unknown benchmark '{name}'; known: {string.Join(", ", benchmarks.Keys)}");
        return 2;
    }
    Console.WriteLine($"{benchmark.Name}: {benchmark.Run()}");
}
return 0;
