using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace Mosslight.Server;

/// <summary>
/// The accounts in SQLite, a row each. Saves that arrive while the disk is busy share the next transaction, so that
/// many players cost few syncs.
/// </summary>
internal sealed class AccountStore : IDisposable
{
    private const long SchemaVersion = 1;

    /// <summary>Ids are shown to players, and six digits look better than "1".</summary>
    private const int FirstId = 100001;

    private const string DatabaseName = "accounts.db";

    /// <summary>The database, its two journal files and the lock.</summary>
    private static readonly string[] OwnFiles =
        [DatabaseName, DatabaseName + "-wal", DatabaseName + "-shm", "server.lock"];

    private const UnixFileMode OwnerReadAndWrite = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;

    /// <summary>"Held by another", as Linux, macOS and Windows report it; a lock that cannot be opened is no proof.</summary>
    private static readonly int[] Taken = [11, 35, unchecked((int)0x80070020)];

    private readonly FileStream _folderLock;
    private readonly SqliteConnection _database;
    private readonly Lock _databaseLock = new();
    private readonly BlockingCollection<PendingSave> _saves = [];
    private readonly Thread _writer;

    private AccountStore(FileStream folderLock, SqliteConnection database, bool fullSync)
    {
        (_folderLock, _database) = (folderLock, database);
        database.Open();
        Run("PRAGMA journal_mode = WAL");
        Run(fullSync ? "PRAGMA synchronous = FULL" : "PRAGMA synchronous = OFF");
        EnsureSchema();
        _writer = new Thread(WriteSaves) { IsBackground = true, Name = "Account writer" };
        _writer.Start();
    }

    public static AccountStore Open(string folder, bool fullSync)
    {
        var folderLock = LockFolder(folder);
        try
        {
            KeepToOwner(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            folderLock.Dispose();
            throw new ServerStartException($"Cannot use the data folder {folder}: {error.Message}", error);
        }
        var settings = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(folder, DatabaseName),
            Pooling = false,
        };
        var database = new SqliteConnection(settings.ToString());
        try
        {
            return new AccountStore(folderLock, database, fullSync);
        }
        catch (Exception error) when (error is SqliteException or InvalidDataException)
        {
            database.Dispose();
            folderLock.Dispose();
            throw new ServerStartException($"Cannot open {settings.DataSource}: {error.Message}", error);
        }
    }

    public StoredLogin? FindLogin(string name)
    {
        lock (_databaseLock)
        {
            using var query = Command("SELECT id, password FROM accounts WHERE name = $0", name);
            using var row = query.ExecuteReader();
            return row.Read() ? new StoredLogin(row.GetInt32(0), row.GetString(1)) : null;
        }
    }

    /// <summary>Returns the login that the name has afterwards, which is another's if that came first.</summary>
    public StoredLogin AddLogin(string name, string passwordHash)
    {
        Run("""
            INSERT OR IGNORE INTO accounts (id, name, password)
            VALUES ((SELECT coalesce(max(id) + 1, $0) FROM accounts), $1, $2)
            """, FirstId, name, passwordHash);
        return FindLogin(name)!;
    }

    /// <summary>Null until the account's first save.</summary>
    public byte[]? Load(int id) => Run("SELECT state FROM accounts WHERE id = $0", id) as byte[];

    /// <summary>Completes once the state is committed.</summary>
    public Task Save(int id, byte[] state)
    {
        var save = new PendingSave(id, state, new(TaskCreationOptions.RunContinuationsAsynchronously));
        _saves.Add(save);
        return save.Committed.Task;
    }

    public void Dispose()
    {
        _saves.CompleteAdding();
        _writer.Join();
        _database.Dispose();
        _folderLock.Dispose();
    }

    /// <summary>The system drops this lock with the process, however that ends.</summary>
    private static FileStream LockFolder(string folder)
    {
        var path = Path.Combine(folder, "server.lock");
        try
        {
            if (OperatingSystem.IsWindows()) Directory.CreateDirectory(folder);
            else Directory.CreateDirectory(folder, OwnerOnly);
            var options = new FileStreamOptions
            {
                Mode = FileMode.OpenOrCreate,
                Access = FileAccess.ReadWrite,
                Share = FileShare.None,
            };
            if (!OperatingSystem.IsWindows()) options.UnixCreateMode = OwnerReadAndWrite;
            return new FileStream(path, options);
        }
        catch (IOException error) when (Taken.Contains(error.HResult))
        {
            throw new ServerStartException($"Another server is already using the data folder {folder}.", error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new ServerStartException($"Cannot use the data folder {folder}: {error.Message}", error);
        }
    }

    /// <summary>
    /// The hashes are no one else's business, whatever the folder lets others see: the database is made for its owner
    /// alone, SQLite gives its journal files the same mode, and files left by an older server are narrowed.
    /// </summary>
    private static void KeepToOwner(string folder)
    {
        if (OperatingSystem.IsWindows()) return;
        var database = Path.Combine(folder, DatabaseName);
        if (!File.Exists(database))
        {
            var options = new FileStreamOptions
            {
                Mode = FileMode.CreateNew,
                Access = FileAccess.Write,
                UnixCreateMode = OwnerReadAndWrite,
            };
            new FileStream(database, options).Dispose();
        }
        foreach (var file in OwnFiles.Select(name => Path.Combine(folder, name)).Where(File.Exists))
        {
            if (File.GetUnixFileMode(file) != OwnerReadAndWrite) File.SetUnixFileMode(file, OwnerReadAndWrite);
        }
    }

    private void EnsureSchema()
    {
        var version = (long)Run("PRAGMA user_version")!;
        if (version == SchemaVersion) return;
        if (version != 0) throw new InvalidDataException($"it has schema version {version}, not {SchemaVersion}.");

        Run($"""
            BEGIN;
            CREATE TABLE accounts (
                id INTEGER PRIMARY KEY, name TEXT NOT NULL UNIQUE, password TEXT NOT NULL, state BLOB);
            PRAGMA user_version = {SchemaVersion};
            COMMIT;
            """);
    }

    private void WriteSaves()
    {
        foreach (var first in _saves.GetConsumingEnumerable())
        {
            List<PendingSave> batch = [first];
            while (_saves.TryTake(out var next)) batch.Add(next);
            try
            {
                Commit(batch);
                foreach (var save in batch) save.Committed.SetResult();
            }
            catch (Exception error)
            {
                foreach (var save in batch) save.Committed.SetException(error);
            }
        }
    }

    private void Commit(List<PendingSave> batch)
    {
        lock (_databaseLock)
        {
            using var transaction = _database.BeginTransaction();
            foreach (var save in batch) Run("UPDATE accounts SET state = $0 WHERE id = $1", save.State, save.Id);
            transaction.Commit();
        }
    }

    private object? Run(string sql, params object[] values)
    {
        lock (_databaseLock)
        {
            using var command = Command(sql, values);
            return command.ExecuteScalar();
        }
    }

    /// <summary>Binds the values to $0, $1 and so on.</summary>
    private SqliteCommand Command(string sql, params object[] values)
    {
        var command = _database.CreateCommand();
        command.CommandText = sql;
        foreach (var (index, value) in values.Index()) command.Parameters.AddWithValue($"${index}", value);
        return command;
    }

    private sealed record PendingSave(int Id, byte[] State, TaskCompletionSource Committed);
}

/// <summary>What a login is checked against.</summary>
internal sealed record StoredLogin(int AccountId, string PasswordHash);
