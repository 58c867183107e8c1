/*
 * Checks the log files by their content and names on disk: what a line looks like, what happens
 * when writing fails, and which files the common log creates.
 */
namespace Ruvo.Tests;

public sealed class LogTests
{
    private static string Folder => Path.Combine(App.DataFolder, "Log");

    [GameFact]
    public void ALogGoesOnAfterItsOldLinesAndAnOverlongLineLeavesNoTrace()
    {
        // Day, month and time are written without leading zeros, so this gives "5/3/2024
        // 9:7:5.42".
        Stage.SetDate(new DateTime(2024, 3, 5, 9, 7, 5, 42));
        var log = new LogSystem();
        // Without arguments the braces are kept as plain text; with one, as below, they are filled
        // in.
        log.Log("a first line, {0} and all");
        log.End();

        Assert.Throws<IndexOutOfRangeException>(() => log.Log(new string('x', 64000)));
        log.Log("{0} stars", 3);
        log.End();

        Assert.Equal(["[5/3/2024 9:7:5.42] a first line, {0} and all", "[5/3/2024 9:7:5.42] 3 stars"],
            File.ReadAllLines(Path.Combine(Folder, "Log.txt")));
    }

    [GameFact]
    public void AFileThatCannotBeOpenedCostsOnlyItsLines()
    {
        // A file in the folder's place keeps the log from being created. Neither the constructor
        // nor Log may throw over it.
        File.WriteAllText(Folder, "a file where the folder should be");

        var log = new LogSystem("Song.txt");
        log.Log("lost");

        Assert.False(log.bCreateFile);
    }

    [GameFact]
    public void EachUserGetsALogBesideTheSystemLog()
    {
        CommonLog.SN = "ABC";
        CommonLog.SN = "";
        CommonDebug.Close();

        Assert.Equal(["Ruvo_log_(ABC).txt", "Ruvo_log_System.txt"],
            Directory.GetFiles(Folder).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }
}
