using System.Globalization;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Plumora.Platform.Preferences;

/// <summary>
/// The SQLite file behind <see cref="SqlitePreferences"/>: one table of (name, kind, value) rows in
/// WAL mode with synchronous NORMAL, so each autocommitted statement survives a process kill once
/// it returns. Commands are prepared once and reused; the upsert, begin and commit, which every
/// purchase runs, go straight to SQLite's statements. Not thread-safe; the owner locks.
/// </summary>
internal sealed class PreferencesDatabase : IDisposable
{
    const long SchemaVersion = 1;
    const int NoCheckpointOnClose = 1006; // SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE

    const string UpsertSql = """
        INSERT INTO preferences (name, kind, value) VALUES (?1, ?2, ?3)
        ON CONFLICT (name) DO UPDATE SET kind = excluded.kind, value = excluded.value;
        """;

    readonly SqliteConnection connection;
    sqlite3_stmt? upsert;
    sqlite3_stmt? begin;
    sqlite3_stmt? commit;
    SqliteCommand? delete;
    SqliteParameter? deleteName;
    SqliteCommand? deleteAll;

    PreferencesDatabase(SqliteConnection connection) => this.connection = connection;

    /// <summary>
    /// Opens or creates the file. A file that is not a database, fails its integrity check or has
    /// another layout throws <see cref="SqliteException"/> (corrupt / not a database / error) or
    /// <see cref="StoreDamagedException"/>; see <see cref="IsDamage"/>.
    /// </summary>
    public static PreferencesDatabase Open(string path)
    {
        var problem = StoreFileHeader.Problem(path);
        if (problem is not null)
        {
            throw new StoreDamagedException(problem);
        }

        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Cache = SqliteCacheMode.Private,
            // The file must really be closed on dispose, so a damaged one can be moved aside.
            Pooling = false,
        }.ToString();

