namespace Menagerie.Desktop.Hosting;

/// <summary>Where the desktop keeps its own files: in the save's folder, so a player with several saves has several of each.</summary>
public static class BesideSave
{
    public static string File(string savePath, string fileName) => Path.Combine(Folder(savePath), fileName);

    public static string Folder(string savePath) => Path.GetDirectoryName(Path.GetFullPath(savePath)) ?? ".";
}
