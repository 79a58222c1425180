namespace Railwright.Platform.Animation;

/// <summary>One named value of an <see cref="Animator"/>; integers and bools are held as floats.</summary>
internal readonly record struct AnimatorParameter(int id, AnimatorParameterType type, float value);
