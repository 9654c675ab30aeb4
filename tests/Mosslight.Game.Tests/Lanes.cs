using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestFramework("Mosslight.Game.Tests.Lanes", "Mosslight.Game.Tests")]

namespace Mosslight.Game.Tests;

/// <summary>
/// Runs one lane of the tests: the cases whose place in the sorted list, counted modulo the number of lanes, is this
/// lane's. <c>./test</c> starts every lane in a process of its own, side by side, so that each has the one world of its
/// process to itself; without <c>MOSSLIGHT_TEST_LANE</c> ("2/4" is the second of four) every case runs.
/// </summary>
public sealed class Lanes(IMessageSink sink) : XunitTestFramework(sink)
{
    public const string Variable = "MOSSLIGHT_TEST_LANE";

    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    /// <summary>The cases of one lane out of so many, the first lane being 1. Neighbouring cases go to other lanes.</summary>
    public static IEnumerable<T> Pick<T>(IEnumerable<T> cases, int lane, int lanes) where T : ITestCase =>
        cases
            .OrderBy(each => each.TestMethod.TestClass.Class.Name, StringComparer.Ordinal)
            .ThenBy(each => each.TestMethod.Method.Name, StringComparer.Ordinal)
            .ThenBy(each => each.DisplayName, StringComparer.Ordinal)
            .ThenBy(each => each.UniqueID, StringComparer.Ordinal)
            .Where((_, index) => index % lanes == lane - 1);

    /// <summary>This process's lane, or null when it runs them all.</summary>
    public static (int Lane, int Lanes)? FromEnvironment()
    {
        string? value = Environment.GetEnvironmentVariable(Variable);
        if (string.IsNullOrEmpty(value)) return null;
        return value.Split('/') is [var one, var all] && int.TryParse(one, out int lane) && int.TryParse(all, out int lanes)
            && lanes >= 1 && lane >= 1 && lane <= lanes
            ? (lane, lanes)
            : throw new InvalidOperationException($"{Variable} is \"{value}\"; it should be a lane out of so many, as in \"2/4\".");
    }

    private sealed class Executor(AssemblyName name, ISourceInformationProvider source, IMessageSink sink)
        : XunitTestFrameworkExecutor(name, source, sink)
    {
        protected override void RunTestCases(
            IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions) =>
            base.RunTestCases(
                FromEnvironment() is var (lane, lanes) ? [.. Pick(testCases, lane, lanes)] : testCases,
                executionMessageSink,
                executionOptions);
    }
}
