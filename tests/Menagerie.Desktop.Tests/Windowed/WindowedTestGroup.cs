namespace Menagerie.Desktop.Tests.Windowed;

/// <summary>The windowed tests share one display and run one at a time, so clicks land on the right window.</summary>
[CollectionDefinition(Name)]
public sealed class WindowedTestGroup : ICollectionFixture<DisplayServer>
{
    public const string Name = "Windowed";
}
