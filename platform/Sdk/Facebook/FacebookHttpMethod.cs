namespace Railwright.Platform.Sdk;

/// <summary>The Graph calls the game makes.</summary>
public enum FacebookHttpMethod
{
    GET = 0,
    DELETE = 1,
}
