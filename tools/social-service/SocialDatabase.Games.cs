/*
 * Keeps leaderboard scores, achievement progress and saved games, each in a table keyed so that a
 * repeated write meets the existing row. The rules sit in the SQL conflict clauses and in version
 * checks: a score only rises, progress stops at the total, and a save is replaced only by a writer
 * who knows its current version. Methods that write and then read back do both under one hold of
 * the gate, so the result is what that call left behind.
 */
namespace Railwright.SocialService;

public sealed partial class SocialDatabase
{
    /// <summary>Keeps the account's best score on the board; returns the score now kept.</summary>
    public long SubmitScore(string board, string accountId, long score)
    {
        lock (gate)
        {
            // A first score is inserted; a later one meets the (board, account_id) key and the
            // larger stays. With 500 kept, submitting 300 leaves 500, which the query below
            // returns.
            Run("INSERT INTO scores (board, account_id, score) VALUES ($board, $id, $score) " +
                "ON CONFLICT (board, account_id) DO UPDATE SET score = MAX(score, excluded.score);",
                ("$board", board), ("$id", accountId), ("$score", score));
            using var command = Command("SELECT score FROM scores WHERE board = $board AND account_id = $id;", ("$board", board), ("$id", accountId));
            return (long)command.ExecuteScalar()!;
        }
    }

    /// <summary>The board's scores, best first; equal scores share a rank, and the next rank counts them.</summary>
    public IReadOnlyList<RankedScore> Scores(string board, int limit)
    {
        lock (gate)
        {
            // Scores of 900, 700, 700 and 500 get ranks 1, 2, 2 and 4. Ranks are worked out over
            // the whole board before LIMIT cuts the list, and the name settles the order among
            // equals.
            using var command = Command(
                "SELECT RANK() OVER (ORDER BY s.score DESC), a.id, a.name, s.score FROM scores s JOIN accounts a ON a.id = s.account_id " +
                "WHERE s.board = $board ORDER BY s.score DESC, a.name LIMIT $limit;", ("$board", board), ("$limit", limit));
            var scores = new List<RankedScore>();
            using var reader = command.ExecuteReader();
            while (reader.Read())
                scores.Add(new RankedScore(reader.GetInt64(0), reader.GetString(1), reader.GetString(2), reader.GetInt64(3)));
            return scores;
        }
    }

    /// <summary>
    /// Moves the achievement on by <paramref name="steps"/> of <paramref name="totalSteps"/> (an unlock is every step at once);
    /// an unlocked achievement stays unlocked and its steps never pass the total.
    /// </summary>
    public AchievementState Advance(string accountId, string achievementId, int steps, int totalSteps)
    {
        lock (gate)
        {
            // The first call fixes the total; on later calls the row exists and totalSteps is
            // ignored.
            Run("INSERT INTO achievements (account_id, id, steps, total_steps, unlocked) VALUES ($account, $id, 0, $total, 0) " +
                "ON CONFLICT (account_id, id) DO NOTHING;", ("$account", accountId), ("$id", achievementId), ("$total", totalSteps));
            // With 7 of 10 steps done, 5 more give MIN(10, 12) = 10. The next statement tests this
            // new value, so the order matters; it only ever sets unlocked to 1, which is why an
            // unlock lasts.
            Run("UPDATE achievements SET steps = MIN(total_steps, steps + $steps) WHERE account_id = $account AND id = $id;",
                ("$account", accountId), ("$id", achievementId), ("$steps", steps));
            Run("UPDATE achievements SET unlocked = 1 WHERE account_id = $account AND id = $id AND steps >= total_steps;",
                ("$account", accountId), ("$id", achievementId));
            // Achievements takes the gate again, which Lock allows on the thread that already
            // holds it. First finds a match because the insert above made sure of the row.
            return Achievements(accountId).First(a => a.id == achievementId);
        }
    }

    public IReadOnlyList<AchievementState> Achievements(string accountId)
    {
        lock (gate)
        {
            using var command = Command(
                "SELECT id, steps, total_steps, unlocked FROM achievements WHERE account_id = $account ORDER BY id;", ("$account", accountId));
            var states = new List<AchievementState>();
            using var reader = command.ExecuteReader();
            while (reader.Read())
                states.Add(new AchievementState(reader.GetString(0), reader.GetInt32(1), reader.GetInt32(2), reader.GetInt64(3) == 1));
            return states;
        }
    }

    public SavedGame? Save(string accountId, string name)
    {
        lock (gate)
        {
            using var command = Command(
                "SELECT data, description, version, modified FROM saves WHERE account_id = $account AND name = $name;",
                ("$account", accountId), ("$name", name));
            using var reader = command.ExecuteReader();
            // The name comes from the argument, as the query matched on it; the remaining columns
            // are read by position, so the SELECT order must stay in step.
            return reader.Read() ? new SavedGame(name, (byte[])reader[0], reader.GetString(1), reader.GetInt64(2), reader.GetString(3)) : null;
        }
    }

    /// <summary>
    /// Writes the save when <paramref name="expectedVersion"/> is the version kept (0: none yet); otherwise nothing is written
    /// and the kept copy is returned as the conflict, as another device saved in between.
    /// </summary>
    public (SavedGame Kept, bool Written) WriteSave(string accountId, string name, byte[] data, string description, long expectedVersion)
    {
        lock (gate)
        {
            var kept = Save(accountId, name);
            // A missing save counts as version 0, so a first write expects 0 and stores version 1.
            // With version 3 kept, expecting 3 stores 4, while expecting 2 returns the kept copy
            // unchanged. Check and write share the gate, so no other call can slip in between.
            if ((kept?.version ?? 0) != expectedVersion)
                return (kept!, false);
            var written = new SavedGame(name, data, description, expectedVersion + 1, Now());
            Run("INSERT INTO saves (account_id, name, data, description, version, modified) VALUES ($account, $name, $data, $description, $version, $modified) " +
                "ON CONFLICT (account_id, name) DO UPDATE SET data = excluded.data, description = excluded.description, " +
                "version = excluded.version, modified = excluded.modified;",
                ("$account", accountId), ("$name", name), ("$data", data), ("$description", description),
                ("$version", written.version), ("$modified", written.modified));
            return (written, true);
        }
    }
}
