using System.CommandLine;
using System.Diagnostics;
using System.Globalization;

namespace Mosslight.Dev;

/// <summary>
/// Runs a measurement in a process of its own, so that its memory is its own and nothing measured before it weighs on
/// it: ./dev bench starts the same tool again with a hidden command, which prints a name and a number a line.
/// </summary>
internal static class Apart
{
    public const int Width = 506, Height = 900;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);

    /// <summary>The figures of the bare program: its median and 95th percentile frame, and its memory.</summary>
    public static Bare MeasureBare()
    {
        var figures = Run("bare");
        return new Bare(figures["median"], figures["p95"], figures["resident"]);
    }

    public static Dictionary<string, double> Run(string what)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(Apart).Assembly.Location, Command.Name, what])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["SDL_AUDIO_DRIVER"] = "dummy" },
        };
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(Patience)) process.Kill(entireProcessTree: true);
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"The measurement \"{what}\" failed:\n{output}{errors.Result}");
        return output.Split('\n', StringSplitOptions.RemoveEmptyEntries)
            .Select(line => line.Split(' '))
            .ToDictionary(parts => parts[0], parts => double.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    /// <summary>What the tool runs when it is started again.</summary>
    public static readonly Command Command = MakeCommand();

    private static Command MakeCommand()
    {
        var what = new Argument<string>("what");
        var command = new Command("bench-apart", "A measurement of ./dev bench, in a process of its own.")
        {
            Hidden = true,
        };
        command.Add(what);
        command.SetAction(given =>
        {
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            switch (given.GetValue(what))
            {
                case "bare":
                    BareFrame.Measure(Width, Height, Frames);
                    return 0;
                case "play":
                    WindowPlay.Measure(Width, Height);
                    return 0;
                case "fights":
                    WindowFights.Measure(Width, Height, Frames);
                    return 0;
                default:
                    return 1;
            }
        });
        return command;
    }

    private const int Frames = 200;
}

/// <summary>The bare program's figures: milliseconds, and megabytes.</summary>
internal sealed record Bare(double Median, double Percentile95, double Resident);
