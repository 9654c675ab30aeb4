/*
 * Turns the arguments into PlayOptions and hands them to the play action given to the constructor.
 * Run parses first, and the options' own parsers report bad values through Refuse, so play is not
 * called when there is an error. A StartupException thrown during play becomes one line of text
 * and the exit code CannotStart. Other exceptions leave Run unhandled.
 */
using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Net;
using Mosslight.Config;

namespace Mosslight.Desktop;

/// <summary>What the player asked for on the command line.</summary>
/// <param name="Language">A <see cref="LanguageType"/>.</param>
/// <param name="Channel">A <see cref="PlatformType"/>.</param>
/// <param name="Server">Null starts one inside the game.</param>
public sealed record PlayOptions(string DataFolder, int Language, int Channel, DnsEndPoint? Server, bool Dev);

/// <summary>
/// The command line. Whatever keeps the game from starting ends in one sentence and a failing exit code.
/// </summary>
public sealed class PlayCommand
{
    private const int CannotStart = 1, BadOption = 2;

    private readonly Command command = new("play", "Mosslight: relight the five floating isles.");

    /// <summary>
    /// DoNotVerify gives the system's path even when that folder does not exist yet. Without it the
    /// path could come back empty, and the saves would land relative to the working directory.
    /// </summary>
    private readonly Option<string> data = new("--data")
    {
        Description = "The folder for saves and the error log.",
        HelpName = "DIR",
        DefaultValueFactory = _ => Path.Join(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            GameWindow.Title),
    };

    private readonly Option<int> language = new("--language")
    {
        Description = "English (the default) or Chinese.",
        HelpName = "en|zh",
        CustomParser = given => given.Tokens[0].Value switch
        {
            "en" => LanguageType.ENGLISH,
            "zh" => LanguageType.CHINESE,
            _ => Refuse<int>(given, "--language is en or zh"),
        },
    };

    /// <summary>
    /// Number has already turned away 0 and negative numbers, so only the upper end is checked
    /// here; GM is let in beside the range.
    /// </summary>
    private readonly Option<int> channel = new("--channel")
    {
        Description = "The distribution channel, which decides how to log in. The default is 1.",
        HelpName = "N",
        CustomParser = given =>
            Number(given.Tokens[0].Value) is int known and (<= PlatformType.QUORRA or PlatformType.GM)
                ? known
                : Refuse<int>(given, $"--channel is a number from 1 to {PlatformType.QUORRA}"),
    };

    private readonly Option<DnsEndPoint> server = new("--server")
    {
        Description = "Play on this server instead of starting one.",
        HelpName = "HOST:PORT",
        CustomParser = given => Address(given.Tokens[0].Value) ?? Refuse<DnsEndPoint>(given, "--server is HOST:PORT"),
    };

    private readonly Option<bool> dev = new("--dev")
    {
        Description = "Turn on developer commands, hot keys and the log.",
    };

    public PlayCommand(Action<PlayOptions> play)
    {
        // A plain Command, unlike a RootCommand, brings no help option of its own, so it is added
        // here.
        foreach (var option in new Option[] { data, language, channel, server, dev, new HelpOption() })
        {
            command.Options.Add(option);
        }
        // An absent option has no result, and GetValue would then give 0 for an int, so the
        // defaults for language and channel are chosen here.
        command.SetAction(given => play(new PlayOptions(
            given.GetRequiredValue(data),
            given.GetResult(language) == null ? LanguageType.ENGLISH : given.GetValue(language),
            given.GetResult(channel) == null ? PlatformType.HALVERN : given.GetValue(channel),
            given.GetValue(server),
            given.GetValue(dev))));
    }

    /// <summary>Plays, and gives the exit code.</summary>
    public int Run(string[] arguments, TextWriter errors)
    {
        // With no replacer, an argument that starts with @ is taken as it stands and not read as a
        // response file.
        var given = command.Parse(arguments, new ParserConfiguration { ResponseFileTokenReplacer = null });
        if (given.Errors is [var first, ..])
        {
            errors.WriteLine($"{first.Message.TrimEnd('.')}; see ./play --help.");
            return BadOption;
        }
        try
        {
            // The library's own handler would catch a StartupException before the catch below
            // could see it, so it is turned off.
            return given.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (StartupException error)
        {
            errors.WriteLine(error.Message.ReplaceLineEndings(" "));
            return CannotStart;
        }
    }

    /// <summary>
    /// The default that it returns only satisfies the parser's signature: the added error makes Run
    /// stop before the value is used.
    /// </summary>
    private static T Refuse<T>(ArgumentResult given, string rule)
    {
        given.AddError($"{rule}, not \"{given.Tokens[0].Value}\"");
        return default!;
    }

    /// <summary>
    /// Parsing as ushort limits the result to 1 to 65535, which fits ports too: "7000" gives 7000,
    /// while "0", "-1" and "70000" give null.
    /// </summary>
    private static int? Number(string text) =>
        ushort.TryParse(text, CultureInfo.InvariantCulture, out ushort number) && number > 0 ? number : null;

    private static DnsEndPoint? Address(string text)
    {
        // The last colon is the divider, since an IPv6 host has colons itself: "[::1]:7000" gives
        // host "::1" and port 7000. Without a colon the host is empty, fails the check, and the
        // result is null.
        int colon = text.LastIndexOf(':');
        string host = text[..Math.Max(colon, 0)].Trim('[', ']');
        return Uri.CheckHostName(host) != UriHostNameType.Unknown && Number(text[(colon + 1)..]) is { } port
            ? new DnsEndPoint(host, port)
            : null;
    }
}
