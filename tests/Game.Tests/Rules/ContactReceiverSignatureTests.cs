/*
 * Scans types by reflection: Mismatches walks the behaviours and their methods, looks each event
 * name up in Arguments, and lets Fault describe what is wrong. One test demands an empty result
 * for the assemblies of TrainController and Behaviour. The other runs the same scan over two
 * nested sample classes, which shows that an empty result does not come from a scan that finds
 * nothing.
 */
using System.Reflection;
using Railwright.Game.Level;

namespace Railwright.Game.Tests.Rules;

/// <summary>
/// Trigger and collision receivers are found by name, so a wrong signature compiles and then hears
/// nothing. Every method named as one of those events on a behaviour must take the one argument the
/// physics step sends.
/// </summary>
public sealed class ContactReceiverSignatureTests
{
    /// <summary>
    /// DeclaredOnly reports a method under the type that declares it, not again under its
    /// subclasses; static methods are included so that they can be reported.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<string, Type> Arguments = new(StringComparer.Ordinal)
    {
        ["OnTriggerEnter"] = typeof(Collider),
        ["OnTriggerStay"] = typeof(Collider),
        ["OnTriggerExit"] = typeof(Collider),
        ["OnCollisionEnter"] = typeof(Collision),
        ["OnCollisionStay"] = typeof(Collision),
        ["OnCollisionExit"] = typeof(Collision),
    };

    public static TheoryData<string> Assemblies => [typeof(TrainController).Assembly.GetName().Name!, typeof(Behaviour).Assembly.GetName().Name!];

    [Theory]
    [MemberData(nameof(Assemblies))]
    public void Every_trigger_and_collision_receiver_takes_the_argument_the_physics_step_sends(string assemblyName)
    {
        // Single throws unless exactly one loaded assembly has the name; Assemblies takes the
        // names through typeof, which has both loaded by then.
        var assembly = AppDomain.CurrentDomain.GetAssemblies().Single(a => a.GetName().Name == assemblyName);

        Assert.Empty(Mismatches(assembly.GetTypes()));
    }

    [Fact]
    public void The_check_names_each_receiver_with_a_wrong_signature()
    {
        Assert.Equal(
            ["Misdeclared.OnCollisionExit()", "Misdeclared.OnTriggerEnter(Collision)", "Misdeclared.OnTriggerStay(Collider) is static"],
            Mismatches([typeof(Misdeclared), typeof(WellDeclared)]).Order(StringComparer.Ordinal));
    }

    private static IEnumerable<string> Mismatches(IEnumerable<Type> types) =>
        from type in types
        where type.IsSubclassOf(typeof(Behaviour))
        from method in type.GetMethods(Declared)
        where Arguments.ContainsKey(method.Name)
        let fault = Fault(method, Arguments[method.Name])
        where fault is not null
        select $"{type.Name}.{method.Name}{fault}";

    /// <summary>
    /// Gives null for a good receiver. The type must match exactly: OnTriggerEnter(Collision)
    /// yields "(Collision)", a method without parameters yields "()", and the static note is added
    /// only when the parameters are right.
    /// </summary>
    private static string? Fault(MethodInfo method, Type argument)
    {
        var parameters = method.GetParameters().Select(p => p.ParameterType).ToArray();
        var signature = $"({string.Join(", ", parameters.Select(p => p.Name))})";
        if (parameters is not [var only] || only != argument)
            return signature;
        return method.IsStatic ? signature + " is static" : null;
    }

    private sealed class WellDeclared : Behaviour
    {
        private void OnTriggerEnter(Collider other) => _ = other;

        private void OnCollisionExit(Collision collision) => _ = collision;
    }

    /// <summary>
    /// Holds one receiver for each fault: static, wrong argument type, and no argument.
    /// </summary>
    private sealed class Misdeclared : Behaviour
    {
        private static void OnTriggerStay(Collider other) => _ = other;

        private void OnTriggerEnter(Collision collision) => _ = collision;

        private void OnCollisionExit()
        {
        }
    }
}
