/*
 * Keeps the gold, idle income and gem counters in step with the game. The base class subscribes to
 * the events that concern all three and owns Refresh, which asks the subclass for its text through
 * Read. Each subclass adds its own events after calling base.OnEnable, so a new counter needs only
 * an icon, a Read and the events that change its value.
 */
namespace Quorvale.Game.Progression;

/// <summary>A counter of the top bar. While no mine is being played it keeps what it last showed.</summary>
public abstract class CurrencyView(string icon) : View
{
    readonly Label _text = Ui.Amount(42);

    public Image Icon { get; } = Ui.Icon(icon, 84);

    protected override Widget Build() =>
        Ui.Stack(
            new Panel(Palette.Night, Panel.Round) { Outline = Palette.Ink }
                .Spaced(new Edges(12, 8, 0, 8)).Padded(new Edges(72, 0, 18)).With(_text),
            Icon.Aligned(Align.Start, Align.Center)).Tall(86);

    protected override void OnEnable()
    {
        Listen(Helper_MenuEvents.OnMainMenuStart, Refresh);
        Listen(Helper_Bridge.OnPlayfabCallbackSuccess, (_, method, _) =>
        {
            if (method == PlayFabAPIMethods.GetAccountInfo) Refresh();
        });
        // Draws the current value at once, as the next event may be a long time coming.
        Refresh();
    }

    protected abstract string Read(MineInstance mine);

    protected void Refresh()
    {
        if (GameController.IsPlaying && MineController.LoadedMine is { } mine) _text.Text = Read(mine);
    }
}

public sealed class CurrencyGoldView() : CurrencyView("gold_standard")
{
    protected override void OnEnable()
    {
        base.OnEnable();
        // The event's gold type is ignored: Read looks up the type of the loaded mine, so an
        // update of another type just redraws the same balance.
        Listen(Helper_MenuEvents.OnGoldUpdate, (_, _) => Refresh());
        Listen(Helper_MineEvents.OnManagerUpdated, Refresh);
    }

    protected override string Read(MineInstance mine)
    {
        // Read also sets the icon, because the gold type can differ from one loaded mine to the
        // next.
        SpriteManagerMenu.Instance.SetImageGold(mine.MineDefinition.GoldType, Icon);
        return Helper_Currencies.GetPlayerGold(mine.MineDefinition.GoldType).GetDisplayNumber();
    }
}

public sealed class CurrencyIdleView() : CurrencyView("gold_standard")
{
    protected override void OnCreate() => Icon.Add(Ui.Icon("clock", 44).Aligned(Align.End, Align.End).At(4, 4));

    protected override void OnEnable()
    {
        base.OnEnable();
        Listen(Helper_MineEvents.OnBuildingUpgrade, _ => Refresh());
        Listen(Helper_MineEvents.OnManagerUpdated, Refresh);
    }

    protected override string Read(MineInstance mine)
    {
        SpriteManagerMenu.Instance.SetImageGold(mine.MineDefinition.GoldType, Icon);
        return Helper_Mines.GetIdleGold(mine).GetDisplayNumber() + "/s";
    }
}

public sealed class CurrencyGemsView() : CurrencyView("gem")
{
    protected override void OnEnable()
    {
        base.OnEnable();
        Listen(Helper_MenuEvents.OnGemsUpdate, _ => Refresh());
    }

    protected override string Read(MineInstance mine) => $"{Helper_Currencies.GetPlayerGems()}";
}
