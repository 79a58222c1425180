namespace Railwright.Game.Tests.Traffic;

/// <summary>Writes down the tag of the other body's object of every collision its object hears.</summary>
public sealed class CollisionProbe : Behaviour
{
    public readonly List<string> otherTags = [];

    private void OnCollisionEnter(Collision collision) => otherTags.Add(collision.transform.gameObject.tag);
}
