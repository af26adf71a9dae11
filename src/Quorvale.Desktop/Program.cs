using Quorvale.Desktop;
using Quorvale.Game.Core;

MainScene.PreloadArt();
return new Launcher(new SdlWindowSystem(), Console.Out, Console.Error).Run(args);
