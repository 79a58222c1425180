namespace Railwright.KillHarness;

/// <summary>What the checks found after one killed run.</summary>
public sealed class CaseReport
{
    private readonly List<string> problems = [];

    public CaseReport(KillCase run) => Case = run;

    public KillCase Case { get; }

    /// <summary>False when the run ended by itself before its kill.</summary>
    public bool Killed { get; set; }

    public ResultOutcome Outcome { get; set; }

    public bool Torn => Outcome == ResultOutcome.Torn;

    public bool Corrupt { get; private set; }

    /// <summary>Stored values lost or lowered, by the kill or by the recovery run that followed.</summary>
    public int Lost { get; private set; }

    /// <summary>The recovery ended with more money than the wins that stored had paid.</summary>
    public bool PaidTwice { get; private set; }

    /// <summary>Notes that are not faults by themselves, such as a warning the game printed.</summary>
    public List<string> Notes { get; } = [];

    public IReadOnlyList<string> Problems => problems;

    public bool Failed => Torn || Corrupt || Lost > 0 || PaidTwice;

    public void TornAs(string what) => problems.Add("torn result: " + what);

    public void CorruptAs(string what)
    {
        Corrupt = true;
        problems.Add("corrupt store: " + what);
    }

    public void LostAs(string what)
    {
        Lost++;
        problems.Add("value lost: " + what);
    }

    public void PaidTwiceAs(string what)
    {
        PaidTwice = true;
        problems.Add("paid twice: " + what);
    }

    public override string ToString() => $"{Case}: {string.Join("; ", [.. problems, .. Notes])}";
}
