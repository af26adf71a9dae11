using Quorvale.BackendService;
using Quorvale.Desktop;
using Quorvale.Engine;
using Quorvale.Game.Core;

QuietStart.Begin();
var pictures = CacheFolder.ForThisSystem() is { } cache ? new PictureCache(cache, TimeProvider.System) : null;
// The slowest parts of the start need nothing from the command line. The first frame waits longest for the design data.
LocalBackend.Preload();
MainScene.PreloadArt(pictures);
Renderer.Rehearse();
LocalStore.Preload();
var (output, error, warnings) = StartupConsole.ForThisSystem();
return new Launcher(new SdlWindowSystem(pictures), output, error, warnings).Run(args);
