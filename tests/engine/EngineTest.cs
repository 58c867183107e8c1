using Microsoft.Extensions.Time.Testing;

// There is one current world in a process.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Ruvo.Engine.Tests;

/// <summary>A fresh world over empty folders. A fault that the test does not take fails it.</summary>
public abstract class EngineTest : IDisposable
{
    protected const float Frame = 1 / 60f;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("ruvo-");
    private readonly List<Fault> _faults = [];

    protected EngineTest()
    {
        Faults.Reported += _faults.Add;
        World = new World(new WorldOptions(_folder.CreateSubdirectory("content").FullName, _folder.CreateSubdirectory("data").FullName)
        {
            Clock = new FakeTimeProvider(),
            Seed = 1,
        });
    }

    protected World World { get; private set; }

    public void Dispose()
    {
        World.Dispose();
        Faults.Reported -= _faults.Add;
        _folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
        Assert.Empty(_faults);
    }

    protected void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) World.Step(Frame);
    }

    protected void StepSeconds(float seconds) => Step((int)MathF.Round(seconds / Frame));

    protected void Restart()
    {
        World.Dispose();
        World = new World(World.Options);
    }

    protected void WriteContent(string path, string text) => SafeFile.Write(Path.Combine(World.Options.ContentFolder, path), text);

    /// <summary>The messages of the faults reported so far, which then no longer fail the test.</summary>
    protected string[] TakeFaults()
    {
        string[] messages = [.. _faults.Select(fault => fault.Message)];
        _faults.Clear();
        return messages;
    }

    protected static void AssertNear(Vector2 expected, Vector2 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"Expected {expected} but got {actual}.");
}
