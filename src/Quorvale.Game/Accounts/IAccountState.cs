namespace Quorvale.Game.Accounts;

/// <summary>Marks world state that belongs to one account. It is dropped when another account logs in.</summary>
public interface IAccountState;
