namespace Railwright.KillHarness;

/// <summary>One killed run: the state it starts from and when it is killed.</summary>
public sealed record KillCase(int Number, int SeedWins, KillPlan Plan)
{
    public override string ToString() => $"run {Number} (from {SeedWins} wins, {Plan})";
}
