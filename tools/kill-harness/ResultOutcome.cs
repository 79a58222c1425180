namespace Railwright.KillHarness;

/// <summary>What a killed run left of the level's result.</summary>
public enum ResultOutcome
{
    /// <summary>The result keys are as they were before the run: the win did not store.</summary>
    Absent,

    /// <summary>The result keys are as an uninterrupted run leaves them: the win stored whole.</summary>
    Stored,

    /// <summary>Some of the result keys stored and some did not.</summary>
    Torn,
}
