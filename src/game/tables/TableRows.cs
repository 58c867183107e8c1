using System.Globalization;

namespace Ruvo;

/// <summary>What the lookups of several tables have in common.</summary>
internal static class TableRows
{
    public static T FindOrEmpty<T>(this List<T> rows, Predicate<T> match) where T : new() => rows.Find(match) ?? new T();

    /// <summary>Drops and logs every row whose column lies beyond the last value that this build knows.</summary>
    public static void RemoveBeyond<T>(this List<T>? rows, Enum last, Func<T, int> column, string label)
    {
        int limit = Convert.ToInt32(last, CultureInfo.InvariantCulture);
        for (int position = 0; position < rows?.Count;)
        {
            if (column(rows[position]) <= limit)
            {
                position++;
                continue;
            }

            rows.RemoveAt(position);
            Faults.Report($"{label} RemoveAt : {position}");
        }
    }
}
