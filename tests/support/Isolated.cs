/*
 * Runs each isolated test on its own copy of the assemblies, so that static state in the game and
 * the tests starts afresh. The attributes name the discoverer, which makes one IsolatedTestCase
 * for a method; that case picks a fact or theory runner, and both hand each test to CopyRunner.
 * CopyRunner swaps the class, method and arguments for their twins in the copy, adds the copy's
 * StageHands to open and close the Stage around the test, and runs it on a separate thread.
 * Afterwards it puts the old values back and lets the copy go.
 */
using System.ComponentModel;
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Bixie.Testing;

/// <summary>A test that runs on a <see cref="Stage"/> in a fresh copy of the game. An error in the log fails it.</summary>
[XunitTestCaseDiscoverer("Bixie.Testing.IsolatedDiscoverer", "Bixie.Testing")]
public sealed class IsolatedFactAttribute : FactAttribute;

/// <summary>An <see cref="IsolatedFactAttribute"/> for each row. Rows hold only plain values and enums.</summary>
[XunitTestCaseDiscoverer("Bixie.Testing.IsolatedDiscoverer", "Bixie.Testing")]
public sealed class IsolatedTheoryAttribute : TheoryAttribute;

public sealed class IsolatedDiscoverer(IMessageSink sink) : IXunitTestCaseDiscoverer
{
    /// <summary>
    /// A theory also becomes a single case here: its rows are read only when TheoryRunner runs, so
    /// three InlineData rows give one case and then three tests, each with a copy of its own.
    /// </summary>
    public IEnumerable<IXunitTestCase> Discover(
        ITestFrameworkDiscoveryOptions options, ITestMethod method, IAttributeInfo attribute) =>
        [new IsolatedTestCase(sink, options.MethodDisplayOrDefault(), options.MethodDisplayOptionsOrDefault(), method)];
}

public sealed class IsolatedTestCase : XunitTestCase
{
    /// <summary>
    /// The runner creates the case through this constructor and then fills it from its serialised
    /// form.
    /// </summary>
    [EditorBrowsable(EditorBrowsableState.Never)]
    [Obsolete("For the test runner's deserialiser only.")]
    public IsolatedTestCase()
    {
    }

    public IsolatedTestCase(IMessageSink sink, TestMethodDisplay display, TestMethodDisplayOptions options, ITestMethod method)
        : base(sink, display, options, method)
    {
    }

    /// <summary>
    /// Parameters decide the runner, not the attribute: a method without any has no rows to read
    /// and runs once.
    /// </summary>
    public override Task<RunSummary> RunAsync(
        IMessageSink sink, IMessageBus bus, object[] constructorArguments, ExceptionAggregator errors,
        CancellationTokenSource cancel) =>
        Method.GetParameters().Any()
            ? new TheoryRunner(this, constructorArguments, sink, bus, errors, cancel).RunAsync()
            : new FactRunner(this, constructorArguments, bus, errors, cancel).RunAsync();

    /// <summary>
    /// The before and after attributes that xunit found are not passed on. Each test gets an empty
    /// list of its own, which CopyRunner fills, and an aggregator that starts with the errors so
    /// far but keeps new ones to itself.
    /// </summary>
    private static XunitTestRunner InFreshCopy(ITest test, IMessageBus bus, Type type, object[] constructorArguments,
        MethodInfo method, object[]? arguments, string skipReason, ExceptionAggregator errors, CancellationTokenSource cancel) =>
        new CopyRunner(test, bus, type, constructorArguments, method, arguments, skipReason, [], new(errors), cancel);

    private sealed class FactRunner(
        IXunitTestCase test, object[] constructorArguments, IMessageBus bus, ExceptionAggregator errors,
        CancellationTokenSource cancel)
        : XunitTestCaseRunner(test, test.DisplayName, test.SkipReason, constructorArguments, [], bus, errors, cancel)
    {
        protected override XunitTestRunner CreateTestRunner(ITest test, IMessageBus bus, Type type, object[] constructorArguments,
            MethodInfo method, object[] arguments, string skipReason, IReadOnlyList<BeforeAfterTestAttribute> around,
            ExceptionAggregator errors, CancellationTokenSource cancel) =>
            InFreshCopy(test, bus, type, constructorArguments, method, arguments, skipReason, errors, cancel);
    }

