namespace Railwright.Bench;

/// <summary>One named benchmark; its last printed line is "NAME: figure unit ...".</summary>
public interface IBenchmark
{
    string Name { get; }

    string Description { get; }

    /// <summary>Runs the measurement and returns the summary line without the name.</summary>
    string Run();
}
