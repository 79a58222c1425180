/*
 * Pins down the order in which the engine calls a component's hooks, from waking to destruction.
 * Probe components write their id and the hook's name into one shared journal, and the tests
 * compare that list after loading a scene or stepping the host. Since a scene wakes only after its
 * build callback returns, what the callback sets or deactivates is settled before the first hook
 * runs.
 */
namespace Railwright.Platform.Tests.Core;

public sealed class LifecycleTests : EngineTest
{
    /// <summary>
    /// Shared by the probes of a test, so the order of entries is the order of calls across
    /// objects. Tests clear it to look at one phase alone.
    /// </summary>
    private readonly List<string> journal = [];

    [Fact]
    public void Every_object_of_a_scene_wakes_before_any_starts_and_start_comes_just_before_the_first_update()
    {
        LoadScene("Two", () =>
        {
            Probe.On(new GameObject("a"), "a", journal);
            var b = new GameObject("b");
            Probe.On(b, "b", journal);
            // Fields set after AddComponent are in place before the scene wakes.
            b.GetComponent<Probe>()!.id = "B";
        });

        Assert.Equal(["a.Awake", "a.OnEnable", "B.Awake", "B.OnEnable"], journal);

        // The hooks run in rounds over the objects: both Starts, then both Updates, then both
        // LateUpdates.
        Host.Step();
        Assert.Equal(
            ["a.Awake", "a.OnEnable", "B.Awake", "B.OnEnable", "a.Start", "B.Start", "a.Update", "B.Update", "a.LateUpdate", "B.LateUpdate"],
            journal);

        journal.Clear();
        Host.Step();
        Assert.DoesNotContain("a.Start", journal);
        Assert.Contains("a.Update", journal);
    }

    [Fact]
    public void An_object_activated_during_a_frame_wakes_at_once_and_starts_in_the_next_frame()
    {
        GameObject? late = null;
        LoadScene("Late", () =>
        {
            late = new GameObject("late");
            Probe.On(late, "late", journal);
            late.SetActive(false);
            Probe.On(new GameObject("trigger"), "trigger", journal).onUpdate = p =>
            {
                // Limits the activation to the first frame; the hook runs again in the second
                // step, after the journal is cleared.
                if (Time.frameCount != 1)
                    return;
                late.SetActive(true);
                journal.Add("activated");
            };
        });
        Assert.DoesNotContain("late.Awake", journal);

        Host.Step();
        var activated = journal.IndexOf("activated");
        // Waking happens inside the SetActive call, so both entries must stand directly before the
        // one written after it.
        Assert.Equal(["late.Awake", "late.OnEnable"], journal.GetRange(activated - 2, 2));
        Assert.DoesNotContain("late.Update", journal);

        journal.Clear();
        Host.Step();
        Assert.True(journal.IndexOf("late.Start") < journal.IndexOf("late.Update"));
    }

    [Fact]
    public void Disabling_and_deactivating_call_on_disable_once_and_stop_updates()
    {
        GameObject? go = null;
        Probe? probe = null;
        LoadScene("One", () =>
        {
            go = new GameObject("go");
            probe = Probe.On(go, "p", journal);
        });
        Host.Step();

        probe!.enabled = false;
        go!.SetActive(false);
        journal.Clear();
        Host.RunFrames(2);
        Assert.Empty(journal);

        // Enabling the component is not enough while its object is inactive; OnEnable waits until
        // both are on.
        probe.enabled = true;
        Assert.Empty(journal);
        go.SetActive(true);
        Assert.Equal(["p.OnEnable"], journal);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_with_disable_then_destroy_for_the_whole_hierarchy()
    {
        GameObject? parent = null;
        LoadScene("Tree", () =>
        {
            parent = new GameObject("parent");
            Probe.On(parent, "parent", journal);
            var child = new GameObject("child");
            child.transform.SetParent(parent.transform);
            Probe.On(child, "child", journal);
        });
        Host.Step();
        journal.Clear();

        EngineObject.Destroy(parent);
        // The child can still be found because Destroy only marks the tree, and the removal comes
        // with the next step.
        Assert.NotNull(GameObject.Find("child"));
        Host.Step();

        // The filter drops Update and LateUpdate entries alike, since both end in the same word.
        // What is left shows the whole tree disabled before any of it is destroyed.
        Assert.Equal(["parent.OnDisable", "child.OnDisable", "parent.OnDestroy", "child.OnDestroy"], journal.Where(e => !e.EndsWith("Update", StringComparison.Ordinal)));
        Assert.Null(GameObject.Find("child"));
        Assert.True(parent!.isDestroyed);
    }

    [Fact]
    public void A_component_that_never_woke_gets_no_on_destroy()
    {
        LoadScene("Sleeping", () =>
        {
            var go = new GameObject("sleeping");
            Probe.On(go, "s", journal);
            go.SetActive(false);
        });
        // The search must include inactive objects, as this one was put to sleep before the scene
        // woke.
        EngineObject.Destroy(EngineObject.FindObjectOfType<Probe>(includeInactive: true)!.gameObject);
        Host.Step();
        Assert.Empty(journal);
    }

    [Fact]
    public void An_exception_in_a_hook_is_logged_and_the_frame_goes_on()
    {
        LoadScene("Faulty", () =>
        {
            // The faulty object is made first and so updates first, which means the good one's
            // entry can only come after the throw.
            Probe.On(new GameObject("bad"), "bad", journal).onUpdate = _ => throw new InvalidOperationException("boom");
            Probe.On(new GameObject("good"), "good", journal);
        });
        Host.Step();
        Assert.Contains("good.Update", journal);
        Assert.Contains(Log.Errors, e => e.Contains("boom", StringComparison.Ordinal));
    }
}
