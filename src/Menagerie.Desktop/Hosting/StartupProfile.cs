using System.Runtime;

namespace Menagerie.Desktop.Hosting;

/// <summary>
/// Notes, beside the save, which methods a start had to compile, and on the next start compiles those on a spare
/// core ahead of the threads that need them: the generic code over the game's own types is not in the precompiled
/// program, and compiling it as it is first reached delayed the world and the first frame by tens of milliseconds.
/// </summary>
internal static class StartupProfile
{
    public const string FileName = "startup.jitprofile";

    /// <summary>Starts replaying and recording; nothing when the save has no place (the first start has no profile yet either).</summary>
    public static void Start(string? savePath)
    {
        if (savePath is null)
        {
            return;
        }

        ProfileOptimization.SetProfileRoot(BesideSave.Folder(savePath));
        ProfileOptimization.StartProfile(FileName);
    }
}
