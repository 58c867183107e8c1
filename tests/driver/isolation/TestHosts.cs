using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Ruvo.Driver;

/// <summary>
/// Marks a build of the tests that runs only its own share of the test classes, as one of <paramref name="count"/> test hosts
/// that run side by side. A build without it runs them all.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class TestHostAttribute(int number, int count) : Attribute
{
    public int Number { get; } = number;

    public int Count { get; } = count;
}

/// <summary>
/// Finds and runs the test classes of one test host. A process can load and compile the game into a sandbox only so fast,
/// however many cores it has, so the tests of one assembly are shared among several processes.
/// </summary>
public sealed class TestHostFramework(IMessageSink diagnostics) : XunitTestFramework(diagnostics)
{
    protected override ITestFrameworkDiscoverer CreateDiscoverer(IAssemblyInfo assembly) =>
        new Discoverer(assembly, SourceInformationProvider, DiagnosticMessageSink);

    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assembly) =>
        new Executor(assembly, SourceInformationProvider, DiagnosticMessageSink);

    /// <summary>
    /// Whether the class is this host's to run. A class goes to a host by a hash of its name, so that the hosts agree without
    /// a list to keep, and a new class finds a host without anyone choosing one.
    /// </summary>
    private static bool IsOwn(IAssemblyInfo assembly, ITypeInfo type)
    {
        var (number, count) = Host(assembly);
        uint hash = 2166136261;
        foreach (char letter in type.Name)
            hash = (hash ^ letter) * 16777619;
        return hash % count == number - 1;
    }

    private sealed class Discoverer(IAssemblyInfo assembly, ISourceInformationProvider sources, IMessageSink diagnostics)
        : XunitTestFrameworkDiscoverer(assembly, sources, diagnostics)
    {
        protected override bool IsValidTestClass(ITypeInfo type) => base.IsValidTestClass(type) && IsOwn(AssemblyInfo, type);
    }

    private sealed class Executor(AssemblyName assembly, ISourceInformationProvider sources, IMessageSink diagnostics)
        : XunitTestFrameworkExecutor(assembly, sources, diagnostics)
    {
        protected override ITestFrameworkDiscoverer CreateDiscoverer() =>
            new Discoverer(AssemblyInfo, SourceInformationProvider, DiagnosticMessageSink);

        protected override void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink messages,
            ITestFrameworkExecutionOptions options)
        {
            var cases = testCases.ToList();
            base.RunTestCases(cases, new Progress(Share(AssemblyInfo), cases.Count, messages, DiagnosticMessageSink), options);
        }
    }

    /// <summary>
    /// Says every half minute how far the run is, and which tests have been running for that long, so that a long run never
    /// looks hung.
    /// </summary>
    private sealed class Progress : IMessageSink
    {
        private static readonly TimeSpan Every = TimeSpan.FromSeconds(30);

        private readonly Lock _gate = new();
        private readonly Dictionary<string, long> _running = [];
        private readonly string _share;
        private readonly int _cases;
        private readonly IMessageSink _messages, _diagnostics;
        private readonly Timer _timer;
        private int _done;

        public Progress(string share, int cases, IMessageSink messages, IMessageSink diagnostics)
        {
            (_share, _cases, _messages, _diagnostics) = (share, cases, messages, diagnostics);
            _timer = new Timer(_ => Tell(), null, Every, Every);
        }

        public bool OnMessage(IMessageSinkMessage message)
        {
            lock (_gate)
            {
                switch (message)
                {
                    case ITestStarting test: _running[test.Test.DisplayName] = Environment.TickCount64; break;
                    case ITestFinished test: _running.Remove(test.Test.DisplayName); break;
                    case ITestCaseFinished: _done++; break;
                    case ITestAssemblyFinished: _timer.Dispose(); break;
                }
            }

            return _messages.OnMessage(message);
        }

        private void Tell()
        {
            string line;
            lock (_gate)
            {
                long now = Environment.TickCount64;
                var slow = _running.Where(test => now - test.Value >= Every.TotalMilliseconds).OrderBy(test => test.Value)
                    .Select(test => $"\n    still running after {(now - test.Value) / 1000} s: {test.Key}");
                line = $"{_share}{_done} of {_cases} test cases done, {_running.Count} running{string.Concat(slow)}";
            }

            _diagnostics.OnMessage(new DiagnosticMessage(line));
        }
    }

    private static string Share(IAssemblyInfo assembly) => Host(assembly) is var (number, count) && count > 1
        ? $"host {number} of {count}: "
        : "";

    private static (int Number, int Count) Host(IAssemblyInfo assembly) =>
        assembly.GetCustomAttributes(typeof(TestHostAttribute)).SingleOrDefault()?.GetConstructorArguments().ToArray()
            is [int number, int count]
            ? (number, count)
            : (1, 1);
}
