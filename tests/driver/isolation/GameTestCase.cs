/*
 * Gives xunit test cases whose bodies run inside a Sandbox instead of the runner's own load
 * context. Discovery yields one GameTestCase for a method, and running it leads, directly or
 * through TheoryRunner for a method with parameters, to Runner. Runner replaces xunit's own
 * invocation with RunInSandbox, which opens the stage, makes the test class, calls the method and
 * closes the stage on the sandbox's thread.
 */
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Ruvo.Driver;

/// <summary>Turns each method marked as a game test into a <see cref="GameTestCase"/>.</summary>
public sealed class GameTestDiscoverer(IMessageSink diagnostics) : IXunitTestCaseDiscoverer
{
    public IEnumerable<IXunitTestCase> Discover(
        ITestFrameworkDiscoveryOptions options, ITestMethod method, IAttributeInfo fact) =>
        [new GameTestCase(diagnostics, options.MethodDisplayOrDefault(), options.MethodDisplayOptionsOrDefault(), method)];
}

/// <summary>A test whose class is made, run and disposed inside a sandbox.</summary>
public sealed class GameTestCase : XunitTestCase
{
    [Obsolete("For the test runner's deserialiser only.")]
    public GameTestCase() { }

    public GameTestCase(IMessageSink diagnostics, TestMethodDisplay display, TestMethodDisplayOptions options, ITestMethod method)
        : base(diagnostics, display, options, method) { }

    /// <summary>
    /// Parameters alone decide the path. Data rows are read only here, so a method with three rows
    /// is one case that makes three Runners, each with its own sandbox.
    /// </summary>
    public override Task<RunSummary> RunAsync(IMessageSink diagnostics, IMessageBus bus, object[] constructorArguments,
        ExceptionAggregator errors, CancellationTokenSource cancellation) => Method.GetParameters().Any()
        ? new TheoryRunner(this, constructorArguments, diagnostics, bus, errors, cancellation).RunAsync()
        : new Runner(new XunitTest(this, DisplayName), bus, TestMethod.TestClass.Class.ToRuntimeType(), constructorArguments,
            Method.ToRuntimeMethod(), [], SkipReason, new ExceptionAggregator(errors), cancellation).RunAsync();

    private sealed class TheoryRunner(IXunitTestCase test, object[] constructorArguments, IMessageSink diagnostics,
        IMessageBus bus, ExceptionAggregator errors, CancellationTokenSource cancellation)
        : XunitTheoryTestCaseRunner(test, test.DisplayName, test.SkipReason, constructorArguments, diagnostics, bus, errors,
            cancellation)
    {
        protected override XunitTestRunner CreateTestRunner(ITest test, IMessageBus bus, Type testClass,
            object[] constructorArguments, MethodInfo method, object[] arguments, string skipReason,
            IReadOnlyList<BeforeAfterTestAttribute> hooks, ExceptionAggregator errors, CancellationTokenSource cancellation) =>
            new Runner(test, bus, testClass, constructorArguments, method, arguments, skipReason, new(errors), cancellation);
    }

    private sealed class Runner(ITest test, IMessageBus bus, Type testClass, object[] constructorArguments, MethodInfo method,
        object[] arguments, string skipReason, ExceptionAggregator errors, CancellationTokenSource cancellation)
        : XunitTestRunner(test, bus, testClass, constructorArguments, method, arguments, skipReason, [], errors, cancellation)
    {
        /// <summary>
        /// The base would construct the class in the runner's context, so this bypasses it. The
        /// work blocks the calling thread, and the returned task is already complete.
        /// </summary>
        protected override Task<decimal> InvokeTestMethodAsync(ExceptionAggregator errors)
        {
            var timer = new ExecutionTimer();
            // The aggregator catches what the test throws, which makes it a failed result. The
            // time includes starting and disposing the sandbox.
            errors.Run(() => timer.Aggregate(() =>
                RunInSandbox(TestClass, ConstructorArguments, TestMethod, TestMethodArguments)));
            return Task.FromResult(timer.Total);
        }
    }

    private static void RunInSandbox(Type testClass, object[] constructorArguments, MethodInfo method, object[] arguments)
    {
        // An asynchronous method would return at its first wait, and the stage would close under
        // the rest of it.
        if (method.ReturnType != typeof(void))
            throw new InvalidOperationException("A game test steps frames itself, so it cannot be asynchronous.");

        // Disposal runs in reverse, so the sandbox's thread has ended before the folder is
        // deleted.
        using var folder = new TempFolder();
        using var sandbox = new Sandbox();
        // The lambda captures this string rather than the folder, because whatever it captures is
        // copied into the sandbox.
        var path = folder.Path;
        sandbox.Run(() =>
        {
            // Lets a failed assertion surface as itself, not inside a TargetInvocationException.
            const BindingFlags Plainly = BindingFlags.DoNotWrapExceptions;
            Stage.Open(path, Stage.FirstDay);
            try
            {
                // Single demands exactly one public constructor.
                var test = testClass.GetConstructors().Single().Invoke(Plainly, null, constructorArguments, null);
                // The test is disposed while the stage is still open; a class that is not
                // disposable gives null, which using accepts.
                using (test as IDisposable) method.Invoke(test, Plainly, null, arguments, null);
            }
            catch (Exception)
            {
                // A fault reported on the way is more often the cause than the assertion that followed it.
                Stage.FailOnFaults();
                throw;
            }
            finally
            {
                Stage.Close();
            }

            // Reached only when the test threw nothing: reported faults fail it even so.
            Stage.FailOnFaults();
        });
    }
}
