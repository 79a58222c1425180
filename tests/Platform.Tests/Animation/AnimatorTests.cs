/*
 * Checks the Animator as a store of typed parameters, reachable by name or by the name's hash. The
 * tests cover reading back, triggers that are used up when consumed, and what happens when a name
 * is used with a second type.
 */
namespace Railwright.Platform.Tests.Animation;

public sealed class AnimatorTests : EngineTest
{
    private readonly Animator animator = new GameObject("Figure").AddComponent<Animator>();

    [Fact]
    public void Values_read_back_by_name_or_hash_and_unset_ones_read_zero()
    {
        animator.SetInteger("CurAnim", 2);
        animator.SetBool("Breaking", true);
        animator.SetFloat("Blend", 0.25f);

        // Written by name and read by hash, so both ways must lead to the same parameter.
        Assert.Equal(2, animator.GetInteger(Animator.StringToHash("CurAnim")));
        Assert.True(animator.GetBool("Breaking"));
        Assert.Equal(0.25f, animator.GetFloat("Blend"));
        Assert.Equal(0, animator.GetInteger("Present"));
        Assert.False(animator.GetBool("Missing"));
    }

    [Fact]
    public void A_trigger_is_seen_by_one_consumer_and_reset_clears_it()
    {
        var open = Animator.StringToHash("Open");
        animator.SetTrigger(open);

        // Looking at a trigger leaves it set; only consuming it clears it, which is why the second
        // consume returns false.
        Assert.True(animator.IsTriggerSet(open));
        Assert.True(animator.ConsumeTrigger(open));
        Assert.False(animator.ConsumeTrigger(open));

        animator.SetTrigger("Open");
        animator.ResetTrigger("Open");
        Assert.False(animator.ConsumeTrigger(open));
    }

    [Fact]
    public void A_parameter_keeps_its_first_type()
    {
        animator.SetInteger("CurAnim", 1);
        animator.SetBool("CurAnim", true);
        animator.SetTrigger("CurAnim");

        Assert.Equal(1, animator.GetInteger("CurAnim"));
        Assert.False(animator.GetBool("CurAnim"));
        Assert.False(animator.ConsumeTrigger(Animator.StringToHash("CurAnim")));
        // The two mismatched writes and the two mismatched reads leave two warnings in all, and
        // the integer keeps its value.
        Assert.Equal(2, Log.Warnings.Count());
    }

    [Fact]
    public void Hashes_are_stable_and_distinct_for_the_names_in_use()
    {
        string[] names = ["CurAnim", "Transit", "Open", "Close", "Breaking", "Present"];
        var hashes = names.Select(Animator.StringToHash).ToArray();

        // Two names with one hash would share a parameter.
        Assert.Equal(names.Length, hashes.Distinct().Count());
        // The second string is a separate object with the same characters, so the hash must come
        // from the text and not from the reference.
        Assert.Equal(Animator.StringToHash("Open"), Animator.StringToHash(new string("Open".ToCharArray())));
    }
}
