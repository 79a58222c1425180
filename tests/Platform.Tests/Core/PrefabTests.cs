/*
 * Checks that EngineObject.Instantiate makes a full, separate copy of a live object tree.
 * BuildCoach makes a root with a Door and two wheels, and its Coach holds references to them plus
 * a list of plain values. CoachPrefab wraps that same builder, so a test can start from a prefab
 * instance or from a tree made directly. Coach.Awake raises one counter per instance and one
 * shared by the class, and the tests read these to tell when a copy woke.
 */
using System.Numerics;

namespace Railwright.Platform.Tests.Core;

public sealed class PrefabTests : EngineTest
{
    private sealed class Coach : Behaviour
    {
        public Transform? door;
        public GameObject[] wheels = [];
        public List<int> seats = [];
        public Transform? outside;
        public int awakened;

        protected override void Awake()
        {
            awakened++;
            wakes++;
        }
    }

    /// <summary>
    /// Shared by all Coach instances and not reset here, so a test must compare it with a value
    /// read beforehand and not with a fixed number.
    /// </summary>
    private static int wakes;

    private static readonly Prefab CoachPrefab = new("Coach", BuildCoach);

    private static GameObject BuildCoach()
    {
        var root = new GameObject("Coach");
        var coach = root.AddComponent<Coach>();
        var door = new GameObject("Door");
        door.transform.SetParent(root.transform);
        door.transform.localPosition = new Vector3(1f, 0f, 0f);
        coach.door = door.transform;
        // The order matters: WheelBack sits at index 1, which is where the copy test looks for it.
        coach.wheels = [MakeWheel(root, "WheelFront"), MakeWheel(root, "WheelBack")];
        coach.seats = [1, 2];
        return root;
    }

    private static GameObject MakeWheel(GameObject root, string name)
    {
        var wheel = new GameObject(name);
        wheel.transform.SetParent(root.transform);
        return wheel;
    }

    /// <summary>
    /// True starts from CoachPrefab and false from a tree built directly, so both ways of making
    /// the original must pass the same checks.
    /// </summary>
    public static TheoryData<bool> BothKinds => new() { true, false };

    [Theory]
    [MemberData(nameof(BothKinds))]
    public void A_copy_is_independent_and_its_references_point_into_the_copy(bool fromPrefab)
    {
        var station = new GameObject("Station");
        GameObject original;
        if (fromPrefab)
        {
            original = CoachPrefab.Instantiate();
        }
        else
        {
            // The same shape assembled by hand, copied field by field.
            using (WakeQueue.Defer())
            {
                original = BuildCoach();
            }
        }
        original.GetComponent<Coach>()!.outside = station.transform;
        original.transform.position = new Vector3(0f, 0f, 50f);

        // Read only after the original exists, so that its own Awake is not counted and the copy
        // must account for exactly one more.
        var wakesBefore = wakes;
        var copy = EngineObject.Instantiate(original);
        var copied = copy.GetComponent<Coach>()!;
        var source = original.GetComponent<Coach>()!;

        Assert.NotSame(original, copy);
        Assert.Equal("Coach", copy.name);
        Assert.Equal(new Vector3(0f, 0f, 50f), copy.transform.position);
        Assert.Equal(wakesBefore + 1, wakes);
        Assert.Same(copy.transform.Find("Door"), copied.door);
        Assert.Same(copy.transform.Find("WheelBack")!.gameObject, copied.wheels[1]);
        // The copy is changed first and the source read afterwards: a shared list would show 3 in
        // the source, and a shared door would have lost its offset of 1.
        copied.seats.Add(3);
        copy.transform.Find("Door")!.localPosition = Vector3.Zero;
        Assert.Equal([1, 2], source.seats);
        // The door's world position is the root's (0, 0, 50) plus its local (1, 0, 0).
        Assert.Equal(new Vector3(1f, 0f, 50f), source.door!.position);
        if (!fromPrefab)
            Assert.Same(station.transform, copied.outside);
    }

    [Fact]
    public void A_copy_of_an_inactive_object_stays_inactive_and_asleep_until_activated()
    {
        var original = CoachPrefab.Instantiate();
        original.SetActive(false);

        var backup = EngineObject.Instantiate(original);
        Assert.False(backup.activeSelf);
        // Zero shows that the original's own count is not carried over and that no Awake has run
        // on the copy.
        Assert.Equal(0, backup.GetComponent<Coach>()!.awakened);

        backup.SetActive(true);
        Assert.Equal(1, backup.GetComponent<Coach>()!.awakened);
    }

    [Fact]
    public void Copying_a_component_returns_the_matching_component_of_the_copy()
    {
        var original = CoachPrefab.Instantiate();
        var parent = new GameObject("PlayerTrains");
        // Passing a component copies its whole object, places the copy under the given parent and
        // hands back the copy's Coach.
        var copiedCoach = EngineObject.Instantiate(original.GetComponent<Coach>()!, parent.transform);
        Assert.Same(parent.transform, copiedCoach.transform.parent);
        Assert.NotSame(original.GetComponent<Coach>(), copiedCoach);
    }
}
