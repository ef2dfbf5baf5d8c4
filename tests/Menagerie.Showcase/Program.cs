using Menagerie.Desktop.Hosting;
using Menagerie.Showcase;

// The desktop game with the scenes the windowed tests and the frame-time harness open besides the game's.
return DesktopProgram.Run(args, ShowcaseScenes.Register);
