namespace Quorvale.Platform;

/// <summary>
/// The saved game that neither the store's file nor its last-good copy could give back at the start, by the paths under which
/// the damaged files are kept. None when nothing was lost.
/// </summary>
public sealed record LostSave(IReadOnlyList<string> KeptAside);
