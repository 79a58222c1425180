/*
 * Tags what kind of value an AnimatorParameter's float holds.
 */
namespace Railwright.Platform;

public enum AnimatorParameterType
{
    /// <summary>
    /// Zero, so also the default type.
    /// </summary>
    Float,
    Int,
    Bool,
    Trigger,
}
