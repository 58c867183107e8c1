using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Ruvo.Driver;

/// <summary>
/// Marks a build of the tests that runs only its own share of the tests, as host <paramref name="number"/> of those that
/// the solution runs side by side, whose numbers <paramref name="hosts"/> lists, parted by commas. There are as many
/// shares as hosts. A build without it runs them all.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class TestHostAttribute(int number, string hosts) : Attribute
{
    public int Number { get; } = number;

    public string Hosts { get; } = hosts;
}

/// <summary>
/// Finds and runs the tests of one test host. A process can load and compile the game into a sandbox only so fast,
/// however many cores it has, so the tests of one assembly are shared among several processes.
/// </summary>
public sealed class TestHostFramework(IMessageSink diagnostics) : XunitTestFramework(diagnostics)
{
    protected override ITestFrameworkDiscoverer CreateDiscoverer(IAssemblyInfo assembly) =>
        new Discoverer(assembly, SourceInformationProvider, DiagnosticMessageSink);

    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assembly) =>
        new Executor(assembly, SourceInformationProvider, DiagnosticMessageSink);

    /// <summary>
    /// Whether the test is the host's to run, as one of <paramref name="count"/>. A test goes to a host by a hash of its
    /// name, so that the hosts agree without a list to keep, a new test finds a host without anyone choosing one, and a
    /// class of long journeys is spread over them.
    /// </summary>
    private static bool IsOwn(int host, int count, ITestCase test)
    {
        uint hash = 2166136261;
        foreach (char letter in test.DisplayName)
            hash = (hash ^ letter) * 16777619;
        return hash % count == host - 1;
    }

    private sealed class Discoverer(IAssemblyInfo assembly, ISourceInformationProvider sources, IMessageSink diagnostics)
        : XunitTestFrameworkDiscoverer(assembly, sources, diagnostics)
    {
        private readonly (int Number, int[] Hosts) _host = Host(assembly);

        protected override bool FindTestsForMethod(ITestMethod method, bool includeSourceInformation, IMessageBus bus,
            ITestFrameworkDiscoveryOptions options)
        {
            var own = new OwnTests(_host, bus);
            bool going = base.FindTestsForMethod(method, includeSourceInformation, own, options);
            if (own.Homeless.Count > 0)
                going &= bus.QueueMessage(new TestCaseDiscoveryMessage(Homeless(method, own.Homeless)));
            return going;
        }

        /// <summary>
        /// A test that fails in place of the method's tests that no host takes, as they would otherwise never run and
        /// nobody would know: a host left out of the solution, or numbered past the others, leaves its share without one.
        /// </summary>
        private ExecutionErrorTestCase Homeless(ITestMethod method, List<string> tests)
        {
            var (_, hosts) = _host;
            return new ExecutionErrorTestCase(DiagnosticMessageSink, TestMethodDisplay.ClassAndMethod,
                TestMethodDisplayOptions.None, method,
                $"No test host runs {string.Join(", ", tests)}: the solution runs the hosts {string.Join(", ", hosts)}, " +
                $"and {hosts.Length} hosts share out all the tests only when they are numbered 1 to {hosts.Length}.");
        }
    }

    /// <summary>
    /// Passes on the tests found that are this host's, and nothing of the others. The first of the hosts keeps aside those
    /// that none of them takes, to fail in their place.
    /// </summary>
    private sealed class OwnTests((int Number, int[] Hosts) host, IMessageBus bus) : IMessageBus
    {
        public List<string> Homeless { get; } = [];

        public bool QueueMessage(IMessageSinkMessage message)
        {
            if (message is not ITestCaseDiscoveryMessage found)
                return bus.QueueMessage(message);

            var (number, hosts) = host;
            if (IsOwn(number, hosts.Length, found.TestCase))
                return bus.QueueMessage(message);
            if (number == hosts.Min() && !hosts.Any(other => IsOwn(other, hosts.Length, found.TestCase)))
                Homeless.Add(found.TestCase.DisplayName);
            return true;
        }

        // The bus is the caller's to dispose.
        public void Dispose() { }
    }

    private sealed class Executor(AssemblyName assembly, ISourceInformationProvider sources, IMessageSink diagnostics)
        : XunitTestFrameworkExecutor(assembly, sources, diagnostics)
    {
        protected override ITestFrameworkDiscoverer CreateDiscoverer() =>
            new Discoverer(AssemblyInfo, SourceInformationProvider, DiagnosticMessageSink);

        protected override void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink messages,
            ITestFrameworkExecutionOptions options)
        {
            var cases = testCases.Select(IXunitTestCase (test) => new Alone(test)).ToList();
            base.RunTestCases(cases, new Progress(Share(AssemblyInfo), cases.Count, messages, DiagnosticMessageSink), options);
        }
    }

    /// <summary>
    /// A test in a collection of its own. The runner takes a class's tests one after another, so a class of long journeys
    /// would hold a host up long after the rest were done; a test needs no other for company, as each has its own game.
    /// The collections' order, which their ids give, is the same in every run and mixes the classes.
    /// </summary>
    private sealed class Alone(IXunitTestCase test) : IXunitTestCase
    {
        public ITestMethod TestMethod { get; } = new TestMethod(
            new TestClass(new TestCollection(test.TestMethod.TestClass.TestCollection.TestAssembly, null, test.DisplayName,
                new Guid(MD5.HashData(Encoding.UTF8.GetBytes(test.UniqueID)))), test.TestMethod.TestClass.Class),
            test.TestMethod.Method);

        public string DisplayName => test.DisplayName;

        public string SkipReason => test.SkipReason;

        public ISourceInformation SourceInformation
        {
            get => test.SourceInformation;
            set => test.SourceInformation = value;
        }

        public object[] TestMethodArguments => test.TestMethodArguments;

        public Dictionary<string, List<string>> Traits => test.Traits;

        public string UniqueID => test.UniqueID;

        public IMethodInfo Method => test.Method;

        public Exception InitializationException => test.InitializationException;

        public int Timeout => test.Timeout;

        public Task<RunSummary> RunAsync(IMessageSink diagnostics, IMessageBus bus, object[] constructorArguments,
            ExceptionAggregator errors, CancellationTokenSource cancellation) =>
            test.RunAsync(diagnostics, bus, constructorArguments, errors, cancellation);

        public void Serialize(IXunitSerializationInfo info) => test.Serialize(info);

        // Made only while running, never sent anywhere to be read back.
        public void Deserialize(IXunitSerializationInfo info) => throw new NotSupportedException();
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

    private static string Share(IAssemblyInfo assembly) => Host(assembly) is var (number, hosts) && hosts.Length > 1
        ? $"host {number} of {hosts.Length}: "
        : "";

    /// <summary>The host's number, and those of all the hosts that run beside it, itself among them.</summary>
    private static (int Number, int[] Hosts) Host(IAssemblyInfo assembly) =>
        assembly.GetCustomAttributes(typeof(TestHostAttribute)).SingleOrDefault()?.GetConstructorArguments().ToArray()
            is [int number, string hosts]
            ? (number, [.. hosts.Split(',', StringSplitOptions.TrimEntries).Select(host => int.TryParse(host, out int n) ? n : 0)])
            : (1, [1]);
}
