namespace Railwright.Platform.Tests.Core;

/// <summary>
/// The engine core stands below the other layers: read from the platform assembly's metadata, no type
/// of the core names a type of a layer above it, and the platform names nothing of the game.
/// </summary>
public sealed class LayeringTests
{
    private const string CoreNamespace = "Railwright.Platform.Core";

    private static readonly string PlatformPath = typeof(Behaviour).Assembly.Location;

    // Scenes is left out: it and the core are the engine layer together (an object knows its scene and
    // its prefab, and Instantiate rebuilds from the prefab), so each names the other.
    public static TheoryData<string> LayersAboveTheCore =>
    [
        "Railwright.Platform.Physics",
        "Railwright.Platform.Render",
        "Railwright.Platform.UI",
        "Railwright.Platform.Audio",
        "Railwright.Platform.Input",
        "Railwright.Platform.Animation",
        "Railwright.Platform.Tweening",
        "Railwright.Platform.Storage",
        "Railwright.Platform.Hosting",
    ];

    [Theory]
    [MemberData(nameof(LayersAboveTheCore))]
    public void No_type_of_the_core_refers_to_a_layer_above_it(string layer)
    {
        var references = TypeReferences.Of(PlatformPath, CoreNamespace);

        var offending = references
            .Where(r => TypeReferences.InNamespace(TypeReferences.NamespaceOf(r.to), layer))
            .Select(r => $"{r.from} refers to {r.to}")
            .Distinct()
            .ToList();
        Assert.True(offending.Count == 0, string.Join(Environment.NewLine, offending));
    }

    [Fact]
    public void The_walk_finds_references_in_base_types_fields_generic_arguments_and_method_bodies()
    {
        var references = TypeReferences.Of(PlatformPath, CoreNamespace);

        // Known references inside the core, one of each kind.
        Assert.Contains(("Railwright.Platform.Core.Behaviour", "Railwright.Platform.Core.Component"), references);
        Assert.Contains(("Railwright.Platform.Core.BehaviourTypeInfo.messages", "Railwright.Platform.Core.MessageReceiver"), references);
        Assert.Contains(("Railwright.Platform.Core.Behaviour.EngineDeactivate", "Railwright.Platform.Core.FrameLists"), references);
        Assert.Contains(("Railwright.Platform.Core.BehaviourTypeInfo.messages", "Railwright.Platform.Core.InvokerTable`1"), references);
    }

    [Fact]
    public void The_platform_refers_to_no_game_assembly_and_no_game_type()
    {
        var assemblies = TypeReferences.AssembliesReferencedBy(PlatformPath);
        var gameTypes = TypeReferences.Of(PlatformPath, "Railwright.Platform")
            .Where(r => TypeReferences.InNamespace(TypeReferences.NamespaceOf(r.to), "Railwright.Game"))
            .Select(r => $"{r.from} refers to {r.to}");

        Assert.DoesNotContain(assemblies, name => name.StartsWith("Railwright.Game", StringComparison.Ordinal));
        Assert.Contains("System.Runtime", assemblies);
        Assert.Empty(gameTypes);
    }
}
