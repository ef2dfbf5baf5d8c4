using Menagerie.Platform.Core;
using Raylib_cs;

namespace Menagerie.Desktop.Capture;

/// <summary>Writes the frame being drawn to a PNG; call it before the frame is presented, while the back buffer still holds it.</summary>
public static class ScreenCapture
{
    public static bool SavePng(string path, GameLog log)
    {
        var fullPath = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(fullPath);
        try
        {
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A screenshot is a by-product: the game it shows ended normally.
            log.Error($"Screenshot could not be written to {fullPath}: {e.Message}");
            return false;
        }

        // What is still queued in Raylib's batch is not in the back buffer yet.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (Raylib.ExportImage(image, fullPath))
            {
                log.Info($"Screenshot written to {fullPath}");
                return true;
            }

            log.Error($"Screenshot could not be written to {fullPath}");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
