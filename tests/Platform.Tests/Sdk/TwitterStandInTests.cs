using System.Diagnostics;

namespace Railwright.Platform.Tests.Sdk;

/// <summary>The desktop Twitter SDK: its answers come late and from another thread, as the real one's do, and the tuning file picks them.</summary>
public sealed class TwitterStandInTests : EngineTest
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(10);

    /// <summary>
    /// One login's outcome: the success callback leaves problem null and the failure callback
    /// leaves session null.
    /// </summary>
    private sealed record Answer(TwitterSession? session, string? problem, int threadId, TimeSpan after);

    private static void Tune(string twitter)
    {
        // The doubled dollar sign makes single braces literal, so the argument is pasted in as raw
        // JSON and has to be a complete JSON value.
        File.WriteAllText(StandInSettings.FilePath, $$"""{ "twitter": {{twitter}} }""");
        StandInSettings.Reload();
    }

    private static Answer LogIn(TwitterStandIn sdk)
    {
        var answered = new TaskCompletionSource<Answer>(TaskCreationOptions.RunContinuationsAsynchronously);
        var clock = Stopwatch.StartNew();
        sdk.LogIn(
            s => answered.SetResult(new Answer(s, null, Environment.CurrentManagedThreadId, clock.Elapsed)),
            p => answered.SetResult(new Answer(null, p, Environment.CurrentManagedThreadId, clock.Elapsed)));
        Assert.False(answered.Task.IsCompleted, "the login answered before it returned");
        Assert.True(answered.Task.Wait(Wait), "the login never answered");
        return answered.Task.Result;
    }

    [Fact]
    public void A_login_with_an_account_answers_on_another_thread_after_the_delay_and_signs_in_until_logged_out()
    {
        Tune("""{ "account": " rail_fan ", "delayMs": 60 }""");
        var sdk = new TwitterStandIn();
        sdk.Init();

        var answer = LogIn(sdk);

        // The tuned name has a space on each side, so this also requires trimming.
        Assert.Equal("rail_fan", answer.session?.userName);
        Assert.NotEqual(Environment.CurrentManagedThreadId, answer.threadId);
        // The clock starts before the login call; the bound leaves 5 ms below the tuned 60.
        Assert.True(answer.after >= TimeSpan.FromMilliseconds(55), $"answered after {answer.after.TotalMilliseconds} ms");
        Assert.Same(answer.session, sdk.Session);
        sdk.LogOut();
        Assert.Null(sdk.Session);
    }

    [Theory]
    [InlineData(null, TwitterStandIn.NoAccount)]
    [InlineData("""{ "delayMs": 0 }""", TwitterStandIn.NoAccount)]
    [InlineData("""{ "account": "  ", "delayMs": 0 }""", TwitterStandIn.NoAccount)]
    [InlineData("""{ "account": "rail_fan", "fail": "the sign-in was cancelled", "delayMs": -5 }""", "the sign-in was cancelled")]
    public void A_login_without_an_account_or_told_to_fail_answers_with_the_failure_only(string? twitter, string problem)
    {
        // The null row leaves the tuning file unwritten. The other rows show that a blank account
        // counts as none, that "fail" wins over a valid account, and that a negative delay still
        // gets an answer.
        if (twitter is not null)
            Tune(twitter);
        var sdk = new TwitterStandIn();
        sdk.Init();

        var answer = LogIn(sdk);

        Assert.Equal((null, problem), (answer.session, answer.problem));
        Assert.Null(sdk.Session);
    }

    [Fact]
    public void A_login_before_the_sdk_is_initialised_fails()
    {
        Tune("""{ "account": "rail_fan", "delayMs": 0 }""");

        Assert.Equal(TwitterStandIn.NotInitialised, LogIn(new TwitterStandIn()).problem);
    }

    [Fact]
    public void A_callback_that_throws_is_logged_instead_of_lost_with_its_thread()
    {
        Tune("""{ "account": "rail_fan", "delayMs": 0 }""");
        var sdk = new TwitterStandIn();
        sdk.Init();
        sdk.LogIn(_ => throw new InvalidOperationException("screen gone"), _ => { });

        // The exception is thrown after LogIn has returned, so the log is polled until the error
        // turns up.
        Assert.True(SpinWait.SpinUntil(() => Log.Errors.Any(), Wait));
        Assert.Contains("screen gone", Assert.Single(Log.Errors));
    }
}
