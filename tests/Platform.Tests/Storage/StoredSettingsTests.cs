/*
 * Checks the static settings facade: which store it opens or is given, when that store is
 * disposed, and whether concurrent writes survive. Each test points the facade at a place under
 * its own root, through DataDirectory.Override or StoredSettings.Use, before it reads or writes a
 * setting. Where the file is read back, ResetForTests comes first, so that a newly opened
 * SettingsStore shows what reached the disk.
 */
using Railwright.Platform.Storage;

namespace Railwright.Platform.Tests.Storage;

public sealed class StoredSettingsTests : StorageTest
{
    [Fact]
    public void First_use_opens_the_store_in_the_data_folder()
    {
        var dataFolder = Path.Combine(Root, "data");
        DataDirectory.Override(dataFolder);

        // The first access opens the store, so the folder has to be overridden before this call.
        Assert.False(StoredSettings.HasKey("route"));
        StoredSettings.SetString("route", "S1");
        StoredSettings.SetInt("difficulty", 2);
        StoredSettings.ResetForTests();

        using var store = SettingsStore.Open(Path.Combine(dataFolder, StoredSettings.FileName));
        Assert.Equal("S1", store.GetString("route"));
        Assert.Equal(2, store.GetInt("difficulty"));
    }

    [Fact]
    public void Facade_calls_go_to_the_injected_store_and_replacing_it_disposes_the_old_one()
    {
        var first = SettingsStore.Open(Path.Combine(Root, "first.db"));
        StoredSettings.Use(first);
        StoredSettings.SetInt("speed", 80);
        StoredSettings.SetString("name", "driver");
        StoredSettings.DeleteKey("name");
        Assert.Equal(80, first.GetInt("speed"));
        Assert.False(first.HasKey("name"));

        var second = SettingsStore.Open(Path.Combine(Root, "second.db"));
        StoredSettings.Use(second);

        // Use disposed the replaced store, so a caller that kept a reference gets an exception
        // instead of old data.
        Assert.Throws<ObjectDisposedException>(() => first.GetInt("speed"));
        Assert.Same(second, StoredSettings.Current);
        // The second store is still empty, so the default comes back and not the 80 written to the
        // first.
        Assert.Equal(-1, StoredSettings.GetInt("speed", -1));
        StoredSettings.SetInt("speed", 60);
        StoredSettings.DeleteAll();
        Assert.Empty(second.Snapshot());
        Assert.Equal("none", StoredSettings.GetString("speed", "none"));
    }

    /// <summary>Half the threads go through the facade, half straight to <see cref="StoredSettings.Current"/>, as a settings dump would.</summary>
    [Fact]
    public async Task Writes_from_many_threads_all_land()
    {
        StoredSettings.Use(SettingsStore.Open(StorePath));
        var store = StoredSettings.Current;
        const int threads = 8;
        const int writesPerThread = 40;

        // Keys carry the thread number, so no two threads write the same key: thread 3 at step 7
        // stores 3007 and "3:7".
        await Task.WhenAll(Enumerable.Range(0, threads).Select(t => Task.Run(() =>
        {
            for (var i = 0; i < writesPerThread; i++)
            {
                if (t % 2 == 0)
                {
                    StoredSettings.SetInt($"t{t}.int{i}", t * 1000 + i);
                    StoredSettings.SetString($"t{t}.str{i}", $"{t}:{i}");
                }
                else
                {
                    store.SetInt($"t{t}.int{i}", t * 1000 + i);
                    store.SetString($"t{t}.str{i}", $"{t}:{i}");
                }
                // Odd threads wrote to the store directly, so for them this read shows that both
                // routes reach the same data.
                Assert.Equal(t * 1000 + i, StoredSettings.GetInt($"t{t}.int{i}"));
                Assert.NotEmpty(store.Snapshot());
            }
        })));
        StoredSettings.ResetForTests();

        using var reopened = SettingsStore.Open(StorePath);
        for (var t = 0; t < threads; t++)
        {
            for (var i = 0; i < writesPerThread; i++)
            {
                // The default is -1 because thread 0 stores a real 0 at step 0, and a default of 0
                // would hide the loss of that key.
                Assert.Equal(t * 1000 + i, reopened.GetInt($"t{t}.int{i}", -1));
                Assert.Equal($"{t}:{i}", reopened.GetString($"t{t}.str{i}"));
            }
        }
    }

    [Fact]
    public void First_use_removes_what_killed_atomic_writes_left_in_the_data_folder()
    {
        DataDirectory.Override(Root);
        var leftover = Path.Combine(Root, ".GameData.dat.5d41402abc4b.tmp");
        File.WriteAllBytes(leftover, [0, 1, 2]);
        File.WriteAllText(Path.Combine(Root, "GameData.dat"), "kept");

        // This first access triggers the clean-up, which has to tell the leftover from the
        // finished GameData.dat beside it.
        StoredSettings.SetInt("money", 1);

        Assert.False(File.Exists(leftover));
        Assert.True(File.Exists(Path.Combine(Root, "GameData.dat")));
    }
}
