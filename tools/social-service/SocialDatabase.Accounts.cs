/*
 * Keeps accounts, their access tokens and their friendships. A token is a random key in its own
 * table, and AccountByToken joins it back to the account until RevokeToken deletes the row. A
 * friendship is stored as two mirrored rows, which lets Friends and AreFriends search in one
 * direction only. The methods take the gate before they use the shared connection.
 */
using System.Security.Cryptography;

namespace Railwright.SocialService;

public sealed partial class SocialDatabase
{
    /// <summary>
    /// Letters and digits make 62 choices for each of a token's 48 characters.
    /// </summary>
    private const string TokenLetters = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789";
    public const int TokenLength = 48;

    public IReadOnlyList<Account> Accounts()
    {
        lock (gate)
        {
            using var command = Command("SELECT id, name FROM accounts ORDER BY name;");
            return ReadAccounts(command);
        }
    }

    public Account? AccountById(string id)
    {
        lock (gate)
        {
            using var command = Command("SELECT id, name FROM accounts WHERE id = $id;", ("$id", id));
            // The list pattern matches a list of exactly one account. The id is the primary key,
            // so the only other outcome is an empty list, which gives null.
            return ReadAccounts(command) is [var account] ? account : null;
        }
    }

    /// <summary>The test account named <paramref name="name"/>, made when there is none yet.</summary>
    public Account AccountNamed(string name)
    {
        // Lookup and insert share one hold of the gate; otherwise two calls with the same new name
        // could both find nothing, and the second insert would break the UNIQUE constraint. Names
        // compare case-sensitively, so "Ada" and "ada" are two accounts.
        lock (gate)
        {
            using (var find = Command("SELECT id, name FROM accounts WHERE name = $name;", ("$name", name)))
            {
                if (ReadAccounts(find) is [var existing])
                    return existing;
            }
            var account = new Account(NewId(), name);
            Run("INSERT INTO accounts (id, name, created) VALUES ($id, $name, $now);", ("$id", account.id), ("$name", name), ("$now", Now()));
            return account;
        }
    }

    /// <summary>A new access token for the account; earlier tokens stay valid until signed out, as on a second device.</summary>
    public string IssueToken(string accountId)
    {
        var token = RandomNumberGenerator.GetString(TokenLetters, TokenLength);
        lock (gate)
            Run("INSERT INTO tokens (token, account_id) VALUES ($token, $id);", ("$token", token), ("$id", accountId));
        return token;
    }

    public Account? AccountByToken(string token)
    {
        lock (gate)
        {
            using var command = Command(
                "SELECT a.id, a.name FROM tokens t JOIN accounts a ON a.id = t.account_id WHERE t.token = $token;", ("$token", token));
            return ReadAccounts(command) is [var account] ? account : null;
        }
    }

    public bool RevokeToken(string token)
    {
        // The token is the primary key, so the count is 1 when this call removed it and 0 when it
        // was unknown or already revoked.
        lock (gate)
            return Run("DELETE FROM tokens WHERE token = $token;", ("$token", token)) == 1;
    }

    /// <summary>Makes the two accounts friends both ways; false when either does not exist or they are the same.</summary>
    public bool Befriend(string accountId, string friendId)
    {
        if (accountId == friendId)
            return false;
        lock (gate)
        {
            using var transaction = connection.BeginTransaction();
            using var count = Command("SELECT COUNT(*) FROM accounts WHERE id IN ($a, $b);", ("$a", accountId), ("$b", friendId));
            count.Transaction = transaction;
            // Two different ids count 2 only if both accounts exist. Leaving here disposes the
            // uncommitted transaction, which rolls it back.
            if ((long)count.ExecuteScalar()! != 2)
                return false;
            // For A and B this writes (A, B) and (B, A) in one transaction, so a friendship is
            // never half stored. OR IGNORE makes befriending existing friends succeed without a
            // change.
            foreach (var (a, b) in new[] { (accountId, friendId), (friendId, accountId) })
            {
                using var insert = Command("INSERT OR IGNORE INTO friends (account_id, friend_id) VALUES ($a, $b);", ("$a", a), ("$b", b));
                insert.Transaction = transaction;
                insert.ExecuteNonQuery();
            }
            transaction.Commit();
            return true;
        }
    }

    public IReadOnlyList<Account> Friends(string accountId)
    {
        lock (gate)
        {
            using var command = Command(
                "SELECT a.id, a.name FROM friends f JOIN accounts a ON a.id = f.friend_id WHERE f.account_id = $id ORDER BY a.name;",
                ("$id", accountId));
            return ReadAccounts(command);
        }
    }

    public bool AreFriends(string accountId, string otherId)
    {
        lock (gate)
        {
            using var command = Command("SELECT 1 FROM friends WHERE account_id = $a AND friend_id = $b;", ("$a", accountId), ("$b", otherId));
            return command.ExecuteScalar() is not null;
        }
    }

    /// <summary>
    /// Expects the id in column 0 and the name in column 1, so each query passed in must select
    /// them in that order. The caller holds the gate and disposes the command.
    /// </summary>
    private static List<Account> ReadAccounts(Microsoft.Data.Sqlite.SqliteCommand command)
    {
        var accounts = new List<Account>();
        using var reader = command.ExecuteReader();
        while (reader.Read())
            accounts.Add(new Account(reader.GetString(0), reader.GetString(1)));
        return accounts;
    }
}
