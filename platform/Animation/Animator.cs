using Railwright.Platform.Core;

namespace Railwright.Platform.Animation;

/// <summary>
/// The named parameters that drive an object's animation: integers, floats, bools and triggers. The
/// components that pose a model (a door leaf sliding, legs swinging) read them each frame; a trigger
/// stays set until one of them consumes it or it is reset. Names are hashed once with
/// <see cref="StringToHash"/>; the hashed overloads allocate nothing.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly List<AnimatorParameter> parameters = [];

    /// <summary>Playback speed for the posing components; 0 holds the pose.</summary>
    public float speed = 1f;

    /// <summary>A stable id for a parameter name (FNV-1a over its UTF-16 code units).</summary>
    public static int StringToHash(string name)
    {
        var hash = 2166136261u;
        foreach (var c in name)
            hash = (hash ^ c) * 16777619u;
        return (int)hash;
    }

    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value);

    public void SetInteger(int id, int value) => Set(id, AnimatorParameterType.Int, value);

    public int GetInteger(string name) => GetInteger(StringToHash(name));

    public int GetInteger(int id) => (int)Get(id, AnimatorParameterType.Int);

    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value);

    public void SetFloat(int id, float value) => Set(id, AnimatorParameterType.Float, value);

    public float GetFloat(string name) => GetFloat(StringToHash(name));

    public float GetFloat(int id) => Get(id, AnimatorParameterType.Float);

    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value);

    public void SetBool(int id, bool value) => Set(id, AnimatorParameterType.Bool, value ? 1f : 0f);

    public bool GetBool(string name) => GetBool(StringToHash(name));

    public bool GetBool(int id) => Get(id, AnimatorParameterType.Bool) != 0f;

    public void SetTrigger(string name) => SetTrigger(StringToHash(name));

    public void SetTrigger(int id) => Set(id, AnimatorParameterType.Trigger, 1f);

    public void ResetTrigger(string name) => ResetTrigger(StringToHash(name));

    public void ResetTrigger(int id) => Set(id, AnimatorParameterType.Trigger, 0f);

    /// <summary>Whether the trigger is set, clearing it: exactly one reader sees each firing.</summary>
    public bool ConsumeTrigger(int id)
    {
        var index = IndexOf(id);
        if (index < 0 || parameters[index].type != AnimatorParameterType.Trigger || parameters[index].value == 0f)
            return false;
        parameters[index] = parameters[index] with { value = 0f };
        return true;
    }

    /// <summary>Whether the trigger is set, leaving it set.</summary>
    public bool IsTriggerSet(int id) => Get(id, AnimatorParameterType.Trigger) != 0f;

    private void Set(int id, AnimatorParameterType type, float value)
    {
        var index = IndexOf(id);
        if (index < 0)
        {
            parameters.Add(new AnimatorParameter(id, type, value));
            return;
        }
        if (parameters[index].type != type)
        {
            Debug.LogWarning($"Animator parameter {id} of {name} is a {parameters[index].type}, not a {type}.");
            return;
        }
        parameters[index] = new AnimatorParameter(id, type, value);
    }

    // An unset parameter reads 0; one of another type reads 0 too, rather than its bits reinterpreted.
    private float Get(int id, AnimatorParameterType type)
    {
        var index = IndexOf(id);
        return index >= 0 && parameters[index].type == type ? parameters[index].value : 0f;
    }

    private int IndexOf(int id)
    {
        for (var i = 0; i < parameters.Count; i++)
        {
            if (parameters[i].id == id)
                return i;
        }
        return -1;
    }
}
