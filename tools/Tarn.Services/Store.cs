/*
 * Prepares the database file once, in the constructor, and afterwards holds only a connection
 * string. Callers take a connection from Open, run statements on it through Command or Exec, and
 * dispose it themselves. Dispose comes last, once the web server has stopped using the store.
 */
using Microsoft.Data.Sqlite;

namespace Tarn.Services;

/// <summary>
/// The service's SQLite file: accounts (with a password hash and the birth date, nothing else of the
/// person), the daily play time, the saved states and the game-user profiles. One connection per
/// operation; every statement takes its values as parameters.
/// </summary>
public sealed class Store : IDisposable
{
    /// <summary>
    /// Runs at each start, so every statement must tolerate existing objects. IF NOT EXISTS does
    /// not alter a table already there: a changed column needs its own migration. The index matches
    /// a ranking within one app by falling power, ties by id.
    /// </summary>
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS accounts(
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            account TEXT NOT NULL UNIQUE,
            gameid TEXT NOT NULL,
            salt BLOB NOT NULL,
            hash BLOB NOT NULL,
            iterations INTEGER NOT NULL,
            birth_date TEXT NOT NULL,
            created_ms INTEGER NOT NULL,
            session_until_ms INTEGER NOT NULL DEFAULT 0);
        CREATE TABLE IF NOT EXISTS play_time(
            account_id INTEGER NOT NULL REFERENCES accounts(id),
            day TEXT NOT NULL,
            seconds INTEGER NOT NULL,
            updated_ms INTEGER NOT NULL,
            PRIMARY KEY(account_id, day));
        CREATE TABLE IF NOT EXISTS saved_states(
            account_id INTEGER PRIMARY KEY REFERENCES accounts(id),
            state TEXT NOT NULL,
            updated_ms INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS profiles(
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            app_id TEXT NOT NULL,
            open_id TEXT NOT NULL,
            name TEXT NOT NULL,
            power INTEGER NOT NULL,
            image_url TEXT NOT NULL,
            province TEXT NOT NULL,
            updated_ms INTEGER NOT NULL,
            UNIQUE(app_id, open_id));
        CREATE INDEX IF NOT EXISTS profiles_by_power ON profiles(app_id, power DESC, id);
        """;

    private readonly string _connectionString;

    public Store(string path)
    {
        // SQLite creates a missing file but not its folder. The full path gives a bare file name a
        // directory as well.
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        // Foreign key enforcement belongs to a connection, not the file, so it is set here for
        // each Open to inherit. The timeout is in seconds and covers waiting on a locked database.
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            ForeignKeys = true,
            DefaultTimeout = 10,
        }.ToString();
        using var c = Open();
        // Write-ahead logging lets readers continue while one connection writes; the mode persists
        // in the file.
        Exec(c, "PRAGMA journal_mode=WAL;");
        Exec(c, Schema);
    }

    public SqliteConnection Open()
    {
        var c = new SqliteConnection(_connectionString);
        c.Open();
        return c;
    }

    public static SqliteCommand Command(SqliteConnection c, string sql, params (string name, object? value)[] args)
    {
        var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        // The provider rejects a plain null as a parameter value, so it becomes SQL NULL.
        foreach (var (name, value) in args) cmd.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return cmd;
    }

    public static int Exec(SqliteConnection c, string sql, params (string name, object? value)[] args)
    {
        using var cmd = Command(c, sql, args);
        return cmd.ExecuteNonQuery();
    }

    /// <summary>Lets go of the pooled connections, so the file is closed when the host stops.</summary>
    public void Dispose()
    {
        // Never opened: it only identifies the pool, which is keyed by connection string, so pools
        // of other database files stay untouched.
        using var c = new SqliteConnection(_connectionString);
        SqliteConnection.ClearPool(c);
    }
}
