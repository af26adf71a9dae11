namespace Quorvale.Game.Progression;

/// <summary>One use of a booster or instant gold, from its request until the player has its effect or knows that it failed.</summary>
sealed class ItemUse
{
    const string BusDetails = "ConsumeItem";

    sealed class State : IAccountState
    {
        public readonly RequestGuard Guard = new();
        public ItemUse? Current;
    }

    readonly ItemInstance _item;
    readonly int _count;
    readonly int? _usesBefore;
    readonly Func<string, bool> _apply;
    readonly string? _session = Helper_Bridge.Api.SessionTicket;
    bool _consumed;

    ItemUse(ItemInstance item, int count, Func<string, bool> apply) =>
        (_item, _count, _usesBefore, _apply) = (item, count, item.RemainingUses, apply);

    static State S => World.Current.Get<State>();

    /// <summary>
    /// Asks the backend to use up items; false while another use is under way. Once it has, <paramref name="apply"/> gets the
    /// instance id and says whether it could give the player their effect. The outcome goes to the result bus.
    /// </summary>
    public static bool Begin(ItemInstance item, int count, Func<string, bool> apply)
    {
        if (S.Current is not null)
            return false;

        Log.Info("<color=green>Requesting ConsumeItem...</color>");
        var use = S.Current = new(item, count, apply);
        var finish = S.Guard.Begin();
        Helper_Bridge.Api.ConsumeItem(
            new() { ItemInstanceId = item.ItemInstanceId, ConsumeCount = count }, _ => Answered(true), _ => Answered(false));
        RoutineHandler.StartStaticRoutine(use.Settle());
        return true;

        void Answered(bool consumed) => use._consumed = finish() ? consumed : use._consumed;
    }

    IEnumerable<WaitFor> Settle()
    {
        // Instant gold needs a mine to pay in, and nothing is saved while one loads.
        while (S.Current == this && (S.Guard.IsBusy || !GameController.IsPlaying || MineLoadingController.Instance.IsBusy))
            yield return WaitFor.NextFrame;
        if (S.Current != this)
            yield break;

        S.Current = null;
        var consumed = _session == Helper_Bridge.Api.SessionTicket ? _consumed : TakeBackFromLogin();
        if (consumed && _apply(_item.ItemInstanceId))
        {
            Log.Info("<color=green>ConsumeItem success</color>");
            Helper_Bridge.RaiseCallbackSuccess(BusDetails, PlayFabAPIMethods.ConsumeItemUse, MessageDisplayStyle.none);
        }
        else
        {
            Helper_Bridge.RaiseCallbackError(BusDetails, PlayFabAPIMethods.ConsumeItemUse, MessageDisplayStyle.none);
        }
    }

    /// <summary>
    /// After a login the stack itself tells whether the backend took the items. If so they go back into the mirror, since
    /// applying the use takes them out.
    /// </summary>
    bool TakeBackFromLogin()
    {
        var stack = Helper_PlayerData.PlayerInventory.Find(item => item.ItemInstanceId == _item.ItemInstanceId);
        if ((stack?.RemainingUses ?? 0) != _usesBefore - _count)
            return false;

        if (stack is null)
            Helper_PlayerData.PlayerInventory.Add(stack = _item);
        stack.RemainingUses = _usesBefore;
        return true;
    }
}
