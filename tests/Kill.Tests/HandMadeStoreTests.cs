using Microsoft.Data.Sqlite;
using Railwright.KillHarness;

namespace Railwright.Kill.Tests;

/// <summary>
/// The checks after a kill, on stores made by hand from the game's own reference states: each fault
/// a kill could leave must be found, with the game reading the store and playing on from it.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class HandMadeStoreTests(GameReference game)
{
    private const long IntKind = 1;
    private const long StringKind = 2;

    public static TheoryData<string, int, int, (string key, object? value)[], Verdict> Stores => new()
    {
        // what, the state the run started from, the state the store is made from, its edits, the verdict
        { "the whole win of level 1", 0, 1, [], new(ResultOutcome.Stored, Corrupt: false, Lost: 0, PaidTwice: false) },
        { "no win at all", 1, 1, [], new(ResultOutcome.Absent, Corrupt: false, Lost: 0, PaidTwice: false) },
        { "the money alone, so level 1 pays again", 0, 1, [("LevelsUnlocked", 1), ("StarsSaved", null)], new(ResultOutcome.Torn, Corrupt: false, Lost: 0, PaidTwice: true) },
        { "the unlock alone, so level 1's money and stars never come", 0, 1, [("TotalMoney", null), ("StarsSaved", null)], new(ResultOutcome.Torn, Corrupt: false, Lost: 2, PaidTwice: false) },
        { "the train chosen before the run is gone", 1, 1, [("SelTrain", null)], new(ResultOutcome.Absent, Corrupt: false, Lost: 1, PaidTwice: false) },
        { "the money went down", 2, 2, [("TotalMoney", 5)], new(ResultOutcome.Torn, Corrupt: false, Lost: 2, PaidTwice: false) },
    };

    [Theory]
    [MemberData(nameof(Stores))]
    public void A_store_left_by_a_kill_is_judged_by_what_it_holds_and_by_where_the_game_goes_from_it(string what, int seedWins, int madeFrom, (string key, object? value)[] edits, Verdict expected)
    {
        var folder = game.NewFolder();
        var data = CaseFolder.Seeded(game.Chain.States[madeFrom], Path.Combine(folder, "data"));
        Edit(data, edits);

        var report = new CaseChecker(game.App, game.Chain).Judge(new KillCase(1, seedWins, KillPlan.AfterStart(0)), data, folder);

        Assert.True(expected == new Verdict(report.Outcome, report.Corrupt, report.Lost, report.PaidTwice), $"{what}: {report}");
    }

    [Fact]
    public void A_store_with_a_damaged_page_is_a_corrupt_store()
    {
        var folder = game.NewFolder();
        var data = CaseFolder.Seeded(game.Chain.States[2], Path.Combine(folder, "data"));
        Edit(data, []);
        using (var file = File.OpenWrite(Path.Combine(data, StoreFiles.FileName)))
        {
            // The second page: the settings table's first page in a store this small.
            file.Position = 4096;
            file.Write(Enumerable.Repeat((byte)0xA5, 4096).ToArray());
        }

        var report = new CaseChecker(game.App, game.Chain).Judge(new KillCase(1, 2, KillPlan.AfterStart(0)), data, folder);

        Assert.True(report.Corrupt, report.ToString());
    }

    /// <summary>The figures one judged store should give.</summary>
    public sealed record Verdict(ResultOutcome Outcome, bool Corrupt, int Lost, bool PaidTwice);

    // The log is folded into the main file afterwards, as the game's clean close does, so that the main file alone holds the keys.
    // The game keeps a digest of its rows and a last-good copy, and would rightly take an edit made
    // behind its back for damage; without them the edited store reads as one from before they existed,
    // which the game takes as it stands.
    private static void Edit(string data, (string key, object? value)[] edits)
    {
        File.Delete(Path.Combine(data, StoreFiles.FileName + ".last-good"));
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(data, StoreFiles.FileName), Pooling = false }.ToString());
        connection.Open();
        foreach (var (key, value) in edits)
        {
            using var command = connection.CreateCommand();
            command.CommandText = value is null
                ? "DELETE FROM settings WHERE key = $key"
                : "INSERT INTO settings (key, kind, value) VALUES ($key, $kind, $value) ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value";
            command.Parameters.AddWithValue("$key", key);
            if (value is not null)
            {
                command.Parameters.AddWithValue("$kind", value is int ? IntKind : StringKind);
                command.Parameters.AddWithValue("$value", value);
            }
            command.ExecuteNonQuery();
        }
        using var checkpoint = connection.CreateCommand();
        checkpoint.CommandText = "DROP TABLE IF EXISTS meta; PRAGMA wal_checkpoint(TRUNCATE)";
        checkpoint.ExecuteNonQuery();
    }
}
