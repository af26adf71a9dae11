namespace Quorvale.Game.Core;

/// <summary>The backend title that a login uses and a local savegame belongs to.</summary>
public enum Backend { Live = 0, Dev = 1 }
