using Microsoft.Data.Sqlite;

namespace RizurMart.Server.Storage.Sqlite;

/// <summary>
/// One open connection with its prepared commands kept by statement text, so a hot statement is compiled
/// once per connection instead of once per request.
/// </summary>
internal sealed class SqliteSession : IDisposable
{
    private readonly SqliteConnection _connection;
    private readonly Dictionary<string, SqliteCommand> _commands = new(StringComparer.Ordinal);

    public SqliteSession(string connectionString, IEnumerable<string> pragmas)
    {
        _connection = new SqliteConnection(connectionString);
        _connection.Open();
        try
        {
            foreach (var pragma in pragmas)
            {
                Command(pragma).ExecuteNonQuery();
            }
        }
        catch
        {
            Abandon();
            throw;
        }
    }

    /// <summary>The prepared command for this statement, its parameters cleared for the caller to bind.</summary>
    public SqliteCommand Command(string sql)
    {
        if (!_commands.TryGetValue(sql, out var command))
        {
            command = _connection.CreateCommand();
            command.CommandText = sql;
            _commands[sql] = command;
        }
        command.Parameters.Clear();
        return command;
    }

    /// <summary>The prepared command for this statement with these values bound by name; null binds NULL.</summary>
    public SqliteCommand Command(string sql, params ReadOnlySpan<(string Name, object? Value)> parameters)
    {
        var command = Command(sql);
        foreach (var (name, value) in parameters)
        {
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        }
        return command;
    }

    /// <summary>Whether no transaction is open.</summary>
    public bool AutoCommit => _connection.Handle is { } handle && SQLitePCL.raw.sqlite3_get_autocommit(handle) != 0;

    /// <summary>
    /// Closes a connection that failed to set its file up, leaving the file and its journal as they are. Closing
    /// the last connection otherwise copies the journal into the file and deletes it: of a damaged file that is
    /// the evidence the game sets aside, and a connection left for the collector to close would do it later, by
    /// the file's name, to whatever file stands there by then.
    /// </summary>
    public void Abandon()
    {
        if (_connection.Handle is { } handle)
        {
            _ = SQLitePCL.raw.sqlite3_db_config(handle, SQLitePCL.raw.SQLITE_DBCONFIG_NO_CKPT_ON_CLOSE, 1, out _);
        }
        Dispose();
    }

    public void Dispose()
    {
        foreach (var command in _commands.Values)
        {
            command.Dispose();
        }
        _connection.Dispose();
    }
}
