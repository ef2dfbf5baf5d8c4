/*
 * Passes the command line to DesktopProgram.Run and returns its result as the process's exit code.
 */
using Menagerie.Desktop.Hosting;

return DesktopProgram.Run(args);