    private sealed class TheoryRunner(IXunitTestCase test, object[] constructorArguments, IMessageSink sink, IMessageBus bus,
        ExceptionAggregator errors, CancellationTokenSource cancel)
        : XunitTheoryTestCaseRunner(test, test.DisplayName, test.SkipReason, constructorArguments, sink, bus, errors, cancel)
    {
        protected override XunitTestRunner CreateTestRunner(ITest test, IMessageBus bus, Type type, object[] constructorArguments,
            MethodInfo method, object[] arguments, string skipReason, IReadOnlyList<BeforeAfterTestAttribute> around,
            ExceptionAggregator errors, CancellationTokenSource cancel) =>
            InFreshCopy(test, bus, type, constructorArguments, method, arguments, skipReason, errors, cancel);
    }

    /// <summary>
    /// Runs the test in a copy made as it begins, and lets the copy go as it ends: a theory's rows are not all held at once, and
    /// a whole run of tests does not keep every game that it has started.
    /// </summary>
    private sealed class CopyRunner(ITest test, IMessageBus bus, Type type, object[] constructorArguments, MethodInfo method,
        object[]? arguments, string skipReason, List<BeforeAfterTestAttribute> around, ExceptionAggregator errors,
        CancellationTokenSource cancel)
        : XunitTestRunner(test, bus, type, constructorArguments, method, arguments, skipReason, around, errors, cancel)
    {
        /// <summary>
        /// The base runner reads TestClass, TestMethod and TestMethodArguments when it invokes the
        /// test, so they must be swapped before the base call. A skipped test never gets here and
        /// costs no copy.
        /// </summary>
        protected override Task<Tuple<decimal, string>> InvokeTestAsync(ExceptionAggregator errors)
        {
            var (inTests, testMethod, rows) = (TestClass, TestMethod, TestMethodArguments);
            var copy = new FreshCopy();
            try
            {
                (TestClass, TestMethod) = (copy.Twin(inTests), copy.Twin(testMethod));
                // An enum type loaded in the copy is a different type from its namesake here, so a
                // boxed value from a row would not fit the twin method's parameter unless
                // converted.
                TestMethodArguments = rows?.Select(copy.TwinValue).ToArray();
                // The base runner holds this same list, so an addition made now still takes
                // effect. The twin type matters: this side's StageHands would open this side's
                // Stage, not the copy's.
                around.Add((BeforeAfterTestAttribute)Activator.CreateInstance(copy.Twin(typeof(StageHands)))!);
                // Stage.Open refuses a thread pool thread. Blocking until the test is over also
                // keeps the finally block from releasing a copy still in use.
                return Task.FromResult(FreshCopy.OnThreadOfItsOwn(() => base.InvokeTestAsync(errors).GetAwaiter().GetResult()));
            }
            finally
            {
                // Nothing of the copy may outlast the test, or it is never collected.
                (TestClass, TestMethod, TestMethodArguments) = (inTests, testMethod, rows);
                around.Clear();
                copy.LetGo();
            }
        }
    }

    private sealed class StageHands : BeforeAfterTestAttribute
    {
        /// <summary>
        /// The method passed in is the twin, so its assembly is the copy's, and that is where Open
        /// finds the content classes to register.
        /// </summary>
        public override void Before(MethodInfo test) =>
            Stage.Open(test.Module.Assembly, Directory.CreateTempSubdirectory("bixie-").FullName);

        public override void After(MethodInfo test)
        {
            try
            {
                Stage.Close();
            }
            finally
            {
                // Close throws when the log holds errors or unexpected warnings, and the home must
                // go even then.
                Directory.Delete(Stage.Home, recursive: true);
            }
        }
    }
}
