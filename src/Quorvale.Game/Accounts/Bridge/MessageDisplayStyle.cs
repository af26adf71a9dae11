namespace Quorvale.Game.Accounts;

/// <summary>How a backend outcome is shown. Only <see cref="error"/> opens a prompt.</summary>
public enum MessageDisplayStyle { none, success, context, error }
