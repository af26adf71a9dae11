using Quorvale.Desktop;

return new Launcher(new SdlWindowSystem(), Console.Out, Console.Error).Run(args);
