using Microsoft.Data.Sqlite;

namespace LocalServer.Store;

// The one way a change reaches the file: every statement of a request in one transaction.
public sealed partial class ServerStore
{
    /// <summary>Called before each statement of every change with its number and the change's count, and before its commit with the count twice (tests stop the server there).</summary>
    internal Action<int, int>? BeforeStep { get; set; }

    /// <summary>
    /// Writes every statement of one request in one transaction: all or nothing. Every change the
    /// peer stores goes through here, so a command gathers all it changes (goods, marks, mail,
    /// standings) and a process killed at any moment leaves the whole request or none of it.
    /// </summary>
    /// <param name="beforeStep">Called before each statement with its number and before the commit with the count, in place of <see cref="BeforeStep"/>.</param>
    /// <exception cref="ServerNameTakenException">Another character holds the name's key.</exception>
    internal void Apply(IReadOnlyList<ServerStatement> statements, Action<int>? beforeStep = null)
    {
        beforeStep ??= BeforeStep is { } each ? i => each(i, statements.Count) : null;
        using var transaction = _connection.BeginTransaction();
        try
        {
            for (int i = 0; i < statements.Count; i++)
            {
                beforeStep?.Invoke(i);
                Execute(_connection, statements[i].Sql, transaction, statements[i].Values);
            }
        }
        catch (SqliteException ex) when (ex.SqliteErrorCode == 19 && ex.Message.Contains("heroes.name_key", StringComparison.Ordinal))
        {
            throw new ServerNameTakenException(ex);
        }

        beforeStep?.Invoke(statements.Count);
        transaction.Commit();
    }
}
