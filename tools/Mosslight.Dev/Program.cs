/*
 * Runs the tool that the arguments name; with the library's own exception handler off, a
 * StartupException reaches the catch and becomes a bare message and exit code 1.
 */
using System.CommandLine;
using Mosslight.Dev;

var tools = new RootCommand("Tools for working on Mosslight. ./dev also knows bake, bake report, format, server and sprites.")
{
    new BenchCommand(),
    new CampaignCommand(),
    new ShowCommand(),
    new SoakCommand(),
    new TourCommand(),
    Apart.Command,
};

try
{
    return tools.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
catch (StartupException error)
{
    Console.Error.WriteLine(error.Message);
    return 1;
}
