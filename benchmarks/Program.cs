using System.CommandLine;
using System.Globalization;

namespace Ruvo.Benchmarks;

/// <summary>Measures the game against its budgets. The exit code is 1 when one is missed.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        if (args is [Visit.Switch, var name, var dataFolder]) return Visit.Named(name).RunHere(dataFolder);

        var names = new Argument<string[]>("names") { Description = "The figures to measure; all of them by default." };
        names.AcceptOnlyFromAmong([.. Budget.All.Select(budget => budget.Name)]);
        var command = new RootCommand("Measures Ruvo against its budgets, in a real window on software GL.") { names };
        command.SetAction(parsed => Measure(parsed.GetValue(names) is { Length: > 0 } some
            ? Budget.All.Where(budget => some.Contains(budget.Name))
            : Budget.All));
        return command.Parse(args).Invoke();
    }

    private static int Measure(IEnumerable<Budget> budgets)
    {
#if DEBUG
        Console.Error.WriteLine("This is a debug build: the budgets are for -c Release.");
#endif
        using var display = VirtualDisplay.StartIfNeeded();
        using var save = new TempFolder();
        Visit.Preparation.RunApart(save.Path);

        bool areAllMet = true;
        foreach (var group in budgets.GroupBy(budget => budget.Visit))
        {
            if (group.Key.RunOnCopyOf(save.Path) is not { } figures)
            {
                Console.WriteLine($"{group.Key.Name}: skipped, as Debian's {group.Key.ServerName} is not installed");
                continue;
            }

            foreach (var budget in group)
            {
                var figure = figures.Find(figure => figure.Name == budget.Name);
                Console.WriteLine(budget.Describe(figure) + LoadAverage());
                areAllMet &= budget.IsMetBy(figure);
            }
        }

        return areAllMet ? 0 : 1;
    }

    // Times taken on a busy machine say little, so each line tells how busy it was.
    private static string LoadAverage() =>
        File.Exists("/proc/loadavg") ? $"; load {File.ReadAllText("/proc/loadavg").Split(' ')[0]}" : "";
}
