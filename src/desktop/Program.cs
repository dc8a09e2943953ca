using Nokuru.Desktop;

return DesktopLauncher.Run(args, Console.Out, Console.Error, NokuruWindowGame.RunWindow);
