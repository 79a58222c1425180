/*
 * Runs the campaign the arguments ask for, printing failing cases before the totals so the verdict
 * line comes last.
 */
using Railwright.KillHarness;

var (options, error) = HarnessOptions.Parse(args);
if (options is null)
{
    Console.Error.WriteLine(error);
    return 2;
}
if (options.Help)
{
    Console.WriteLine(HarnessOptions.Usage);
    return 0;
}
var summary = KillCampaign.Run(options, Console.Out);
foreach (var failure in summary.Failures)
    Console.WriteLine(failure);
Console.WriteLine(summary.Line());
return summary.Passed ? 0 : 1;
