using System.Numerics;
using Railwright.Platform.Core;

namespace Railwright.Platform.Scenes;

/// <summary>
/// A named builder of an object hierarchy. Objects built from it remember it, so copying one builds
/// a fresh hierarchy from the prefab. The built objects wake together once the builder returns.
/// </summary>
public sealed class Prefab
{
    private readonly Func<GameObject> build;

    public Prefab(string name, Func<GameObject> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        Name = name;
        this.build = build ?? throw new ArgumentNullException(nameof(build));
    }

    public string Name { get; }

    public GameObject Instantiate(Transform? parent = null)
    {
        using (WakeQueue.Defer())
        {
            var root = BuildRoot();
            if (parent is not null)
                root.transform.SetParent(parent, worldPositionStays: false);
            return root;
        }
    }

    public GameObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        using (WakeQueue.Defer())
        {
            var root = BuildRoot();
            if (parent is not null)
                root.transform.SetParent(parent, worldPositionStays: false);
            root.transform.SetPositionAndRotation(position, rotation);
            return root;
        }
    }

    /// <summary>Builds the hierarchy; the caller holds the wake batch.</summary>
    internal GameObject BuildRoot()
    {
        var root = build() ?? throw new InvalidOperationException($"Prefab '{Name}' built nothing.");
        root.prefab = this;
        return root;
    }
}
