namespace Railwright.SocialService;

public sealed partial class SocialDatabase
{
    /// <summary>One request from <paramref name="fromId"/> to each recipient; returns the new ids, one per recipient.</summary>
    public IReadOnlyList<string> SendRequests(string fromId, IReadOnlyList<string> toIds, string message, string data)
    {
        var ids = new List<string>(toIds.Count);
        lock (gate)
        {
            using var transaction = connection.BeginTransaction();
            var now = Now();
            foreach (var to in toIds)
            {
                var id = NewId() + NewId()[1..];
                using var insert = Command(
                    "INSERT INTO requests (id, from_id, to_id, message, data, created) VALUES ($id, $from, $to, $message, $data, $now);",
                    ("$id", id), ("$from", fromId), ("$to", to), ("$message", message), ("$data", data), ("$now", now));
                insert.Transaction = transaction;
                insert.ExecuteNonQuery();
                ids.Add(id);
            }
            transaction.Commit();
        }
        return ids;
    }

    /// <summary>The requests addressed to the account, oldest first.</summary>
    public IReadOnlyList<StoredRequest> RequestsTo(string accountId)
    {
        lock (gate)
        {
            using var command = Command(
                "SELECT r.id, r.from_id, f.name, r.to_id, t.name, r.message, r.data, r.created FROM requests r " +
                "JOIN accounts f ON f.id = r.from_id JOIN accounts t ON t.id = r.to_id WHERE r.to_id = $id ORDER BY r.created, r.rowid;",
                ("$id", accountId));
            var requests = new List<StoredRequest>();
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                requests.Add(new StoredRequest(reader.GetString(0), new Account(reader.GetString(1), reader.GetString(2)),
                    new Account(reader.GetString(3), reader.GetString(4)), reader.GetString(5), reader.GetString(6), reader.GetString(7)));
            }
            return requests;
        }
    }

    /// <summary>Who the request is addressed to, or null when there is no such request.</summary>
    public string? RequestRecipient(string requestId)
    {
        lock (gate)
        {
            using var command = Command("SELECT to_id FROM requests WHERE id = $id;", ("$id", requestId));
            return command.ExecuteScalar() as string;
        }
    }

    /// <summary>Deletes the request when it is addressed to <paramref name="accountId"/>; true only for the one call that deleted it.</summary>
    public bool DeleteRequest(string requestId, string accountId)
    {
        lock (gate)
            return Run("DELETE FROM requests WHERE id = $id AND to_id = $to;", ("$id", requestId), ("$to", accountId)) == 1;
    }
}
