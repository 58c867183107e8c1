/*
 * Find runs the real test framework over a made-up assembly that claims to be one host of several
 * and holds only the tests of Scale. Each test asks for the shares of different hosts and compares
 * the display names found. Nothing from Scale is executed: discovery alone decides which host gets
 * a test, and an ExecutionErrorTestCase marks a failure in place of tests that no host would run.
 */
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Ruvo.Tests;

/// <summary>
/// How the test hosts share the tests out: each test runs in one of them, and a test that falls to no host fails where
/// it would otherwise be lost.
/// </summary>
public class TestHostsTests
{
    [Fact]
    public void Each_test_runs_in_exactly_one_of_the_hosts()
    {
        // A host that is alone gets every test, so its names are the full list to compare the
        // shares with.
        var all = Names(Find(number: 1, "1"));
        var shares = new[] { 1, 2, 3 }.Select(number => Find(number, "1,2,3")).ToList();

        Assert.All(shares, share => Assert.NotEmpty(share));
        Assert.All(shares, share => Assert.DoesNotContain(share, test => test is ExecutionErrorTestCase));
        // The names are sorted but not made distinct, so a test found by two hosts fails here just
        // as a lost one does.
        Assert.Equal(all.Order(), shares.SelectMany(Names).Order());
    }

    [Theory]
    [InlineData("1,2,4", 3)]
    [InlineData("2,3", 1)]
    public void The_first_host_fails_in_place_of_the_tests_whose_share_has_no_host(string hosts, int missing)
    {
        var numbers = hosts.Split(',').Select(int.Parse).ToList();
        // Shares are dealt by the number of hosts, not by their names. For "1,2,4" there are three
        // hosts, so the lost tests are those that host 3 of "1,2,3" would find, and for "2,3" they
        // are those of host 1 of "1,2".
        var lost = Names(Find(missing, string.Join(',', Enumerable.Range(1, numbers.Count))));
        var found = numbers.ToDictionary(number => number, number => Find(number, hosts));

        // The lowest number present speaks for the missing host, which is host 2 when the hosts
        // are "2,3".
        var failed = found[numbers.Min()].OfType<ExecutionErrorTestCase>().ToList();
        // The error messages are searched for every name from the full list. This catches lost
        // tests that go unnamed as well as tests named although they have a host.
        var named = Names(Find(number: 1, "1")).Where(test => failed.Any(error => error.ErrorMessage.Contains(test)));
        Assert.NotEmpty(lost);
        Assert.Equal(lost.Order(), named.Order());
        Assert.All(failed, error => Assert.Contains($"the solution runs the hosts {hosts.Replace(",", ", ")}", error.ErrorMessage));
        // No host may also run a lost test, and the hosts other than the first must report no
        // error, or one gap would be counted several times.
        Assert.All(found.Values.SelectMany(Names), test => Assert.DoesNotContain(test, lost));
        Assert.All(found.Where(host => host.Key != numbers.Min()).SelectMany(host => host.Value),
            test => Assert.IsNotType<ExecutionErrorTestCase>(test));
    }

    /// <summary>
    /// Error cases are left out because they are no tests of Scale and would upset the comparison
    /// of names.
    /// </summary>
    private static List<string> Names(List<ITestCase> tests) =>
        [.. tests.Where(test => test is not ExecutionErrorTestCase).Select(test => test.DisplayName)];

