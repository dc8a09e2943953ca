/*
 * Gives the launcher both run methods; its result becomes the exit code.
 */
using Nokuru.Desktop;
using Nokuru.Desktop.Hosting;

return DesktopLauncher.Run(args, Console.Out, Console.Error, WindowRun.Run, HeadlessRun.Run);
