namespace Menagerie.Desktop.Options;

/// <summary>The parsed options, or the reason the command line was refused.</summary>
public sealed record OptionsParseResult(DesktopOptions? Options, string? Error)
{
    public bool IsValid => Options is not null;

    public static OptionsParseResult Valid(DesktopOptions options) => new(options, null);

    public static OptionsParseResult Invalid(string error) => new(null, error);
}
