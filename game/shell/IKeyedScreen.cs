namespace Railwright.Game.Shell;

/// <summary>
/// A screen whose keys mean more than its buttons: Return and Escape by what it has open, and left / right
/// paging its own content. Each answers true when it took the key, so <see cref="ScreenKeys"/> stops there.
/// </summary>
public interface IKeyedScreen
{
    /// <summary>Return with no button ringed.</summary>
    bool Confirm() => false;

    bool Back() => false;

    /// <summary>Left (−1) or right (+1); false leaves them to move the ring.</summary>
    bool Page(int way) => false;
}
