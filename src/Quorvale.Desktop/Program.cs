using Quorvale.BackendService;
using Quorvale.Desktop;
using Quorvale.Game.Core;

QuietStart.Begin();
// The slowest parts of the start need nothing from the command line.
MainScene.PreloadArt();
Renderer.Rehearse();
LocalBackend.Preload();
LocalStore.Preload();
var (output, error, warnings) = StartupConsole.ForThisSystem();
return new Launcher(new SdlWindowSystem(), output, error, warnings).Run(args);
