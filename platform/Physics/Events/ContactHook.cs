namespace Railwright.Platform.Physics;

/// <summary>The trigger and collision events a physics step sends; each is named as the method that receives it.</summary>
internal enum ContactHook
{
    OnTriggerEnter,
    OnTriggerStay,
    OnTriggerExit,
    OnCollisionEnter,
    OnCollisionStay,
    OnCollisionExit,
}