    /// <summary>The tests of <see cref="Scale"/> that host <paramref name="number"/> of <paramref name="hosts"/> finds.</summary>
    private static List<ITestCase> Find(int number, string hosts)
    {
        var framework = new TestHostFramework(new NullMessageSink());
        using var discoverer = framework.GetDiscoverer(new Fixture(number, hosts));
        var sink = new Found();
        discoverer.Find(includeSourceInformation: false, sink, new Options());
        // Discovery reports through the sink and may still be running when Find returns, so the
        // list is complete only once Done is set. The limit keeps a discovery that never ends from
        // hanging the run.
        Assert.True(sink.Done.Wait(TimeSpan.FromSeconds(10)));
        return sink.Tests;
    }

#pragma warning disable xUnit1000 // Private, so that only the fixture finds these tests and the run itself does not.
    /// <summary>
    /// Seven facts and a theory of three rows are enough to give each of three hosts something. The
    /// bodies are empty because the tests are only found, not run.
    /// </summary>
    private sealed class Scale
#pragma warning restore xUnit1000
    {
        [Fact] public void Do() { }
        [Fact] public void Re() { }
        [Fact] public void Mi() { }
        [Fact] public void Fa() { }
        [Fact] public void Sol() { }
        [Fact] public void La() { }
        [Fact] public void Ti() { }

        [Theory]
        [InlineData('C')]
        [InlineData('E')]
        [InlineData('G')]
        public void Chord(char root) => _ = root;
    }

    /// <summary>This assembly, built as one host of several and holding only <see cref="Scale"/>.</summary>
    private sealed class Fixture(int number, string hosts) : LongLivedMarshalByRefObject, IAssemblyInfo
    {
        /// <summary>
        /// The real assembly answers whatever is not replaced here. Only the host attribute and the
        /// list of types differ from it.
        /// </summary>
        private readonly IAssemblyInfo _real = Reflector.Wrap(typeof(Scale).Assembly);

        public string AssemblyPath => _real.AssemblyPath;

        public string Name => _real.Name;

        /// <summary>
        /// The framework asks for an attribute by its assembly-qualified name. Only the question
        /// about TestHostAttribute gets the made-up host, so the assembly's real host number does
        /// not reach these tests.
        /// </summary>
        public IEnumerable<IAttributeInfo> GetCustomAttributes(string assemblyQualifiedAttributeTypeName) =>
            assemblyQualifiedAttributeTypeName == typeof(TestHostAttribute).AssemblyQualifiedName
                ? [new Host(number, hosts)]
                : _real.GetCustomAttributes(assemblyQualifiedAttributeTypeName);

        public ITypeInfo GetType(string typeName) => _real.GetType(typeName);

        /// <summary>
        /// Scale is returned even when private types are not asked for, as it would otherwise be
        /// left out.
        /// </summary>
        public IEnumerable<ITypeInfo> GetTypes(bool includePrivateTypes) => [Reflector.Wrap(typeof(Scale))];
    }

    private sealed class Host(int number, string hosts) : LongLivedMarshalByRefObject, IAttributeInfo
    {
        /// <summary>
        /// The order has to match the constructor of TestHostAttribute: first the number, then the
        /// list of hosts.
        /// </summary>
        public IEnumerable<object> GetConstructorArguments() => [number, hosts];

        public IEnumerable<IAttributeInfo> GetCustomAttributes(string assemblyQualifiedAttributeTypeName) => [];

        public TValue GetNamedArgument<TValue>(string argumentName) => default!;
    }

    private sealed class Found : LongLivedMarshalByRefObject, IMessageSink
    {
        public List<ITestCase> Tests { get; } = [];

        public ManualResetEventSlim Done { get; } = new();

        public bool OnMessage(IMessageSinkMessage message)
        {
            // A test is added as it is found, and the completion message comes after the last one,
            // so setting Done releases a reader with the full list.
            if (message is ITestCaseDiscoveryMessage found)
                Tests.Add(found.TestCase);
            if (message is IDiscoveryCompleteMessage)
                Done.Set();
            // Returning true lets discovery go on, while false would ask it to stop.
            return true;
        }
    }

    private sealed class Options : LongLivedMarshalByRefObject, ITestFrameworkDiscoveryOptions
    {
        /// <summary>
        /// The default, null for the nullable types that xunit asks for, means that an option is
        /// not set, so its usual value applies.
        /// </summary>
        public TValue GetValue<TValue>(string name) => default!;

        public void SetValue<TValue>(string name, TValue value) { }
    }
}
