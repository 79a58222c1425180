namespace Railwright.Platform.Sdk;

/// <summary>How a saved-game call ended.</summary>
public enum SavedGameRequestStatus
{
    Success = 1,
    TimeoutError = -1,
    InternalError = -2,
    AuthenticationError = -3,
    BadInputError = -4,
}
