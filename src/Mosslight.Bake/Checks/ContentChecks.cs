using Mosslight.Config;

namespace Mosslight.Bake;

/// <summary>A rule that the content must keep. Every class with this interface is found and run by the bake.</summary>
public interface IContentCheck
{
    void Run(CheckContext check);
}

/// <summary>Runs every check over the tables that the bake has just loaded.</summary>
public sealed class ContentChecks : IBakeStep
{
    public void Run(BakeContext bake)
    {
        if (!bake.Shared<TableSources>().ReadCleanly) return;
        var context = new CheckContext(bake);
        foreach (var check in All())
        {
            try
            {
                bake.Try(() => check.Run(context));
            }
            catch (KeyNotFoundException) when (bake.Faults.Count > 0)
            {
                // The check followed a dangling id, which the column check has already reported.
            }
        }
    }

    private static IEnumerable<IContentCheck> All() => typeof(ContentChecks).Assembly.GetTypes()
        .Where(type => type.IsAssignableTo(typeof(IContentCheck)) && !type.IsAbstract)
        .OrderBy(type => type != typeof(ColumnCheck))
        .ThenBy(type => type.Name, StringComparer.Ordinal)
        .Select(type => (IContentCheck)Activator.CreateInstance(type)!);
}

/// <summary>Lets a check complain about a row's field, and finds the file and line where that was written.</summary>
public sealed class CheckContext(BakeContext bake)
{
    public BakeContext Bake => bake;

    /// <summary>Reports the field unless the rule holds. The message says how to mend it.</summary>
    public void Require<T>(bool holds, T row, string field, string message) where T : Table<T>, new()
    {
        if (!holds) Report(row, field, message);
    }

    /// <summary>The same for a singleton's setting, or for a keyed table as a whole.</summary>
    public void Require<T>(bool holds, string field, string message)
    {
        if (!holds) Report(TableLayout.Of(typeof(T)), null, field, message);
    }

    public void Report<T>(T row, string field, string message) where T : Table<T>, new() =>
        Report(TableLayout.Of(typeof(T)), row, field, message);

    internal void Report(TableLayout table, object? row, string field, string message)
    {
        int? key = row == null ? null : table.KeyOf(row);
        var where = bake.Shared<TableSources>().Locate(table, key, field);
        string subject = key == null ? $"{table.Name}.{field}" : $"{table.Name} {key}, {field}";
        bake.Report(where, $"{subject}: {message}");
    }
}
