/*
 * Random runs of steps are played side by side on the real ad overlay, driven by a headless host,
 * and on a small model. After each step the test compares the endings so far, whether an ad is up
 * and the time scale, so a difference shows at the step that caused it. The model moves only when
 * the test calls Show or Frame or writes its scale, so it needs exactly one Frame for each frame
 * the host runs. Each case starts from a reset engine on a single thread, because the overlay and
 * Time are static state.
 */
using CsCheck;
using Railwright.Platform.Hosting;
using Railwright.Platform.Sdk.Ads;
using Railwright.Platform.Tests.Storage;

namespace Railwright.Platform.Tests.Sdk.Ads;

/// <summary>
/// Any run of shows, frames, Back presses and time scales the game sets: every ad shown ends exactly once,
/// pays only when a rewarded video ran its whole length, and leaves the time scale as a model says.
/// </summary>
public sealed class AdScreenFuzzTests : EngineTest
{
    private enum Step { ShowInterstitial, ShowRewarded, Frames, Back, GameScale }

    private static readonly float[] Scales = [0f, 0.5f, 1f, 2f];

    private static readonly Gen<(Step step, int amount)[]> Runs =
        Gen.Select(Gen.Enum<Step>(), Gen.Int[1, 200]).Array[1, 24];

    [Fact]
    public void Every_ad_ends_once_pays_only_for_a_whole_rewarded_video_and_gives_back_the_time_scale() =>
        Runs.Sample(run =>
        {
            EngineState.ResetForTests();
            var host = new HeadlessHost();
            var look = new AdSettings();
            var ad = new AdCreative("fuzz", new Texture2D(4, 4));
            var ends = new List<bool>();
            var model = new Model(look, host.FrameTime);
            foreach (var (step, amount) in run)
            {
                var overlay = AdOverlay.Ensure();
                switch (step)
                {
                    case Step.ShowInterstitial or Step.ShowRewarded:
                        var rewarded = step == Step.ShowRewarded;
                        Assert.Equal(!model.shown, overlay.ShowFullScreen(ad, rewarded, look, ends.Add));
                        model.Show(rewarded);
                        break;
                    case Step.Frames:
                        for (var i = 0; i < amount; i++)
                        {
                            host.Step();
                            model.Frame(back: false);
                        }
                        break;
                    case Step.Back:
                        host.TapKey(KeyCode.Escape);
                        // A tap takes two frames, the press and then the release, and only the
                        // first carries Back. Without the second call the model's clock would fall
                        // a frame behind the screen's.
                        model.Frame(back: true);
                        model.Frame(back: false);
                        break;
                    case Step.GameScale:
                        // The remainder keeps the index inside the array: an amount of 5 gives 5 %
                        // 4 = 1, so a scale of 0.5.
                        Time.timeScale = Scales[amount % Scales.Length];
                        model.scale = Time.timeScale;
                        break;
                }
                Assert.Equal(model.ends, ends);
                Assert.Equal((model.shown, model.scale), (overlay.screen.shown, Time.timeScale));
            }
        }, iter: FuzzCases.Count(ciDefault: 200), threads: 1);

    /// <summary>What the screen should do, told in the same float steps as the frames take.</summary>
    private sealed class Model(AdSettings look, float frameS)
    {
        public readonly List<bool> ends = [];
        public bool shown;
        public float scale = 1f;
        private bool rewarded;
        private bool closeShown;
        private float elapsedS;
        private float scaleBefore;

        public void Show(bool isRewarded)
        {
            if (shown)
                return;
            (shown, rewarded, elapsedS, scaleBefore, scale) = (true, isRewarded, 0f, scale, 0f);
            closeShown = isRewarded || look.interstitialCloseDelayS <= 0f;
        }

        public void Frame(bool back)
        {
            if (!shown)
                return;
            elapsedS += frameS;
            closeShown |= elapsedS >= (rewarded ? 0f : look.interstitialCloseDelayS);
            // The full length is tested before Back, so a Back on the very frame that completes
            // the video still pays.
            if (rewarded && elapsedS >= look.rewardedLengthS)
                End(true);
            else if (back && closeShown)
                End(false);
        }

        private void End(bool paid)
        {
            shown = false;
            // Only a scale still at zero is put back: if the game set 2 during the ad, 2 stays. A
            // zero that the game set meanwhile looks the same as the ad's own and is replaced too.
            if (scale == 0f)
                scale = scaleBefore;
            ends.Add(paid);
        }
    }
}