        var connection = new SqliteConnection(connectionString);
        var database = new PreferencesDatabase(connection);
        try
        {
            connection.Open();
            database.Prepare();
            return database;
        }
        catch
        {
            database.DisposeLeavingFilesAsTheyAre();
            throw;
        }
    }

    /// <summary>Whether an open failure means the file itself is bad (as opposed to locked, read-only or missing rights).</summary>
    public static bool IsDamage(Exception exception) => exception switch
    {
        StoreDamagedException => true,
        SqliteException sqlite => (sqlite.SqliteErrorCode & 0xFF) is SqliteCodes.Corrupt or SqliteCodes.NotADatabase or SqliteCodes.Error,
        _ => false,
    };

    /// <summary>Every row; rows that cannot be read as their kind come back with <c>Readable</c> false.</summary>
    public List<(string Name, PreferenceValue Value, bool Readable, string Raw)> ReadAll()
    {
        var rows = new List<(string, PreferenceValue, bool, string)>();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name, kind, value FROM preferences;";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var name = reader.GetString(0);
            var kind = reader.IsDBNull(1) ? -1 : reader.GetInt64(1);
            var value = reader.IsDBNull(2) ? null : reader.GetValue(2);
            var readable = TryDecode(kind, value, out var decoded);
            rows.Add((name, decoded, readable, "kind " + kind + ", value " + Describe(value)));
        }

        return rows;
    }

    public void Upsert(string name, PreferenceValue value)
    {
        var statement = upsert!;
        Check(raw.sqlite3_bind_text(statement, 1, name));
        Check(raw.sqlite3_bind_int64(statement, 2, (long)value.Kind));
        // Each value binds as what it is (INTEGER, REAL or TEXT). Floats go in as REAL (exact for
        // every float); SQLite turns a NaN REAL into NULL, so NaN is kept as text.
        Check(value.Kind switch
        {
            PreferenceKind.Int => raw.sqlite3_bind_int64(statement, 3, value.Int),
            PreferenceKind.Float when float.IsNaN(value.Float) => raw.sqlite3_bind_text(statement, 3, "NaN"),
            PreferenceKind.Float => raw.sqlite3_bind_double(statement, 3, value.Float),
            PreferenceKind.String => raw.sqlite3_bind_text(statement, 3, value.String!),
            _ => throw new ArgumentOutOfRangeException(nameof(value), value.Kind, "No such preference kind"),
        });
        Run(statement);
    }

    public void Delete(string name)
    {
        deleteName!.Value = name;
        delete!.ExecuteNonQuery();
    }

    public void DeleteAll() => deleteAll!.ExecuteNonQuery();

    public void Begin() => Run(begin!);

    public void Commit() => Run(commit!);

    // One step of a prepared statement that returns no rows; reset for its next use either way.
    void Run(sqlite3_stmt statement)
    {
        int result = raw.sqlite3_step(statement);
        raw.sqlite3_reset(statement);
        if (result != raw.SQLITE_DONE) Check(result);
    }

    void Check(int result)
    {
        if (result is not (raw.SQLITE_OK or raw.SQLITE_DONE)) SqliteException.ThrowExceptionForRC(result, connection.Handle);
    }

    sqlite3_stmt Prepare(string sql)
    {
        Check(raw.sqlite3_prepare_v2(connection.Handle, sql, out sqlite3_stmt statement));
        return statement;
    }

    /// <summary>Whether a transaction is open; SQLite may have rolled one back by itself after an I/O error.</summary>
    public bool InTransaction => connection.Handle is { } handle && SQLitePCL.raw.sqlite3_get_autocommit(handle) == 0;

    /// <summary>No checkpoint inside a commit any more: the owner runs them elsewhere.</summary>
    public void TurnOffAutoCheckpoint() => Execute("PRAGMA wal_autocheckpoint=0;");

    /// <summary>
    /// A snapshot of the committed state into a new file at <paramref name="path"/>, which must not
    /// exist. The copy is a plain rollback-journal file: it needs no -wal to be read.
    /// </summary>
    public void CopyTo(string path)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "VACUUM INTO $path;";
        command.Parameters.AddWithValue("$path", path);
        command.ExecuteNonQuery();
    }

    /// <summary>Why the file at <paramref name="path"/> is not a store that loads, or null; reads it without changing it.</summary>
    public static string? ProblemWithCopy(string path)
    {
        if (!File.Exists(path))
        {
            return "the file is missing";
        }

        try
        {
            var header = StoreFileHeader.Problem(path);
            if (header is not null)
            {
                return header;
            }

            if (new FileInfo(path).Length == 0)
            {
                return "the file is empty";
            }

            var connectionString = new SqliteConnectionStringBuilder
            {
                DataSource = path,
                Mode = SqliteOpenMode.ReadOnly,
                Cache = SqliteCacheMode.Private,
                Pooling = false,
            }.ToString();
            using var connection = new SqliteConnection(connectionString);
            connection.Open();
            using (var command = connection.CreateCommand())
            {
                command.CommandText = "PRAGMA integrity_check(4);";
                using var reader = command.ExecuteReader();
                var findings = new List<string>();
                while (reader.Read())
                {
                    findings.Add(reader.GetString(0).Replace('\n', ' '));
                }

                if (findings is not ["ok"])
                {
                    return "integrity check failed: " + string.Join("; ", findings);
                }
            }

            using (var command = connection.CreateCommand())
            {
                command.CommandText = "PRAGMA user_version;";
                var version = Convert.ToInt64(command.ExecuteScalar(), CultureInfo.InvariantCulture);
                if (version != SchemaVersion)
                {
                    return "unknown store layout version " + version;
                }
            }

            using (var command = connection.CreateCommand())
            {
                command.CommandText = "SELECT name, kind, value FROM preferences;";
                using var reader = command.ExecuteReader();
                while (reader.Read())
                {
                    _ = reader.GetString(0);
                    _ = reader.GetValue(1);
                    _ = reader.GetValue(2);
                }
            }

            return null;
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException or InvalidCastException)
        {
            return e.Message;
        }
    }

    /// <summary>
    /// Closes without the usual checkpoint, which would copy the -wal into a damaged file and then
    /// delete the -wal. Used when the file is about to be moved aside.
    /// </summary>
    public void DisposeLeavingFilesAsTheyAre()
    {
        if (connection.Handle is { } handle)
        {
            SQLitePCL.raw.sqlite3_db_config(handle, NoCheckpointOnClose, 1, out _);
        }

        Dispose();
    }

    public void Dispose()
    {
        upsert?.Dispose();
        begin?.Dispose();
        commit?.Dispose();
        delete?.Dispose();
        deleteAll?.Dispose();
        connection.Dispose();
    }

    void Prepare()
    {
        // journal_mode reads the header first, so a file that is no database fails right here.
        Execute("PRAGMA journal_mode=WAL;");
        Execute("PRAGMA synchronous=NORMAL;");

        var check = Scalar("PRAGMA quick_check;") as string;
        if (!string.Equals(check, "ok", StringComparison.Ordinal))
        {
            throw new StoreDamagedException("integrity check failed: " + check);
        }

        var version = Convert.ToInt64(Scalar("PRAGMA user_version;"), CultureInfo.InvariantCulture);
        if (version == 0)
        {
            Execute("""
                CREATE TABLE IF NOT EXISTS preferences (
                    name TEXT NOT NULL PRIMARY KEY,
                    kind INTEGER NOT NULL,
                    value
                ) WITHOUT ROWID;
                PRAGMA user_version = 1;
                """);
        }
        else if (version != SchemaVersion)
        {
            throw new StoreDamagedException("unknown store layout version " + version);
        }

        upsert = Prepare(UpsertSql);
        begin = Prepare("BEGIN;");
        commit = Prepare("COMMIT;");

        delete = connection.CreateCommand();
        delete.CommandText = "DELETE FROM preferences WHERE name = $name;";
        deleteName = delete.Parameters.Add("$name", SqliteType.Text);
        delete.Prepare();

        deleteAll = connection.CreateCommand();
        deleteAll.CommandText = "DELETE FROM preferences;";
        deleteAll.Prepare();
    }

    static bool TryDecode(long kind, object? value, out PreferenceValue decoded)
    {
        decoded = default;
        switch ((PreferenceKind)kind, value)
        {
            case (PreferenceKind.Int, long number) when number is >= int.MinValue and <= int.MaxValue:
                decoded = PreferenceValue.Of((int)number);
                return true;
            case (PreferenceKind.Float, double number) when double.IsInfinity(number) || Math.Abs(number) <= float.MaxValue:
                decoded = PreferenceValue.Of((float)number);
                return true;
            case (PreferenceKind.Float, long number):
                decoded = PreferenceValue.Of((float)number);
                return true;
            case (PreferenceKind.Float, string text) when float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed):
                decoded = PreferenceValue.Of(parsed);
                return true;
            case (PreferenceKind.String, string text):
                decoded = PreferenceValue.Of(text);
                return true;
            default:
                return false;
        }
    }

    static string Describe(object? value) => value switch
    {
        null => "null",
        byte[] bytes => bytes.Length + " bytes",
        string text => "\"" + (text.Length > 40 ? text[..40] + "..." : text) + "\"",
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "?",
    };

    void Execute(string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    object? Scalar(string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
