namespace Railwright.Platform.Storage;

/// <summary>A store file that opened but does not hold what a settings store must; the message says what is wrong.</summary>
internal sealed class StoreDamageException(string message) : Exception(message);
