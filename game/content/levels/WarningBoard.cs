namespace Railwright.Game.Content;

/// <summary>
/// An advance warning board at <see cref="atM"/>, telling the driver that the limit drops to
/// <see cref="limit"/> at the sign at <see cref="signAtM"/> (speed zone <see cref="sign"/> of the level); <see cref="neededM"/> is how far ahead of
/// the sign it must stand for the driver to brake down in time.
/// </summary>
public readonly record struct WarningBoard(int sign, float atM, int limit, float signAtM, float neededM)
{
    /// <summary>How far ahead of its sign the board stands.</summary>
    public float aheadM => signAtM - atM;
}
