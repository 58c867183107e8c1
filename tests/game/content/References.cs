/*
 * Checks table cells against a Target, which pairs a test for existence with a name for the
 * message. Check wraps a single cell as a list and hands it to CheckEach, which adds a line to
 * Dangling for each miss; nothing fails until AssertNoneDangle is called.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;

namespace Ruvo.Tests;

/// <summary>Something that a table cell can name.</summary>
internal sealed record Target<T>(string Kind, Func<T, bool> Exists)
{
    /// <summary>For a column in which one value stands for "none".</summary>
    public Target<T> Or(T none) => this with { Exists = value => Equals(value, none) || Exists(value) };
}

/// <summary>Collects the cells that name something that is not there, each by table, row and column.</summary>
internal sealed class References
{
    public List<string> Dangling { get; } = [];

    /// <summary>
    /// The column text is passed on by hand. Left out, CheckEach would capture the wrapping lambda
    /// instead of the caller's expression.
    /// </summary>
    public void Check<TRow, T>(
        IEnumerable<TRow>? rows, Func<TRow, T> cell, Target<T> target,
        [CallerArgumentExpression(nameof(cell))] string column = "") =>
        CheckEach(rows, row => [cell(row)], target, column);

    /// <summary>For a cell that names several things.</summary>
    public void CheckEach<TRow, T>(
        IEnumerable<TRow>? rows, Func<TRow, IEnumerable<T>?> cell, Target<T> target,
        [CallerArgumentExpression(nameof(cell))] string column = "")
    {
        // A missing table fails at once, while a null list in a cell counts as empty.
        Assert.NotNull(rows);
        Dangling.AddRange(
            from row in rows
            from value in cell(row) ?? []
            where value is null || !target.Exists(value)
            select $"{Place(row, column)}: no {target.Kind} \"{value}\"");
    }

    public void AssertNoneDangle() => Assert.True(Dangling.Count == 0, string.Join('\n', Dangling));

    private static string Place<TRow>(TRow row, string cellExpression)
    {
        var columns = typeof(TRow).GetProperties()
            .Select(member => (Member: member, Column: member.GetCustomAttribute<CSVColumnAttribute>()))
            .Where(pair => pair.Column is not null)
            .ToList();
        // Needs a column marked as primary key; First throws for a row type without one.
        var key = columns.First(pair => pair.Column!._primaryKey).Member.GetValue(row);
        // From "row => row.RewardList" this takes RewardList and finds the column of that
        // property. If no member matches, the expression itself is shown.
        var named = Regex.Matches(cellExpression, @"\.(\w+)")
            .SelectMany(match => columns.Where(pair => pair.Member.Name == match.Groups[1].Value))
            .Select(pair => pair.Column!._name);
        return $"{typeof(TRow).Name.Replace("CSVData", "")}, row {key}, column {named.FirstOrDefault() ?? cellExpression}";
    }
}
