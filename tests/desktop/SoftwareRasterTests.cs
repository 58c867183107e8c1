using System.Globalization;

namespace Ruvo.Desktop.Tests;

public sealed class SoftwareRasterTests
{
    [Fact]
    public void Software_GL_draws_on_one_core_fewer_than_there_are_unless_the_player_chose_a_number()
    {
        string? chosen = SoftwareRaster.Chosen();
        SoftwareRaster.LeaveACoreForSound();
        SoftwareRaster.LeaveACoreForSound();
        string fewer = (Environment.ProcessorCount - 1).ToString(CultureInfo.InvariantCulture);
        Assert.Equal(chosen ?? fewer, SoftwareRaster.Chosen());
    }

    [Fact]
    public void The_drawing_threads_and_only_they_make_way_for_the_sound()
    {
        using var started = new ManualResetEventSlim();
        using var done = new ManualResetEventSlim();
        string? drawing = null;
        var thread = new Thread(() =>
        {
            drawing = ThreadSelf();
            started.Set();
            done.Wait();
        })
        { Name = SoftwareRaster.DrawingThread + "0" };
        thread.Start();
        started.Wait();

        SoftwareRaster.YieldToSound();
        int drawn = NiceOf(drawing!), ours = NiceOf(ThreadSelf());
        done.Set();
        thread.Join();
        Assert.Equal((5, 0), (drawn, ours));
    }

    private static string ThreadSelf() =>
        Path.GetFileName(new DirectoryInfo("/proc/thread-self").ResolveLinkTarget(true)!.FullName);

    // The nice value is the 19th field of a task's stat, counted after its name, which may hold spaces.
    private static int NiceOf(string task)
    {
        string stat = File.ReadAllText($"/proc/self/task/{task}/stat");
        return int.Parse(stat[(stat.LastIndexOf(')') + 2)..].Split(' ')[16], CultureInfo.InvariantCulture);
    }
}
