/*
 * Fixes a parameter's kind at its first set; mismatched later sets are dropped.
 */
namespace Railwright.Platform.Animation;

public enum AnimatorParameterType
{
    Float,
    Int,
    Bool,
    Trigger,
}
