using Menagerie.Platform;
using Menagerie.Platform.Scenes;
using Menagerie.Platform.Storage;

namespace Menagerie.Showcase;

/// <summary>A scene whose save fails on the tenth frame, as a full disk would make it.</summary>
public static class SaveFaultScene
{
    public const string Name = "SaveFault";
    public const string Message = "Cannot write the save: the disk is full.";

    public static void Build(World world) => world.CreateObject("Saver").AddComponent(new FailingSave());

    private sealed class FailingSave : Component
    {
        private int frames;

        protected override void Update()
        {
            if (++frames == 10)
            {
                throw new SaveStoreException(Message);
            }
        }
    }
}
