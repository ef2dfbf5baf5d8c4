namespace Menagerie.Desktop.Tests.Memory;

/// <summary>Tests that read the process's resident size run with no other test beside them.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class AloneInProcess
{
    public const string Name = "Alone in the process";
}
