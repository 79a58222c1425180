/*
 * Records contact events on the object it is attached to, so that a test can compare them
 * afterwards. The hooks pass through Note, which adds to the list in order of arrival; the enter
 * hooks and the trigger stay hook then call the test's callback, so an event is on record even if
 * the callback throws.
 */
namespace Railwright.Platform.Tests.Physics;

/// <summary>Writes every trigger and collision hook it hears as "Hook:other" with the physics step it came in.</summary>
public sealed class Recorder : Behaviour
{
    public readonly List<(string line, int step)> heard = [];
    public readonly List<ContactPoint> enterContacts = [];
    /// <summary>
    /// Called for triggers and collisions alike, whereas onStay is called for triggers alone.
    /// </summary>
    public Action<Recorder, Collider>? onEnter;
    public Action<Recorder, Collider>? onStay;

    public IEnumerable<string> Lines => heard.Select(h => h.line);

    public int Count(string line) => heard.Count(h => h.line == line);

    private void OnTriggerEnter(Collider other)
    {
        Note("TriggerEnter", other);
        onEnter?.Invoke(this, other);
    }

    private void OnTriggerStay(Collider other)
    {
        Note("TriggerStay", other);
        onStay?.Invoke(this, other);
    }

    private void OnTriggerExit(Collider other) => Note("TriggerExit", other);

    private void OnCollisionEnter(Collision collision)
    {
        Note("CollisionEnter", collision.collider);
        // The first contact is kept, so an enter event must bring at least one.
        enterContacts.Add(collision.contacts[0]);
        onEnter?.Invoke(this, collision.collider);
    }

    private void OnCollisionStay(Collision collision) => Note("CollisionStay", collision.collider);

    private void OnCollisionExit(Collision collision) => Note("CollisionExit", collision.collider);

    /// <summary>
    /// Rounding matters: the quotient of two floats can fall just short of a whole step, and a bare
    /// cast would then give the step before.
    /// </summary>
    private void Note(string hook, Collider other) => heard.Add(($"{hook}:{other.name}", (int)MathF.Round(Time.fixedTime / Time.fixedDeltaTime)));
}
