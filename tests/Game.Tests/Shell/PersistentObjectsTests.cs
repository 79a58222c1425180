/*
 * Checks the objects that outlive scenes: the fader, the sound player and the game data, reached
 * through their static instances. They may be built at start-up by ShellObjects.EnsurePersistent,
 * inside a scene while it loads, or by a scene of its own accord. The first one to wake is kept
 * and later duplicates are destroyed. Two small behaviours at the end observe or disturb the music
 * at fixed points of the frame.
 */
using Railwright.Game.Shell;

namespace Railwright.Game.Tests.Shell;

public sealed class PersistentObjectsTests : ShellTest
{
    [Fact]
    public void The_fader_the_player_and_the_game_data_built_at_start_up_live_through_every_scene_change()
    {
        StartRun();
        var (fader, player, data) = (SceneFader.instance!, BGSoundManager.instance!, GameDataHandler.Instance!);

        Open("Screen B");
        Open("Screen C");
        // A repeated call with the objects already present must add none, which the
        // single-instance checks below confirm.
        ShellObjects.EnsurePersistent();
        Host.Step();

        Assert.Same(fader, SceneFader.instance);
        Assert.Same(player, BGSoundManager.instance);
        Assert.Same(data, GameDataHandler.Instance);
        // A fresh install has its default game data on disk from the first frame.
        Assert.True(File.Exists(GameConstants_Kestrel.LocalGameDataPath));
        Assert.Single(EngineObject.FindObjectsOfType<SceneFader>());
        Assert.Single(EngineObject.FindObjectsOfType<BGSoundManager>());
        Assert.False(fader.isDestroyed || player.isDestroyed);
        Assert.True(Music.isPlaying);
    }

    [Fact]
    public void A_scene_that_brings_its_own_fader_and_player_loses_them_and_its_tune_never_starts()
    {
        StartRun();
        var (fader, player) = (SceneFader.instance!, BGSoundManager.instance!);
        MusicProbe probe = null!;

        Open("Screen B", () =>
        {
            new GameObject("Second fader").AddComponent<SceneFader>();
            var go = new GameObject("Second player");
            // With playOnAwake off, only the duplicate's BGSoundManager could start this tune, so
            // anything the probe hears comes from there.
            var music = go.AddComponent<AudioSource>();
            (music.clip, music.playOnAwake) = (ClipSynth.MenuMusic(), false);
            go.AddComponent<AudioSource>();
            go.AddComponent<BGSoundManager>();
            // Put on the same object as the sources, since it listens through GetComponent, which
            // returns the first source added, the music.
            probe = go.AddComponent<MusicProbe>();
        });
        Host.Step();

        Assert.Same(fader, SceneFader.instance);
        Assert.Same(player, BGSoundManager.instance);
        // The whole duplicate object must be gone, not just its component, or its audio sources
        // would remain in the scene.
        Assert.Null(GameObject.Find("Second fader"));
        Assert.Null(GameObject.Find("Second player"));
        Assert.False(probe.heard);
    }

    [Fact]
    public void A_player_built_by_a_scene_takes_over_on_its_first_frame_and_outlives_the_scene()
    {
        Open("Menu", () =>
        {
            // Nothing persistent was built beforehand, so this player meets no rival and becomes
            // the instance.
            var go = new GameObject("Music");
            var music = go.AddComponent<AudioSource>();
            (music.clip, music.playOnAwake, music.loop) = (ClipSynth.MenuMusic(), false, true);
            go.AddComponent<AudioSource>();
            go.AddComponent<BGSoundManager>();
        });
        Assert.True(Music.isPlaying);

        Open("Screen B");

        Assert.False(Player.isDestroyed);
        Assert.True(Music.isPlaying);
        Assert.Equal(2, Player.Sources.Length);
    }

    [Fact]
    public void A_level_opened_straight_after_start_up_stops_the_music_when_it_wakes_and_it_stays_stopped()
    {
        ShellObjects.EnsurePersistent();
        // The level wakes before the player has had a frame of its own, so a tune started later,
        // on the player's first frame, would undo the stop; the second of running time would
        // reveal it.
        LoadScene("Level1", () => new GameObject("GameManager").AddComponent<StopsMusicOnWake>());
        Host.RunSeconds(1f);

        Assert.False(Music.isPlaying);
        // Stopping the music source must leave the effects source usable.
        Player.PlaySound(0);
        Assert.True(Effects.isPlaying);
    }

    [Fact]
    public void Built_inside_a_scene_the_objects_wake_with_it_and_survive_the_next_load()
    {
        // Passed as the scene's builder, so the objects are created during the load and must move
        // themselves out of the scene to survive the next one.
        Open("Boot", ShellObjects.EnsurePersistent);

        Open("Screen B");

        Assert.NotNull(SceneFader.instance);
        Assert.True(Music.isPlaying);
        Assert.Equal("DontDestroyOnLoad", Player.gameObject.scene.name);
    }

    /// <summary>Listens to its object's first source after every Update of the frame.</summary>
    private sealed class MusicProbe : Behaviour
    {
        public bool heard;

        /// <summary>
        /// Once true it stays true, so a single frame of sound is enough to fail the test.
        /// </summary>
        protected override void LateUpdate() => heard |= GetComponent<AudioSource>()!.isPlaying;
    }

    /// <summary>Stands in for the level controller, which stops the music when it wakes.</summary>
    private sealed class StopsMusicOnWake : Behaviour
    {
        /// <summary>
        /// Does nothing when no player exists, and stops only the music source.
        /// </summary>
        protected override void Awake() => BGSoundManager.instance?.Sources[BGSoundManager.MusicSource].Stop();
    }
}
