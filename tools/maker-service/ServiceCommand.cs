namespace Railwright.MakerService;

/// <summary>What the command line asked for: serve with these options, or draw the pictures into a folder.</summary>
internal sealed record ServiceCommand(MakerServiceOptions Options, string? PicturesOutput);
