using Microsoft.Data.Sqlite;

namespace Orvenda.Backend;

/// <summary>Accounts and their progress, in SQLite. Requests take turns on the one connection.</summary>
internal sealed class UserStore : IDisposable
{
    private const string Tables = """
        BEGIN;
        CREATE TABLE IF NOT EXISTS users (
            id INTEGER PRIMARY KEY AUTOINCREMENT, name TEXT NOT NULL, folded_name TEXT NOT NULL UNIQUE,
            password_hash TEXT NOT NULL, avatar INTEGER NOT NULL DEFAULT 0, phone TEXT NOT NULL DEFAULT '',
            gender INTEGER NOT NULL DEFAULT -1);
        CREATE TABLE IF NOT EXISTS feats (
            user INTEGER NOT NULL REFERENCES users, kind INTEGER NOT NULL, id INTEGER NOT NULL,
            PRIMARY KEY (user, kind, id)) WITHOUT ROWID;
        COMMIT;
        """;

    private const string UserColumns = "id, name, password_hash, avatar, phone, gender";

    private const string FileName = "users.db";

    /// <summary>The files that SQLite may keep beside the database, which belong to it alone.</summary>
    private static readonly string[] s_companions = ["-journal", "-wal", "-shm"];

    private readonly SqliteConnection _connection;
    private readonly Lock _turn = new();

    private UserStore(string path) =>
        _connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());

    /// <summary>Whether the accounts were found damaged, set aside and begun again empty, so that everybody is signed out.</summary>
    public bool WasReset { get; private set; }

    /// <summary>
    /// Opens the accounts. Damaged ones are set aside and begun again, as the keys are: losing them signs everybody out,
    /// but keeping them would keep the backend, and with it the app, from starting at all.
    /// </summary>
    /// <exception cref="BackendException">The accounts cannot be read for another reason, such as their permissions.</exception>
    public static UserStore Open(PrivateFiles files)
    {
        try
        {
            return TryOpen(files) ?? Reset(files);
        }
        catch (SqliteException error)
        {
            throw new BackendException($"The accounts in {files.PathOf(FileName)} cannot be read: {error.Message}", error);
        }
    }

    /// <summary>The accounts; null if they are damaged.</summary>
    private static UserStore? TryOpen(PrivateFiles files)
    {
        // SQLite takes an empty file for a new database, and gives its journal the same permissions.
        var store = new UserStore(files.Ensure(FileName, () => ""));
        try
        {
            store._connection.Open();
            if (store.Query("PRAGMA quick_check", row => row.GetString(0)) is not ["ok"])
                throw new SqliteException("The database fails its check.", SQLitePCL.raw.SQLITE_CORRUPT);
            store.Execute(Tables);
            return store;
        }
        catch (SqliteException error) when (error.SqliteErrorCode is SQLitePCL.raw.SQLITE_NOTADB or SQLitePCL.raw.SQLITE_CORRUPT)
        {
            store.Dispose();
            return null;
        }
        catch
        {
            store.Dispose();
            throw;
        }
    }

    private static UserStore Reset(PrivateFiles files)
    {
        // A journal left beside the damaged database would be played back into the new one.
        files.SetAside(FileName);
        foreach (var companion in s_companions)
            files.SetAsideIfThere(FileName + companion);
        var store = TryOpen(files) ?? throw new SqliteException("A new database cannot be made.", SQLitePCL.raw.SQLITE_CORRUPT);
        store.WasReset = true;
        return store;
    }

    /// <summary>Adds an account; null if the name is taken, in any letter case.</summary>
    public User? Add(string name, string passwordHash) => QueryUser(
        $"INSERT OR IGNORE INTO users (name, folded_name, password_hash) VALUES ($0, $1, $2) RETURNING {UserColumns}",
        name, Fold(name), passwordHash);

    public User? Find(int id) => QueryUser($"SELECT {UserColumns} FROM users WHERE id = $0", id);

    public User? Find(string name) => QueryUser($"SELECT {UserColumns} FROM users WHERE folded_name = $0", Fold(name));

    public void Update(User user) => Execute(
        "UPDATE users SET avatar = $1, phone = $2, gender = $3 WHERE id = $0", user.Id, user.Avatar, user.Phone, user.Gender);

    /// <summary>Records feats, all or none. Those that the user already has are left as they are.</summary>
    public void Record(User user, Feat kind, params IEnumerable<int> ids) => Execute(
        "INSERT OR IGNORE INTO feats SELECT $0, $1, value FROM json_each($2)", user.Id, (int)kind, $"[{string.Join(',', ids)}]");

    /// <summary>The ids of a user's feats of one kind; a guest has none.</summary>
    public HashSet<int> Feats(User? user, Feat kind) => user is null
        ? []
        : [.. Query("SELECT id FROM feats WHERE user = $0 AND kind = $1", row => row.GetInt32(0), user.Id, (int)kind)];

    public void Dispose()
    {
        lock (_turn)
            _connection.Dispose();
    }

    private static string Fold(string name) => name.ToUpperInvariant();

    private void Execute(string sql, params object[] values) => Query(sql, _ => true, values);

    private User? QueryUser(string sql, params object[] values) => Query(sql, ReadUser, values).SingleOrDefault();

    private static User ReadUser(SqliteDataReader row) =>
        new(row.GetInt32(0), row.GetString(1), row.GetString(2), row.GetInt32(3), row.GetString(4), row.GetInt32(5));

    private List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params object[] values)
    {
        lock (_turn)
        {
            using var command = new SqliteCommand(sql, _connection);
            foreach (var (index, value) in values.Index())
                command.Parameters.AddWithValue($"${index}", value);
            using var rows = command.ExecuteReader();
            var results = new List<T>();
            while (rows.Read())
                results.Add(read(rows));
            return results;
        }
    }
}
