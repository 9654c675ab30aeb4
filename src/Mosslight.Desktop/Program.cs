/*
 * Runs the command line with Launcher.Play and returns its exit code.
 */
using Mosslight.Desktop;

return new PlayCommand(Launcher.Play).Run(args, Console.Error);
