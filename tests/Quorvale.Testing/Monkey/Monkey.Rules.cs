/*
 * Checks the game's state after each move and, now and then, whether the player can still get back
 * to the mine. A broken rule throws, and the run's report is built around that message. The way
 * out is itself made of ordinary moves, so the rules are checked along it as well.
 */
namespace Quorvale.Testing;

// What must hold whatever the monkey does.
public sealed partial class Monkey
{
    const int EscapeMoves = 200;

    /// <summary>
    /// Kept per player, because a relaunch or a login may bring another one, whose experience
    /// starts its own count.
    /// </summary>
    readonly Dictionary<string, double> _expByPlayer = [];

    /// <summary>
    /// The middle of the screen must hit a widget of the mine that takes input, so an overlay that
    /// is no window counts as being in the way too.
    /// </summary>
    bool SeesTheMine => _game.IsInTheMine && !_game.Shows<WindowBase>()
        && Input.HitTest(Screen.Bounds.Center) is { TakesInput: true } hit && Layers.Current.Mine.FindAll<Widget>().Contains(hit);

    void CheckRules()
    {
        // Comes before the check for play, so exceptions during loading or login count as well.
        if (_game.Log.Exceptions.FirstOrDefault() is { } exception) throw new InvalidOperationException("An exception.", exception);
        if (!GameController.IsPlaying) return;

        foreach (var (type, gold) in Helper_Currencies.Gold) CheckBalance($"{type}", gold);
        foreach (var (code, amount) in Helper_PlayerData.VirtualCurrency) CheckBalance(code, amount);
        foreach (var (item, count) in TestGame.LocalItems) CheckBalance(item, count);
        foreach (var building in _game.Mine.Buildings) CheckBalance($"The store of {building.BuildingType}", building.StoredGold);

        var (player, exp) = (Helper_PlayerData.PlayfabId, Helper_PlayerLevel.GetExp());
        Require(exp >= _expByPlayer.GetValueOrDefault(player), $"Experience fell to {exp}.");
        _expByPlayer[player] = exp;
    }

    /// <summary>With the backend in order, Escape and whatever can be tapped must lead back to the bare mine.</summary>
    void FindTheWayOut()
    {
        _outage = null;
        for (var moves = 0; !SeesTheMine || _game.Api.HasPendingRequests; moves++)
        {
            Require(moves < EscapeMoves, "There is no way back to the mine.");
            // Three presses of Escape, then one tap on the tutorial's arrow, for steps that Escape
            // cannot close.
            Make(moves % 4 == 3 ? FollowTheTutorial : () => Press(Key.Escape));
            _game.Settle();
        }
        if (_answersLost) return;

        var (shown, held) = (Helper_Currencies.GetPlayerGems(), _game.Backend.Admin.Player(Helper_PlayerData.PlayfabId).Gems);
        Require(shown == held, $"The game shows {shown} gems, and the backend holds {held}.");
        var odd = TestGame.LocalItems.Where(stack => stack.Value > 0).ToHashSet();
        // Leaves what the two sides do not share: 2 of an item here and 3 there leaves both
        // entries. Empty stacks were dropped before.
        odd.SymmetricExceptWith(_game.BackendItems);
        Require(odd.Count == 0, $"The game and the backend differ in {string.Join(", ", odd)}.");
    }

    static void CheckBalance(string name, double amount) => Require(double.IsFinite(amount) && amount >= 0, $"{name} is {amount}.");

    static void Require(bool rule, string otherwise)
    {
        if (!rule) throw new InvalidOperationException(otherwise);
    }
}
