namespace Railwright.Game.World;

/// <summary>The tags and object names the traffic is recognised by: the crash rules read the tags, the triggers the names.</summary>
public static class TrafficTags
{
    /// <summary>A body of an AI train; touching it crashes the player.</summary>
    public const string AIBody = "AIBody";

    /// <summary>A dummy train or car; touching it crashes the player.</summary>
    public const string DummyAI = "DummyAI";

    /// <summary>The marker collider at an AI train's head.</summary>
    public const string AIFront = "AIFront";

    /// <summary>The marker collider at an AI train's tail.</summary>
    public const string AIBack = "AIBack";

    /// <summary>The collider at the end of a dummy train's run.</summary>
    public const string DummyDestroyer = "DummyDestroyer";

    /// <summary>The message that releases an AI or dummy train.</summary>
    public const string StartTrain = "StartTrain";
}
