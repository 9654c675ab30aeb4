/*
 * Reads the command line into ServerOptions, runs a GameServer until SIGTERM or SIGINT arrives,
 * and turns the outcome into an exit code: 0 after a requested stop, 1 when the server cannot
 * start. Main declares and parses the options; Serve blocks its thread on an event that the signal
 * handler sets.
 */
using System.CommandLine;
using System.Net;
using System.Runtime.InteropServices;
using Microsoft.Extensions.Logging;

namespace Mosslight.Server;

/// <summary>The server as a program of its own.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        // As a ushort, a port beyond 65535 is already refused while parsing.
        var port = new Option<ushort>("--port") { Description = "The port to listen on; 0 takes a free one." };
        var data = new Option<string>("--data") { Description = "The folder for the accounts.", Required = true };
        var dev = new Option<bool>("--dev") { Description = "Allow developer commands." };
        var listen = new Option<IPAddress>("--listen")
        {
            Description = "The address to listen on. Passwords travel in the clear, so choose with care.",
            DefaultValueFactory = _ => IPAddress.Loopback,
            CustomParser = result =>
            {
                if (IPAddress.TryParse(result.Tokens[0].Value, out var address)) return address;
                // A recorded error keeps Serve from running, so the null returned next never
                // reaches Address.
                result.AddError("--listen needs an IP address.");
                return null;
            },
        };

        var command = new RootCommand("Mosslight's game server.") { port, data, dev, listen };
        command.SetAction(given => Serve(new ServerOptions
        {
            Port = given.GetValue(port),
            DataFolder = given.GetRequiredValue(data),
            Dev = given.GetValue(dev),
            Address = given.GetRequiredValue(listen),
        }));
        return command.Parse(args).Invoke();
    }

    private static int Serve(ServerOptions options)
    {
        // The Trace threshold sends log lines of all levels to standard error, which leaves
        // standard output to the line that names the listening address.
        using var logs = LoggerFactory.Create(builder => builder
            .AddSimpleConsole(console => (console.SingleLine, console.TimestampFormat) = (true, "HH:mm:ss "))
            .AddConsole(console => console.LogToStandardErrorThreshold = LogLevel.Trace));
        using var stop = new ManualResetEventSlim();
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        try
        {
            // Disposed on leaving the try, before the signal registrations, the event and the
            // loggers, so the logger outlives the server.
            using var server = GameServer.Start(options with { Logger = logs.CreateLogger("server") });
            Console.WriteLine($"listening on {server.EndPoint}");
            stop.Wait();
            return 0;
        }
        catch (ServerStartException error)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }

        void Stop(PosixSignalContext signal)
        {
            // Without this the default handling of the signal would end the process before the
            // server is disposed.
            signal.Cancel = true;
            stop.Set();
        }
    }
}
